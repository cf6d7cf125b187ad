using Opcode = Lamplight.Game.EventSettings.MethodInfo.MethodType;

namespace Lamplight.Game;

/// <summary>
/// An event script on a scene object: a sequence that runs the first of its branches whose conditions pass, in
/// the way its mode asks.
/// </summary>
public partial class MultiMethodScript : AbstractSequense
{
    /// <summary>How the script frames the run of its branch.</summary>
    public enum EventMode
    {
        EVENT = 1,
        GALLERY = 2,
        MEMORY = 3,
        DOG = 4,
        LOG = 8,
        ITEM = 16,
        INTERRUPT = 32,
        VOLTA = 144,
    }

    /// <summary>The branches, in priority order.</summary>
    public List<EventSettings> settings = [];

    /// <summary>The picture of the action's row in the action menu.</summary>
    public ActionIconValue actionIconID;

    /// <summary>Text key of the action's name in the action menu.</summary>
    [TextKey]
    public string actionNameID = "";

    /// <summary>Freeze Hal, hide the exploration screens and lock input for the run.</summary>
    public bool freezeOnStart = true;

    /// <summary>Clear the scene hand-over values and ask for an autosave when the run ends.</summary>
    public bool saveOnFinish = true;

    /// <summary>No save before a run that contains a scene change.</summary>
    public bool ignoreJumpSave;

    public string originTag = "";

    public EventMode eventMode = EventMode.EVENT;

    /// <summary>The awaited opcodes; made here, never taken from scene data.</summary>
    public readonly Opcode[] yieldMethod =
    [
        Opcode.WAIT, Opcode.ONE_FRAME_INTERVAL, Opcode.TALK_TEXT, Opcode.AUTO_TEXT, Opcode.SCENE_TEXT,
        Opcode.SKIP_FRAME, Opcode.SET_MOVE_PATHS, Opcode.CHANGE_SCENE, Opcode.TAKE_MEMORY, Opcode.TAKE_ITEM,
        Opcode.USE_ITEM, Opcode.NEST_EVENT, Opcode.NEST_PREFB_EVENT, Opcode.NEST_RAND_EVENT, Opcode.LOOK_MEMORY,
        Opcode.INPUT_RECEPTION, Opcode.CAPTURE_OBJECT, Opcode.CAPTURE_SCREEN, Opcode.SAVE, Opcode.EXTERNAL_WAIT,
    ];

    /// <summary>The branch chosen by the last <see cref="Init"/>; kept after the run.</summary>
    public EventSettings? targetSetting { get; private set; }

    /// <summary>Whether the run waits for the command to end before it goes on.</summary>
    public bool isYield(EventSettings.MethodInfo info) => Array.IndexOf(yieldMethod, info.type) >= 0;

    public void SetOriginTag(string tag) => originTag = tag;

    /// <summary>Writes the action's name in the current language to the log, for authors.</summary>
    public void CheckActionText()
    {
        if (Log.IsOn)
            Log.Info(LanguageDictionary.Instance?.GetText(actionNameID, "") ?? actionNameID, this);
    }
}
