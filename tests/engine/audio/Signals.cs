namespace Lamplight.Tests;

/// <summary>Clips made in code and measurements of the mixer's output, for the sound tests.</summary>
internal static class Signals
{
    public const int Rate = Audio.DefaultSampleRate;

    public static AudioClip Sine(float hertz, float seconds, int rate = Rate, float amplitude = 0.5f, float sign = 1f,
        float phase = 0f)
    {
        var samples = new float[(int)MathF.Round(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = sign * amplitude * MathF.Sin(2f * MathF.PI * hertz * i / rate + phase);
        return AudioClip.FromSamples($"sine {hertz}", samples, 1, rate);
    }

    /// <summary>A clip of silence with one sample of the given value at the given frame.</summary>
    public static AudioClip Click(int at, int frames, float value = 0.5f)
    {
        var samples = new float[frames];
        samples[at] = value;
        return AudioClip.FromSamples("click", samples, 1, Rate);
    }

    public static float Rms(ReadOnlySpan<float> stereo, int fromFrame, int toFrame)
    {
        var sum = 0.0;
        for (var i = fromFrame; i < toFrame; i++)
            sum += stereo[2 * i] * stereo[2 * i];
        return (float)Math.Sqrt(sum / (toFrame - fromFrame));
    }

    public static float Peak(ReadOnlySpan<float> stereo, int fromFrame, int toFrame)
    {
        var peak = 0f;
        for (var i = 2 * fromFrame; i < 2 * toFrame; i++)
            peak = MathF.Max(peak, MathF.Abs(stereo[i]));
        return peak;
    }

    /// <summary>The largest change from one left sample to the next.</summary>
    public static float LargestStep(ReadOnlySpan<float> stereo, int fromFrame, int toFrame)
    {
        var step = 0f;
        for (var i = fromFrame + 1; i < toFrame; i++)
            step = MathF.Max(step, MathF.Abs(stereo[2 * i] - stereo[2 * i - 2]));
        return step;
    }

    /// <summary>The frames at which the left channel rises through zero, with the fraction between samples.</summary>
    public static List<double> RisingCrossings(ReadOnlySpan<float> stereo, int fromFrame, int toFrame)
    {
        var found = new List<double>();
        for (var i = fromFrame + 1; i < toFrame; i++)
        {
            float a = stereo[2 * i - 2], b = stereo[2 * i];
            if (a < 0f && b >= 0f)
                found.Add(i - 1 + a / (a - b));
        }
        return found;
    }

    /// <summary>The bytes of a WAV file with the given format, for reading back.</summary>
    public static byte[] Wav(ushort format, ushort channels, int rate, ushort bits, byte[] data, int? claimedDataSize = null)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + data.Length);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(format);
        writer.Write(channels);
        writer.Write(rate);
        writer.Write(rate * channels * bits / 8);
        writer.Write((ushort)(channels * bits / 8));
        writer.Write(bits);
        writer.Write("data"u8);
        writer.Write(claimedDataSize ?? data.Length);
        writer.Write(data);
        return stream.ToArray();
    }

    public static byte[] Pcm16(params short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        return bytes;
    }

    public static byte[] Floats(params float[] samples)
    {
        var bytes = new byte[samples.Length * 4];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        return bytes;
    }
}
