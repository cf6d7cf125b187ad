namespace Lamplight.Game;

public partial class EventSettings
{
    /// <summary>How a number condition compares the stored flag with its right side; any other value fails.</summary>
    public enum CONDITIONS
    {
        EQUAL = 0,
        LESS = 1,
        LESS_OR_EQUAL = 2,
        GEATER = 3,
        GEATER_OR_EQUAL = 4,
        NOT_EQUAL = 255,
    }

    /// <summary>How a string condition compares; any other value fails.</summary>
    public enum STRING_CONDITIONS
    {
        EQUAL = 0,
        NOT_EQUAL = 255,
    }

    /// <summary>
    /// How a number condition makes its right side from a second flag and a constant. Scene data store the values,
    /// and the values rule, whatever the names say: 0 adds, 1 divides, 2 multiplies, 3 subtracts.
    /// </summary>
    public enum OPERATOR
    {
        ADIDITION = 0,
        SUBSTRACTION = 1,
        MULTIPLICATION = 2,
        DIVISION = 3,
    }

    /// <summary>The platforms a branch may run on, as a mask; ANY lets it run everywhere.</summary>
    [Flags]
    public enum PLATFORM
    {
        NONE = 0,
        EDITOR = 2,
        WIN = 4,
        MAC = 8,
        IOS = 16,
        ANDROID = 32,
        SWITCH = 64,
        PS4 = 128,
        LINUX = 256,
        OTHER = 512,
        ANY = 65536,
        ALL = EDITOR | WIN | MAC | IOS | ANDROID | SWITCH | PS4 | LINUX | OTHER,
    }
}
