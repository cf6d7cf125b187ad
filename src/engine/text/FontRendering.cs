namespace Lamplight.Engine;

/// <summary>How a font's glyphs become pixels.</summary>
public enum FontRendering
{
    /// <summary>Hard-edged, unhinted, at the face's own pixel size, and enlarged only by whole multiples.</summary>
    Pixel,

    /// <summary>Anti-aliased coverage at the size the text is shown at.</summary>
    Smooth,
}
