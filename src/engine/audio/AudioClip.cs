namespace Lamplight.Engine;

/// <summary>A sound held in memory as interleaved float samples, mono or stereo, at its own sample rate.</summary>
public sealed class AudioClip : Asset
{
    internal readonly float[] data;

    private AudioClip(string name, float[] data, int channels, int sampleRate)
    {
        Name = name;
        this.data = data;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = data.Length / channels;
    }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames per second of the clip's own samples.</summary>
    public int SampleRate { get; }

    /// <summary>The number of frames: one sample for each channel.</summary>
    public int FrameCount { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The interleaved samples, left first.</summary>
    public ReadOnlySpan<float> Samples => data;

    /// <summary>A clip of samples made in code; the samples are copied.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a sample rate.");
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw new ArgumentException("A clip needs at least one whole frame.", nameof(samples));
        return new AudioClip(name, samples.ToArray(), channels, sampleRate);
    }

    /// <summary>Reads a WAV file (16-bit or float, mono or stereo); the clip is named after the file.</summary>
    public static AudioClip FromFile(string path) => FromFile(path, System.IO.Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads a WAV file under the given name. A missing or damaged file throws an error that names it.</summary>
    public static AudioClip FromFile(string path, string name)
    {
        var wav = WavFile.Read(path);
        return new AudioClip(name, wav.Samples, wav.Channels, wav.SampleRate);
    }
}
