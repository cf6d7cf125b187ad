namespace Lamplight.Engine;

/// <summary>
/// Where a drawn glyph lies in its atlas: the page and its rectangle in pixels from the page's lower left, and
/// how its picture sits against the pen: its left edge right of the pen, its top edge above the baseline.
/// A glyph with no picture, such as a space, is on no page.
/// </summary>
internal readonly record struct AtlasGlyph(int Page, int X, int Y, int Width, int Height, int Left, int Top)
{
    public static readonly AtlasGlyph Blank = new(-1, 0, 0, 0, 0, 0, 0);

    public bool HasPicture => Page >= 0;
}
