namespace Lamplight.Tests;

/// <summary>The plain colours that pixel tests draw with, far enough apart to tell at a glance what covers what.</summary>
public static class PlainColors
{
    public static readonly Color Sky = Color.FromBytes(20, 40, 90);
    public static readonly Color Red = Color.FromBytes(255, 0, 0);
    public static readonly Color Blue = Color.FromBytes(0, 0, 255);
    public static readonly Color Green = Color.FromBytes(0, 255, 0);
    public static readonly Color Yellow = Color.FromBytes(255, 255, 0);

    /// <summary>A colour as its pixels read back.</summary>
    public static (byte, byte, byte) B(Color c) => PixelImage.Bytes(c);
}
