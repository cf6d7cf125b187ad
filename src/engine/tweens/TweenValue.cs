using System.Runtime.CompilerServices;

namespace Lamplight.Engine;

/// <summary>
/// The kinds of value a tween can move (float, Vector2, Vector3, Color), packed into one four-part vector so that
/// every tween eases, snaps and shakes the same way.
/// </summary>
internal static class TweenValue
{
    /// <summary>How many parts the kind uses; 0 for a kind a tween cannot move.</summary>
    public static int Dimensions<T>() =>
        typeof(T) == typeof(float) ? 1
        : typeof(T) == typeof(Vector2) ? 2
        : typeof(T) == typeof(Vector3) ? 3
        : typeof(T) == typeof(Color) ? 4
        : 0;

    public static Vector4 Pack<T>(T value)
    {
        if (typeof(T) == typeof(float))
            return new Vector4(Unsafe.As<T, float>(ref value), 0f, 0f, 0f);
        if (typeof(T) == typeof(Vector2))
            return new Vector4(Unsafe.As<T, Vector2>(ref value), 0f, 0f);
        if (typeof(T) == typeof(Vector3))
            return new Vector4(Unsafe.As<T, Vector3>(ref value), 0f);
        var c = Unsafe.As<T, Color>(ref value);
        return new Vector4(c.R, c.G, c.B, c.A);
    }

    public static T Unpack<T>(Vector4 packed)
    {
        if (typeof(T) == typeof(float))
        {
            var f = packed.X;
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var v = new Vector2(packed.X, packed.Y);
            return Unsafe.As<Vector2, T>(ref v);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var v = new Vector3(packed.X, packed.Y, packed.Z);
            return Unsafe.As<Vector3, T>(ref v);
        }
        var c = new Color(packed.X, packed.Y, packed.Z, packed.W);
        return Unsafe.As<Color, T>(ref c);
    }
}
