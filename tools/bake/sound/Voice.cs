namespace Lamplight.Bake;

/// <summary>An instrument of the scores: a tone shaped by an envelope.</summary>
internal abstract class Voice
{
    public const int SampleRate = 48000;

    private readonly double gain;

    protected Voice(VoiceSettings settings)
    {
        gain = settings.Gain;
        Envelope = new Envelope(
            Math.Max(Envelope.ShortestAttack, settings.Attack),
            Math.Max(double.Epsilon, settings.Decay),
            Math.Clamp(settings.Sustain, 0, 1),
            Math.Max(Envelope.ShortestRelease, settings.Release));
    }

    public Envelope Envelope { get; }

    /// <summary>One pitch held for a time, from its first sample until it is silent.</summary>
    public double[] Play(double frequency, double held)
    {
        var samples = new double[(int)Math.Ceiling(Envelope.Length(held) * SampleRate)];
        Tone(frequency, samples);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * Envelope.At(i / (double)SampleRate, held);
        return samples;
    }

    /// <summary>Fills the samples with the voice's tone at full level, before the envelope.</summary>
    protected abstract void Tone(double frequency, double[] samples);

    /// <summary>A sine at a multiple of the pitch, left out where it would be too high to sound clean.</summary>
    protected static double Partial(double frequency, double multiple, double t) =>
        frequency * multiple < SampleRate / 2.5 ? Math.Sin(2 * Math.PI * frequency * multiple * t) : 0;
}
