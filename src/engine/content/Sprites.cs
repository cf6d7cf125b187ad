namespace Lamplight.Engine;

/// <summary>Sprites named by their asset path, as data that stores a path rather than a reference asks for them.</summary>
public static class Sprites
{
    /// <summary>The sprite at the path ("art/hal/face" or "art/sheet#part"), or none for the empty path or none there.</summary>
    public static Sprite? ByPath(string? path) => string.IsNullOrEmpty(path) ? null : Assets.Find<Sprite>(path);
}
