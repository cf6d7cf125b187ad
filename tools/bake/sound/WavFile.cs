/*
 * Fills one array of the exact size with a 44-byte header and then the samples, the order of the
 * writes being the order of the fields.
 */
using System.Text;

namespace Lamplight.Bake;

/// <summary>Writes 16-bit mono PCM in a plain RIFF file, with nothing in it but the format and the samples.</summary>
internal static class WavFile
{
    private const int HeaderBytes = 44;
    private const int BytesPerSample = 2;

    public static byte[] Encode(short[] samples, int sampleRate)
    {
        var bytes = new byte[HeaderBytes + samples.Length * BytesPerSample];
        using var writer = new BinaryWriter(new MemoryStream(bytes), Encoding.ASCII);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the tag and itself: two samples make 48 bytes and a size of 40.
        writer.Write(bytes.Length - 8);
        writer.Write("WAVEfmt "u8);
        // The length of the six format fields that follow: 2 + 2 + 4 + 4 + 2 + 2.
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * BytesPerSample);
        writer.Write((short)BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(samples.Length * BytesPerSample);
        foreach (var sample in samples)
            writer.Write(sample);
        return bytes;
    }
}
