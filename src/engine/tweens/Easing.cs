namespace Lamplight.Engine;

/// <summary>The shapes of the named curves: each maps progress from 0 to 1 onto eased progress from 0 to 1.</summary>
public static class Easing
{
    public const Ease Default = Ease.OutQuad;

    // Exponential curves double every tenth of the way, so they start (or end) at 2^-10 of their span.
    private const float ExpoPower = 10f;

    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
        Ease.InQuad => t * t,
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Squared(2f - 2f * t) / 2f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cubed(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cubed(2f - 2f * t) / 2f,
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, ExpoPower * (t - 1f)),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -ExpoPower * t),
        Ease.InOutExpo => t <= 0f ? 0f
            : t >= 1f ? 1f
            : t < 0.5f ? MathF.Pow(2f, ExpoPower * (2f * t - 1f)) / 2f
            : 1f - MathF.Pow(2f, -ExpoPower * (2f * t - 1f)) / 2f,
        _ => 1f - Squared(1f - t),
    };

    private static float Squared(float x) => x * x;

    private static float Cubed(float x) => x * x * x;
}
