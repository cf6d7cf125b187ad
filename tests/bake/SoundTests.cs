/*
 * Bakes scores to sound and checks the samples themselves: the length of a loop and how its end
 * meets its start, the level of stems mixed together, packed stems against plain WAV, and the
 * quiet edges of short effects. Read turns a baked WAV into samples and checks its format on the
 * way. The Bend helpers measure how sharply the wave turns, which is how a bad join shows up.
 */
using Lamplight.Bake;
using NAudio.Wave;

namespace Lamplight.Tests.Bake;

public sealed class SoundTests
{
    // Four bars at 120 beats a minute, whose last bell rings on well past the loop's end.
    private const string Loop = """
        tempo 120
        loop
        peak -3
        stem bells bell release=3
          e5:8 g5 c6:4 r:2 | r:1 | r:1 | r:2. g5:4 |
        stem pad pad
          c3+g3:1 | a2+e3:1 | f2+c3:1 | g2+d3:1
        """;

    /// <summary>
    /// Four bars of four beats at half a second each: 16 x 24000 = 384000 samples, or 8 seconds.
    /// </summary>
    private const int LoopSamples = 4 * 4 * 48000 / 2;

    // Each sample is rounded to a whole step, which can bend a smooth wave by up to two.
    private const int Rounding = 2;

    [Fact]
    public void ALoopIsExactlyItsBarsLongAndJoinsWithoutASeam()
    {
        using var content = new TempContent();
        content.Write("sound/night.score", Loop);
        content.BakeClean();
        var bells = Read(content.Baked("sound/night.bells.wav"));
        var pad = Read(content.Baked("sound/night.pad.wav"));

        // The last bell's release must not lengthen the file; its tail is to be folded into the
        // start instead.
        Assert.Equal(LoopSamples, bells.Length);
        Assert.Equal(LoopSamples, pad.Length);
        foreach (var stem in new[] { bells, pad })
        {
            var (seam, around) = (BendAtTheSeam(stem), LargestBendNearTheSeam(stem));
            // The seam is judged against the wave's own shape nearby, as a bright sound bends more
            // than a soft one. Rounding covers half a step of error in each sample: 0.5 + 2 x 0.5
            // + 0.5 = 2.
            Assert.True(seam <= 2 * around + Rounding, $"the wave bends {seam} at the seam and at most {around} around it");
            Assert.True(Math.Abs(stem[0]) > 0, "the tails at the end should ring on into the start");
        }
    }

    [Fact]
    public void StemsAreScaledTogetherSoTheirMixPeaksAtTheScoresLevel()
    {
        using var content = new TempContent();
        content.Write("sound/night.score", Loop);
        content.BakeClean();
        var bells = Read(content.Baked("sound/night.bells.wav"));
        var pad = Read(content.Baked("sound/night.pad.wav"));

        // The sum of two shorts is an int, so a mix beyond the 16-bit range would be seen here and
        // not wrap round.
        var mixPeak = 0;
        for (var i = 0; i < bells.Length; i++)
            mixPeak = Math.Max(mixPeak, Math.Abs(bells[i] + pad[i]));
        // The score's "peak -3" is in decibels below full scale: 32767 x 10^(-3/20) is about
        // 23197.
        var threeDecibelsDown = (int)Math.Round(short.MaxValue * Math.Pow(10, -3 / 20.0));
        Assert.InRange(mixPeak, threeDecibelsDown - 2, threeDecibelsDown);
        // Each stem alone must stay below the mix. Stems scaled one by one would each reach the
        // peak themselves and lose their balance.
        Assert.True(bells.Max(Math.Abs) < mixPeak && pad.Max(Math.Abs) < mixPeak);
    }

    [Fact]
    public void ABundlesScoreIsPackedAndItsStemsReadBackAsTheSameScoreBakedToWav()
    {
        using var content = new TempContent();
        content.Write("sound/night.score", Loop);
        content.Write(ScoreSound.BundleFolder + "bgm_night/night.score", Loop);
        content.BakeClean();

        foreach (var stem in new[] { "bells", "pad" })
        {
            var packed = content.BakedPath($"{ScoreSound.BundleFolder}bgm_night/night.{stem}{AudioClip.PackedExtension}");
            // A score in a bundle is packed only, with no WAV beside it.
            Assert.False(File.Exists(Path.ChangeExtension(packed, ".wav")));
            // Dividing by 32768, a power of two, is exact in a float, so the samples can be
            // compared without a tolerance.
            var expected = Read(content.Baked($"sound/night.{stem}.wav")).Select(s => s / 32768f);
            Assert.Equal(expected, AudioClip.FromFile(packed).ReadSamples());
        }
    }

    /// <summary>
    /// The rows use three different instruments, with a single note, a run of notes and a chord.
    /// The bell has its attack set to 0 and must still start from silence.
    /// </summary>
    [Theory]
    [InlineData("stem blip blip\n  a3:16\n")]
    [InlineData("tempo 200\nstem plucks pluck\n  c4:16 e4 g#4 c5:4\n")]
    [InlineData("stem chime bell attack=0\n  c6+e6+g6:8\n")]
    public void AnEffectRisesFromSilenceAndDiesBackIntoIt(string score)
    {
        using var content = new TempContent();
        content.Write("sound/effect.score", score);
        content.BakeClean();
        var samples = Read(content.Baked("sound/effect.wav"));

        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
        var peak = samples.Max(Math.Abs);
        // These scores set no peak, so the default applies. The range lies around one decibel
        // below full scale, 32767 x 10^(-1/20), about 29204.
        Assert.InRange(peak, 29000, 29300);

        // The first millisecond and the last are far quieter than the peak: no edge clicks.
        const int Millisecond = 48;
        Assert.True(samples.Take(Millisecond).Max(Math.Abs) < peak / 2);
        Assert.True(samples.TakeLast(Millisecond).Max(Math.Abs) < peak / 100);
    }

    private static short[] Read(byte[] wav)
    {
        using var reader = new WaveFileReader(new MemoryStream(wav));
        Assert.Equal(new WaveFormat(48000, 16, 1), reader.WaveFormat);
        var bytes = new byte[reader.Length];
        // A short read would leave zeros at the end of the array, which the tests would take for
        // silence.
        Assert.Equal(bytes.Length, reader.Read(bytes, 0, bytes.Length));
        var samples = new short[bytes.Length / 2];
        Buffer.BlockCopy(bytes, 0, samples, 0, bytes.Length);
        return samples;
    }

    // A wave that joins cleanly bends at the seam no more than just before and after it; a jump, or a kink at a
    // zero crossing, bends far more.
    private static int Bend(short[] samples, int i) =>
        Math.Abs(samples[(i + 1) % samples.Length] - 2 * samples[i % samples.Length] + samples[(i - 1 + samples.Length) % samples.Length]);

    /// <summary>
    /// These are the two places whose neighbours lie across the join: sample 0 looks back to the
    /// last sample, and the last looks on to sample 0. For neighbours 10, 12, 14 the bend is 0, and
    /// for 10, 12, 40 it is 26.
    /// </summary>
    private static int BendAtTheSeam(short[] samples) => Math.Max(Bend(samples, 0), Bend(samples, samples.Length - 1));

    private static int LargestBendNearTheSeam(short[] samples)
    {
        const int Near = 64;
        var largest = 0;
        // Starting at 1 leaves out the two bends that cross the seam, so a bad join cannot raise
        // the limit it is measured against.
        for (var i = 1; i < Near; i++)
            largest = Math.Max(largest, Math.Max(Bend(samples, i), Bend(samples, samples.Length - 1 - i)));
        return largest;
    }
}
