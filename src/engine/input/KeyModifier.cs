namespace Lamplight.Engine;

/// <summary>A key held with another to make a chord, such as Shift in Shift+E; either hand's key counts.</summary>
public enum KeyModifier
{
    None,
    Control,
    Alt,
    Shift,
    Command,
}
