namespace Dunmar.DunmarUtils;

/// <summary>
/// The engine's uniform draw kept strictly below 1: a double just under 1 rounds to 1 as a float, which would
/// pick a column past the end or take the logarithm of 0.
/// </summary>
internal static class Uniform
{
    private const float LargestBelowOne = 0.99999994f;

    public static float Value => MathF.Min(Rand.Value, LargestBelowOne);
}
