/*
 * Treats two pairs as equal when each part differs by no more than the tolerance.
 */
namespace Lamplight.Tests;

/// <summary>Compares pairs of numbers within a tolerance.</summary>
public sealed class TupleComparer(float tolerance) : IEqualityComparer<(float, float)>
{
    public bool Equals((float, float) x, (float, float) y) =>
        MathF.Abs(x.Item1 - y.Item1) <= tolerance && MathF.Abs(x.Item2 - y.Item2) <= tolerance;

    /// <summary>
    /// Pairs that compare equal must share a hash, so all share one.
    /// </summary>
    public int GetHashCode((float, float) obj) => 0;
}
