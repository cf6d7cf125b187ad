/*
 * Writes small WAV files into a temporary folder and reads them back through AudioClip.FromFile.
 * Sound files must give their exact samples, rate and channels, while damaged or missing ones must
 * throw an error whose message starts with the path.
 */
namespace Lamplight.Tests;

public sealed class AudioClipTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lamplight-wav-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Sixteen_bit_and_float_files_read_as_samples_in_the_clips_own_rate_and_channels()
    {
        // Sixteen-bit samples are divided by 32768, so 16384 reads as 0.5 and -32768 as -1, while
        // 32767 stays just below 1. Without a given name the clip takes the file's, less its
        // extension.
        var mono = AudioClip.FromFile(Write("blip.wav", Signals.Wav(1, 1, 22050, 16, Signals.Pcm16(0, 16384, -32768, 32767))));
        Assert.Equal(("blip", 1, 22050, 4), (mono.Name, mono.Channels, mono.SampleRate, mono.FrameCount));
        Assert.Equal([0f, 0.5f, -1f, 32767f / 32768f], mono.ReadSamples());

        // A frame holds one sample for each channel, so four floats in two channels make two
        // frames. The name passed in replaces the file's.
        var stereo = AudioClip.FromFile(Write("pad.wav", Signals.Wav(3, 2, 48000, 32, Signals.Floats(0.25f, -0.25f, 1f, -1f))), "music/pad");
        Assert.Equal(("music/pad", 2, 2), (stereo.Name, stereo.Channels, stereo.FrameCount));
        Assert.Equal([0.25f, -0.25f, 1f, -1f], stereo.ReadSamples());
    }

    /// <summary>
    /// Each row pairs a fault with the words its message must contain. In cut.wav the header claims
    /// 600 bytes where three samples take 6; nodata.wav is cut after 36 bytes, just before the data
    /// chunk's header; in nan.wav the bad sample is the second, counted from 0.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        { "text.wav", "just some text, not a sound"u8.ToArray(), "not a WAV file" },
        { "cut.wav", Signals.Wav(1, 1, 48000, 16, Signals.Pcm16(1, 2, 3), claimedDataSize: 600), "the 'data' chunk is cut short" },
        { "deep.wav", Signals.Wav(1, 1, 48000, 24, new byte[30]), "its samples are 24-bit integers" },
        { "surround.wav", Signals.Wav(1, 6, 48000, 16, new byte[24]), "it has 6 channels" },
        { "empty.wav", Signals.Wav(1, 1, 48000, 16, []), "it holds no samples" },
        { "nodata.wav", Signals.Wav(1, 1, 48000, 16, [])[..36], "the file has no 'data' chunk" },
        { "nan.wav", Signals.Wav(3, 1, 48000, 32, Signals.Floats(0f, float.NaN)), "sample 1 is not a number" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_an_error_that_names_it_and_says_what_is_wrong(string file, byte[] bytes, string problem)
    {
        var path = Write(file, bytes);
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromFile(path));
        Assert.StartsWith(path + ": ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_missing_file_is_an_error_that_names_it()
    {
        var path = Path.Combine(folder, "gone.wav");
        var error = Assert.Throws<FileNotFoundException>(() => AudioClip.FromFile(path));
        Assert.Equal(path + ": there is no such sound file.", error.Message);
    }

    private string Write(string file, byte[] bytes)
    {
        var path = Path.Combine(folder, file);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
