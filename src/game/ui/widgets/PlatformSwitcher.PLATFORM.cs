namespace Lamplight.Game;

public partial class PlatformSwitcher
{
    /// <summary>The platforms an object shows on; ALL holds every one, and ANY is none of them.</summary>
    [Flags]
    public enum PLATFORM
    {
        NONE = 0x0,
        EDITOR = 0x2,
        WIN = 0x4,
        MAC = 0x8,
        IOS = 0x10,
        ANDROID = 0x20,
        SWITCH = 0x40,
        PS4 = 0x80,
        LINUX = 0x100,
        OTHER = 0x200,
        ANY = 0x10000,
        ALL = 0x3FE,
    }
}
