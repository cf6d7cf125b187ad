namespace Dunmar.DunmarUtils;

/// <summary>Normal and exponential draws from the engine's uniform source.</summary>
public static class MyRandom
{
    private const float Tau = 6.2831855f;

    /// <summary>A normal draw by Box and Muller, the sine branch.</summary>
    public static float NextGaussian(float mu, float sigma)
    {
        var u1 = 1f - Uniform.Value;
        var u2 = Uniform.Value;
        return MathF.Sqrt(-2f * MathF.Log(u1)) * MathF.Sin(Tau * u2) * sigma + mu;
    }

    public static float NextExp(float lambda) => -MathF.Log(1f - Uniform.Value) / lambda;
}
