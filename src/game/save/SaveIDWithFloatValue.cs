namespace Lamplight.Game;

/// <summary>The keys of the float flags; a value is the key its flag is saved under.</summary>
public enum SaveIDWithFloatValue
{
    UNSET = 0x0,
}
