namespace Lamplight.Game;

/// <summary>The input lock patterns; each lets a fixed list of requests through (the table of RequestLocker).</summary>
public enum RequestLockPatternID
{
    INVALID = 0,
    TITLE = 1,
    TITLE_MENU = 2,
    SAVE_SELECT = 3,
    LOAD_SELECT = 4,
    ITEM = 0x10000,
    MEMORY = 0x20000,
    MEMORY_PREVIEW = 0x21000,
    GALLERY = 0x23000,
    GALLERY_PREVIEW = 0x24000,
    LOG = 0x30000,
    MEDITATION = 0x40000,
    ACTION = 0x50000,
    SEARCH = 0x100000,
    DOG = 0x100001,
    ENDROLL = 0xF00000,
    SCENE = 0x1000000,
    TEXTBOX = 0x2000000,
    OK_CANCEL = 0x3000000,
    CONFIG = 0x10000000,
    VOLTA_TITLE = 0x30000000,
    VOLTA_SELECT = 0x30000001,
    VOLTA_BATTLE = 0x30000002,

    /// <summary>Never current: tells a component that stored a pattern to put back the one it saved earlier.</summary>
    UNDO = 0x19999998,

    /// <summary>Never current: tells a component that stored a pattern to keep the current one.</summary>
    NOCHANGE = 0x19999999,
}
