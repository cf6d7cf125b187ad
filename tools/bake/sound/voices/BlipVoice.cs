/*
 * Makes the blip's raw tone, which Voice.Play then scales and shapes; its three harmonics share
 * one phase and so glide together.
 */
namespace Lamplight.Bake;

/// <summary>A speaker's blip: a short rounded tone that drops into its pitch, played as the words appear.</summary>
internal sealed class BlipVoice(VoiceSettings settings) : Voice(settings)
{
    public static readonly IReadOnlyDictionary<string, double> Defaults = new Dictionary<string, double>
    {
        ["gain"] = 0.6,
        ["attack"] = 0.003,
        ["decay"] = 0.05,
        ["sustain"] = 0,
        ["release"] = 0.04,
        ["tone"] = 0.3,
        ["glide"] = 2,
    };

    private const double GlideSeconds = 0.03;
    private const double SemitonesPerOctave = 12;

    private readonly double tone = settings["tone"];
    private readonly double glide = settings["glide"];

    protected override void Tone(double frequency, double[] samples)
    {
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SampleRate;
            // With a glide of 2 the tone starts two semitones high, is one high at 0.015 s and on
            // pitch from 0.03 s.
            var semitones = glide * Math.Max(0, 1 - t / GlideSeconds);
            // Summed sample by sample, since the frequency moves: multiplying the current
            // frequency by t would bend the pitch wrongly during the glide.
            phase += 2 * Math.PI * frequency * Math.Pow(2, semitones / SemitonesPerOctave) / SampleRate;
            samples[i] = Math.Sin(phase) + tone * (0.5 * Math.Sin(2 * phase) + 0.25 * Math.Sin(3 * phase));
        }
    }
}
