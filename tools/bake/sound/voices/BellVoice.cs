namespace Lamplight.Bake;

/// <summary>
/// A soft bell: a sine whose phase is bent by a second sine at a not quite harmonic ratio. The bending fades
/// faster than the note, so the strike is bright and the ring pure.
/// </summary>
internal sealed class BellVoice(VoiceSettings settings) : Voice(settings)
{
    public static readonly IReadOnlyDictionary<string, double> Defaults = new Dictionary<string, double>
    {
        ["gain"] = 0.5,
        ["attack"] = 0.002,
        ["decay"] = 0.9,
        ["sustain"] = 0,
        ["release"] = 2.5,
        ["ratio"] = 3.5,
        ["brightness"] = 1.6,
    };

    private const double BrightnessFade = 0.25;

    private readonly double ratio = settings["ratio"];
    private readonly double brightness = settings["brightness"];

    protected override void Tone(double frequency, double[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SampleRate;
            var bend = brightness * Math.Exp(-t / BrightnessFade) * Partial(frequency, ratio, t);
            samples[i] = Math.Sin(2 * Math.PI * frequency * t + bend);
        }
    }
}
