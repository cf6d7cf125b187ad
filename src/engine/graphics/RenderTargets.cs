namespace Lamplight.Engine;

/// <summary>
/// The engine's own render textures, such as light buffers and the pictures that passes draw between, kept by
/// size, format and use so each is made once and used again every frame.
/// </summary>
internal static class RenderTargets
{
    public const int Light = 0;
    public const int FirstPass = 1;
    public const int SecondPass = 2;
    public const int BloomLevels = 3;

    private readonly record struct Key(int Width, int Height, RenderFormat Format, TextureFilter Filter, int Use);

    private static readonly List<(Key Key, RenderTexture Texture)> known = [];

    public static RenderTexture Get(int width, int height, RenderFormat format, TextureFilter filter, int use)
    {
        var key = new Key(width, height, format, filter, use);
        foreach (var (k, texture) in known)
        {
            if (k == key)
                return texture;
        }
        var made = new RenderTexture(width, height, filter, format) { Name = $"Engine target {use} {width}x{height}" };
        known.Add((key, made));
        return made;
    }

    public static void Reset()
    {
        foreach (var (_, texture) in known)
            texture.Release();
        known.Clear();
    }
}
