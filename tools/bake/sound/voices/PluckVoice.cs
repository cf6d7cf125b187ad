/*
 * Sums ten harmonics for each sample into the raw tone that Voice.Play then scales and shapes.
 */
namespace Lamplight.Bake;

/// <summary>A plucked string: harmonics that die away the faster the higher they are.</summary>
internal sealed class PluckVoice(VoiceSettings settings) : Voice(settings)
{
    public static readonly IReadOnlyDictionary<string, double> Defaults = new Dictionary<string, double>
    {
        ["gain"] = 0.5,
        ["attack"] = 0.002,
        ["decay"] = 0.5,
        ["sustain"] = 0,
        ["release"] = 0.4,
        ["tone"] = 1,
    };

    private const int Harmonics = 10;
    private const double DampingPerHarmonic = 4;

    private readonly double tone = settings["tone"];

    protected override void Tone(double frequency, double[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SampleRate;
            var sum = 0.0;
            // The first harmonic has n - 1 = 0 and does not fade here, only under the envelope.
            // With a tone of 1 the second fades as exp(-4t) and the third as exp(-8t), from 1/2
            // and 1/3 of its level.
            for (var n = 1; n <= Harmonics; n++)
                sum += Math.Exp(-t * tone * DampingPerHarmonic * (n - 1)) / n * Partial(frequency, n, t);
            samples[i] = sum;
        }
    }
}
