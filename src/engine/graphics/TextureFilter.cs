namespace Lamplight.Engine;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    /// <summary>The nearest pixel, so pixel art keeps hard edges at any magnification.</summary>
    Point,

    /// <summary>A blend of the four nearest pixels, for smooth pictures such as glyphs.</summary>
    Bilinear,
}
