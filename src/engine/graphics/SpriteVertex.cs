using System.Runtime.InteropServices;

namespace Lamplight.Engine;

/// <summary>One corner of a textured, coloured quad as the graphics device receives it.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct SpriteVertex
{
    public const int Size = 20;

    public Vector2 Position;
    public Vector2 Uv;

    /// <summary>Red in the lowest byte, then green, blue and alpha.</summary>
    public uint Color;

    public SpriteVertex(Vector2 position, Vector2 uv, uint color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }

    /// <summary>Packs a colour into four bytes, clamping each channel.</summary>
    public static uint Pack(Color c) =>
        ToByte(c.R) | (ToByte(c.G) << 8) | (ToByte(c.B) << 16) | (ToByte(c.A) << 24);

    /// <summary>A point of an object's local plane carried into world space by its local-to-world matrix.</summary>
    public static Vector2 Transform(in Matrix4x4 m, float x, float y) =>
        new(m.M11 * x + m.M21 * y + m.M41, m.M12 * x + m.M22 * y + m.M42);

    private static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
