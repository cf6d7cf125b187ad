using LibVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lamplight.Engine;

/// <summary>The library works in metres and radians; the game in world units (pixels) and degrees.</summary>
internal static class PhysicsUnits
{
    public const float UnitsPerMetre = 32f;
    public const float MetresPerUnit = 1f / UnitsPerMetre;

    private const float DegreesPerRadian = 180f / MathF.PI;

    public static LibVector2 ToMetres(Vector2 units) => new(units.X * MetresPerUnit, units.Y * MetresPerUnit);

    public static Vector2 ToUnits(LibVector2 metres) => new(metres.X * UnitsPerMetre, metres.Y * UnitsPerMetre);

    public static float ToRadians(float degrees) => degrees / DegreesPerRadian;

    public static float ToDegrees(float radians) => radians * DegreesPerRadian;
}
