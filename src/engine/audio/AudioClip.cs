namespace Lamplight.Engine;

/// <summary>
/// A sound held in memory as interleaved samples, mono or stereo, at its own sample rate: 16-bit integers when
/// it was read from a 16-bit file, floats from a float file, and packed when it was baked packed, as the music is.
/// </summary>
public sealed class AudioClip : Asset
{
    private const float IntegerScale = 1f / 32768f;

    /// <summary>The extension of a packed file.</summary>
    public const string PackedExtension = ".pks";

    private readonly short[]? integers;
    private readonly float[]? floats;
    private readonly PackedSound? packed;

    private AudioClip(string name, short[]? integers, float[]? floats, int channels, int sampleRate)
    {
        Name = name;
        this.integers = integers;
        this.floats = floats;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = (integers?.Length ?? floats!.Length) / channels;
    }

    private AudioClip(string name, PackedSound packed)
    {
        Name = name;
        this.packed = packed;
        Channels = 1;
        SampleRate = packed.SampleRate;
        FrameCount = packed.FrameCount;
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
    public float Sample(int index) =>
        integers is { } pcm ? pcm[index] * IntegerScale : packed is { } music ? music.Sample(index) * IntegerScale : floats![index];

    /// <summary>The bytes its samples take in memory.</summary>
    internal long SampleBytes => packed?.PackedBytes ?? (integers is not null ? integers.Length * 2L : floats!.Length * 4L);

    /// <summary>A copy of the interleaved samples as floats, left first.</summary>
    public float[] ReadSamples()
    {
        if (floats is not null)
            return (float[])floats.Clone();
        var integers = this.integers ?? packed!.DecodeAll();
        var copy = new float[integers.Length];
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

    /// <summary>Reads a WAV file (16-bit or float, mono or stereo) or a packed one; the clip is named after the file.</summary>
    public static AudioClip FromFile(string path) => FromFile(path, System.IO.Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads a WAV or packed file under the given name. A missing or damaged file throws an error that names it.</summary>
    public static AudioClip FromFile(string path, string name)
    {
        if (path.EndsWith(PackedExtension, StringComparison.OrdinalIgnoreCase))
            return new AudioClip(name, SoundFile.Read(path, PackedSound.Parse));
        var wav = WavFile.Read(path);
        return new AudioClip(name, wav.Integers, wav.Floats, wav.Channels, wav.SampleRate);
    }
}
