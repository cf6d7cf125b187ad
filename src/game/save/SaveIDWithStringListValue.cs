namespace Lamplight.Game;

/// <summary>The keys of the string-list flags; a value is the key its list is saved under.</summary>
public enum SaveIDWithStringListValue
{
    // The talk log: the text ids of the lines shown, in order.
    logIDs = 0x0,
}
