namespace Lamplight.Engine;

/// <summary>A colour of four 8-bit channels, as UI vertices carry it.</summary>
public readonly record struct ByteColor(byte R, byte G, byte B, byte A = 255)
{
    public static readonly ByteColor White = new(255, 255, 255);

    public static implicit operator Color(ByteColor c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    public static ByteColor FromPacked(uint packed) =>
        new((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));

    /// <summary>Each channel a + (b - a) t, cut to an integer; t is clamped to 0..1.</summary>
    public static ByteColor Lerp(ByteColor a, ByteColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new ByteColor(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    /// <summary>Packed for the graphics device: red in the lowest byte, then green, blue and alpha.</summary>
    public uint Packed => R | ((uint)G << 8) | ((uint)B << 16) | ((uint)A << 24);

    private static byte Mix(byte a, byte b, float t) => (byte)(a + (b - a) * t);
}
