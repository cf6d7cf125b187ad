using Lamplight.Bake;

namespace Lamplight.Tests;

/// <summary>
/// Packed music, baked by the baker and read by the engine: it decodes to exactly the samples it was made from,
/// and plays sample for sample as the same samples held whole, across a loop and a seek.
/// </summary>
public sealed class PackedSoundTests : SoundTest
{
    private const int Block = PackedSoundFile.BlockFrames;
    private readonly string folder = Directory.CreateTempSubdirectory("lamplight-packed-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    public static TheoryData<string> Signals16 => ["silence", "one sample", "tone", "full-scale square", "noise", "tone and bursts"];

    [Theory]
    [MemberData(nameof(Signals16))]
    public void A_packed_sound_decodes_to_exactly_its_samples_read_in_order_or_anywhere(string name)
    {
        var samples = Make(name);
        var clip = Pack(samples);
        Assert.Equal((1, 48000, samples.Length), (clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal(samples.Select(s => s / 32768f), clip.ReadSamples());

        // Backwards over every block boundary and in strides, as seeks and the ends of loops read.
        for (var i = samples.Length - 1; i >= 0; i -= 997)
            Assert.Equal(samples[i] / 32768f, clip.Sample(i));
        for (var i = 0; i < samples.Length; i += Block / 3)
            Assert.Equal(samples[i] / 32768f, clip.Sample(i));
    }

    [Fact]
    public void A_tone_packs_into_less_than_half_its_samples()
    {
        var samples = Make("tone");
        // A byte a sample: half what the samples take whole.
        Assert.InRange(Pack(samples).SampleBytes, 1, samples.Length);
    }

    [Fact]
    public void A_packed_stem_and_the_same_samples_held_whole_and_inverted_cancel_across_the_loop_and_after_a_seek()
    {
        Output.FollowsClock = false;
        var samples = Make("tone and bursts");
        var inverted = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            inverted[i] = -samples[i] / 32768f;
        var packed = Source(Pack(samples), loop: true);
        var whole = Source(AudioClip.FromSamples("inverted", inverted, 1, Signals.Rate), loop: true);
        packed.Play();
        whole.Play();

        // Three times round the loop, then a seek of both into the middle of a block, as the music's stems are moved.
        var rounds = 3 * samples.Length / SoundRenderer.BlockFrames;
        Assert.Equal(0f, Signals.Peak(Render(rounds), 0, rounds * SoundRenderer.BlockFrames), 0.00001f);
        packed.TimeSamples = Block + 1234;
        whole.TimeSamples = packed.TimeSamples;
        Assert.Equal(0f, Signals.Peak(Render(40), 0, 40 * SoundRenderer.BlockFrames), 0.00001f);

        // The check can fail: one stem a sample apart is heard.
        whole.TimeSamples = packed.TimeSamples + 1;
        Assert.InRange(Signals.Rms(Render(40), 1000, 40 * SoundRenderer.BlockFrames), 0.001f, 1f);
    }

    [Theory]
    [InlineData("signature", "lacks its signature")]
    [InlineData("index", "block index is cut short")]
    [InlineData("block size", "not a power of two")]
    public void A_damaged_packed_file_is_an_error_that_names_it(string damage, string message)
    {
        var bytes = PackedSoundFile.Encode(Make("tone"), Signals.Rate);
        bytes = damage switch
        {
            "signature" => [(byte)'W', .. bytes[1..]],
            "index" => bytes[..20],
            _ => [.. bytes[..12], 100, 0, 0, 0, .. bytes[16..]],
        };
        var path = Path.Combine(folder, "damaged" + AudioClip.PackedExtension);
        File.WriteAllBytes(path, bytes);
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromFile(path));
        Assert.Contains(path, error.Message);
        Assert.Contains(message, error.Message);
    }

    private AudioClip Pack(short[] samples)
    {
        var path = Path.Combine(folder, "stem" + AudioClip.PackedExtension);
        File.WriteAllBytes(path, PackedSoundFile.Encode(samples, Signals.Rate));
        return AudioClip.FromFile(path);
    }

    private ReadOnlySpan<float> Render(int blocks)
    {
        RunFrames(1);
        Output.Keep(blocks * SoundRenderer.BlockFrames);
        Output.Render(blocks);
        return Output.Kept;
    }

    /// <summary>Signals that take each of the packing's ways: every predictor, long and short misses, a last block cut short.</summary>
    private static short[] Make(string name)
    {
        var random = new Random(13);
        var length = name == "one sample" ? 1 : 3 * Block + 777;
        var samples = new short[length];
        for (var i = 0; i < length; i++)
        {
            var tone = 12000 * Math.Sin(2 * Math.PI * 330 * i / Signals.Rate) * Math.Sin(Math.PI * i / length);
            samples[i] = name switch
            {
                "one sample" => -32768,
                "tone" => (short)tone,
                "full-scale square" => (i / 37 % 2 == 0) ? short.MaxValue : short.MinValue,
                "noise" => (short)random.Next(short.MinValue, short.MaxValue + 1),
                "tone and bursts" => (short)Math.Clamp(tone + (i % Block < 300 ? random.Next(-20000, 20000) : 0), -32767, 32767),
                _ => 0,
            };
        }
        return samples;
    }
}
