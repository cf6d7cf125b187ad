namespace Lamplight.Engine;

/// <summary>Where the lines of a page lie between the top and bottom of their box.</summary>
public enum TextVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
