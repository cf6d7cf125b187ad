using SkiaSharp;

namespace Lamplight.Bake;

/// <summary>An RGBA picture with straight alpha, rows from the top, as PNG stores it.</summary>
internal sealed class Picture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Four bytes a pixel: red, green, blue, alpha.</summary>
    public byte[] Rgba { get; } = new byte[width * height * 4];

    public void Set(int x, int y, PaletteColor color)
    {
        var i = (y * Width + x) * 4;
        Rgba[i] = color.R;
        Rgba[i + 1] = color.G;
        Rgba[i + 2] = color.B;
        Rgba[i + 3] = 255;
    }

    public void Fill(int x, int y, int width, int height, PaletteColor color)
    {
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
                Set(column, row, color);
        }
    }

    /// <summary>PNG bytes that depend on the pixels alone, with no time or name in them.</summary>
    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = SKData.CreateCopy(Rgba);
        using var image = SKImage.FromPixels(info, pixels, Width * 4);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
