/*
 * Adds three copies of a stack of harmonics, one below, one on and one above the pitch, into the
 * buffer that Voice.Play then shapes.
 */
namespace Lamplight.Bake;

/// <summary>A pad: three slightly detuned tones of soft harmonics that swell in and breathe out slowly.</summary>
internal sealed class PadVoice(VoiceSettings settings) : Voice(settings)
{
    public static readonly IReadOnlyDictionary<string, double> Defaults = new Dictionary<string, double>
    {
        ["gain"] = 0.25,
        ["attack"] = 0.6,
        ["decay"] = 1.5,
        ["sustain"] = 0.8,
        ["release"] = 1.5,
        ["detune"] = 7,
        ["tone"] = 2,
    };

    private const int Harmonics = 8;
    private const double CentsPerOctave = 1200;
    private static readonly double[] Spread = [-1, 0, 1];

    private readonly double detune = settings["detune"];
    private readonly double tone = settings["tone"];

    protected override void Tone(double frequency, double[] samples)
    {
        // Index 0 stays unused so that each level sits at its harmonic's number; with a tone of 2
        // they run 1, 1/4, 1/9.
        var levels = new double[Harmonics + 1];
        var total = 0.0;
        for (var n = 1; n <= Harmonics; n++)
            total += levels[n] = Math.Pow(n, -tone);
        foreach (var spread in Spread)
        {
            // At 7 cents a 440 Hz note gets copies near 438.2 and 441.8 Hz.
            var pitch = frequency * Math.Pow(2, spread * detune / CentsPerOctave);
            for (var i = 0; i < samples.Length; i++)
            {
                var t = i / (double)SampleRate;
                var sum = 0.0;
                for (var n = 1; n <= Harmonics; n++)
                    sum += levels[n] * Partial(pitch, n, t);
                // Added to what is there, so the buffer must arrive zeroed, as Play's new array
                // does. The division keeps the three copies together within -1 to 1.
                samples[i] += sum / (total * Spread.Length);
            }
        }
    }
}
