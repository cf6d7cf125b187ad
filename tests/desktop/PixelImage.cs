namespace Lamplight.Tests;

/// <summary>Pixels read back from a window or a picture, rows from the bottom up, with readable colours for asserts.</summary>
public sealed class PixelImage(int width, int height, byte[] rgba)
{
    public int Width => width;

    public int Height => height;

    /// <summary>Every pixel's four bytes, rows from the bottom up.</summary>
    public ReadOnlySpan<byte> Rgba => rgba;

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = (y * width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    /// <summary>The colour as bytes, as pixels store it.</summary>
    public static (byte R, byte G, byte B) Bytes(Color c) =>
        ((byte)(c.R * 255f + 0.5f), (byte)(c.G * 255f + 0.5f), (byte)(c.B * 255f + 0.5f));

    /// <summary>Every pixel of the block has the colour; the first one that differs is named.</summary>
    public void AssertBlock(int x, int y, int blockWidth, int blockHeight, (byte R, byte G, byte B) expected, string what)
    {
        for (var row = y; row < y + blockHeight; row++)
        {
            for (var column = x; column < x + blockWidth; column++)
            {
                if (this[column, row] != expected)
                    Assert.Fail($"{what}: pixel {column},{row} is {this[column, row]}, not {expected}.");
            }
        }
    }

    /// <summary>How many pixels of the block are within the given distance of the colour in each channel.</summary>
    public int Count((byte R, byte G, byte B) colour, int x, int y, int blockWidth, int blockHeight, int near)
    {
        var count = 0;
        for (var row = y; row < y + blockHeight; row++)
        {
            for (var column = x; column < x + blockWidth; column++)
            {
                var (r, g, b) = this[column, row];
                if (Math.Abs(r - colour.R) <= near && Math.Abs(g - colour.G) <= near && Math.Abs(b - colour.B) <= near)
                    count++;
            }
        }
        return count;
    }

    /// <summary>Whether the block holds the same pixels in both images.</summary>
    public bool SameBlock(PixelImage other, int x, int y, int blockWidth, int blockHeight)
    {
        for (var row = y; row < y + blockHeight; row++)
        {
            for (var column = x; column < x + blockWidth; column++)
            {
                if (this[column, row] != other[column, row])
                    return false;
            }
        }
        return true;
    }

    public static PixelImage FromTarget(RenderTexture target)
    {
        var bytes = new byte[target.Width * target.Height * 4];
        target.ReadPixels(bytes);
        return new PixelImage(target.Width, target.Height, bytes);
    }
}
