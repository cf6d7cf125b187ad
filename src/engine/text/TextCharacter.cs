namespace Lamplight.Engine;

/// <summary>
/// One character of laid-out text, markup taken away: what it is, where it came from, and where it stands.
/// Positions are in the box's units from its lower-left corner, y up; every page stands in the same box.
/// </summary>
public struct TextCharacter
{
    /// <summary>The code point; an inline picture is U+FFFC.</summary>
    public int CodePoint { get; internal set; }

    /// <summary>Where the character stands in the text as written, markup included.</summary>
    public int SourceIndex { get; internal set; }

    /// <summary>Where the character stands in the text without markup.</summary>
    public int ParsedIndex { get; internal set; }

    public int Line { get; internal set; }

    public int Page { get; internal set; }

    /// <summary>The pen's position: the left of the character's advance, on the baseline.</summary>
    public Vector2 Position { get; internal set; }

    public float Advance { get; internal set; }

    /// <summary>The colour its markup gives it, which the label's colour tints.</summary>
    public Color Color { get; internal set; }

    /// <summary>The picture shown in place of the character, if it is an inline one.</summary>
    public Sprite? Icon { get; internal set; }

    /// <summary>Whether anything is drawn for it: false for spaces and line breaks.</summary>
    public bool IsVisible { get; internal set; }

    internal GlyphInfo Glyph;
}
