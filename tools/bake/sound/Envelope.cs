namespace Lamplight.Bake;

/// <summary>
/// The loudness of a note over time. It rises from silence on a half cosine, falls towards the sustain level,
/// and after the note is let go fades on a curve that reaches silence with no corner, so no note clicks.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public const double ShortestAttack = 0.002;
    public const double ShortestRelease = 0.01;

    /// <summary>Seconds from the note's start until it is silent.</summary>
    public double Length(double held) => held + Release;

    public double At(double t, double held)
    {
        var level = t < Attack
            ? 0.5 - 0.5 * Math.Cos(Math.PI * t / Attack)
            : Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Decay);
        if (t > held)
        {
            var left = 1 - Math.Min(1, (t - held) / Release);
            level *= left * left;
        }
        return level;
    }
}
