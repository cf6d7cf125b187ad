/*
 * Judges points by straight-line distance, so the tolerance is a radius, not a bound per axis.
 */
namespace Lamplight.Tests;

/// <summary>Compares points within a tolerance.</summary>
public sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

    /// <summary>
    /// Constant, because points that compare equal must hash alike.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;
}
