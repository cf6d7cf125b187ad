namespace Lamplight.Engine;

/// <summary>Where each line lies across its box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
