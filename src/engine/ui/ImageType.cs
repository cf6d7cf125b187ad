namespace Lamplight.Engine;

/// <summary>How an image fills its rectangle with its sprite.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>The sprite cut into nine by its borders: corners kept at their size, edges and middle stretched.</summary>
    Sliced,
}
