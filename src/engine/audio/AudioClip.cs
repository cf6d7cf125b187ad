namespace Lamplight.Engine;

/// <summary>
/// A sound held in memory as interleaved samples, mono or stereo, at its own sample rate: 16-bit integers when
/// it was read from a 16-bit file, as the music is, and floats otherwise.
/// </summary>
public sealed class AudioClip : Asset
{
    private const float IntegerScale = 1f / 32768f;

    private readonly short[]? integers;
    private readonly float[]? floats;

    private AudioClip(string name, short[]? integers, float[]? floats, int channels, int sampleRate)
    {
        Name = name;
        this.integers = integers;
        this.floats = floats;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = (integers?.Length ?? floats!.Length) / channels;
    }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames per second of the clip's own samples.</summary>
    public int SampleRate { get; }

    /// <summary>The number of frames: one sample for each channel.</summary>
    public int FrameCount { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The interleaved sample at the index, left first, from -1 to 1.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public float Sample(int index) => integers is { } pcm ? pcm[index] * IntegerScale : floats![index];

    /// <summary>A copy of the interleaved samples as floats, left first.</summary>
    public float[] ReadSamples()
    {
        if (floats is not null)
            return (float[])floats.Clone();
        var copy = new float[integers!.Length];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = integers[i] * IntegerScale;
        return copy;
    }

    /// <summary>A clip of samples made in code; the samples are copied.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a sample rate.");
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw new ArgumentException("A clip needs at least one whole frame.", nameof(samples));
        return new AudioClip(name, null, samples.ToArray(), channels, sampleRate);
    }

    /// <summary>Reads a WAV file (16-bit or float, mono or stereo); the clip is named after the file.</summary>
    public static AudioClip FromFile(string path) => FromFile(path, System.IO.Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads a WAV file under the given name. A missing or damaged file throws an error that names it.</summary>
    public static AudioClip FromFile(string path, string name)
    {
        var wav = WavFile.Read(path);
        return new AudioClip(name, wav.Integers, wav.Floats, wav.Channels, wav.SampleRate);
    }
}
