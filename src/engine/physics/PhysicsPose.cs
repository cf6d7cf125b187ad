using LibVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lamplight.Engine;

/// <summary>
/// Reads the plane pose out of a transform's matrix, and the matrix that takes a collider's own points into
/// the frame of the body that carries it (its offset, rotation and scale relative to that body).
/// </summary>
internal static class PhysicsPose
{
    private const float LinearTolerance = 1e-5f;
    private const float TranslationTolerance = 1e-3f;

    /// <summary>The position and the angle in radians of a world matrix, ignoring its scale.</summary>
    public static void Frame(in Matrix4x4 world, out Vector2 position, out float angle)
    {
        position = new Vector2(world.M41, world.M42);
        angle = MathF.Atan2(world.M12, world.M11);
    }

    /// <summary>The matrix from a collider's local space into a frame at that position and angle.</summary>
    public static Matrix4x4 IntoFrame(in Matrix4x4 world, Vector2 framePosition, float frameAngle) =>
        world * Matrix4x4.CreateTranslation(-framePosition.X, -framePosition.Y, 0f) * Matrix4x4.CreateRotationZ(-frameAngle);

    /// <summary>Whether two shape matrices place a collider the same way, within rounding.</summary>
    public static bool Same(in Matrix4x4 a, in Matrix4x4 b) =>
        MathF.Abs(a.M11 - b.M11) < LinearTolerance && MathF.Abs(a.M12 - b.M12) < LinearTolerance &&
        MathF.Abs(a.M21 - b.M21) < LinearTolerance && MathF.Abs(a.M22 - b.M22) < LinearTolerance &&
        MathF.Abs(a.M41 - b.M41) < TranslationTolerance && MathF.Abs(a.M42 - b.M42) < TranslationTolerance;

    /// <summary>A collider's local point in world units, taken into the body frame and into metres.</summary>
    public static LibVector2 ToBodyMetres(Vector2 local, in Matrix4x4 shape) =>
        PhysicsUnits.ToMetres(Vector2.Transform(local, shape));

    /// <summary>How much the shape matrix enlarges lengths, for circles.</summary>
    public static float Scale(in Matrix4x4 shape) =>
        MathF.Max(new Vector2(shape.M11, shape.M12).Length(), new Vector2(shape.M21, shape.M22).Length());
}
