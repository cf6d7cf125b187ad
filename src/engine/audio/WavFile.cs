/*
 * Finds the format and data chunks of a WAV file held in memory and decodes the samples into one
 * array of shorts or floats. Read goes through SoundFile, which puts the path before the messages
 * thrown here. Parse walks the chunks and passes over those it does not know; Decode runs only
 * after the walk, so the two chunks may come in either order, and it checks the format before it
 * allocates.
 */
using System.Buffers.Binary;

namespace Lamplight.Engine;

/// <summary>Reads the sample data of a RIFF WAV file: 16-bit integer or 32-bit float, one or two channels.</summary>
internal static class WavFile
{
    private const ushort IntegerFormat = 1;
    private const ushort FloatFormat = 3;
    private const ushort ExtensibleFormat = 0xFFFE;
    private const int HeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;
    private const int FormatBytes = 16;
    private const int ExtensibleFormatBytes = 40;
    private const int SubFormatOffset = 24;

    /// <summary>The samples of a 16-bit file stay integers, which takes half the memory; a float file keeps its floats.</summary>
    public readonly record struct Contents(short[]? Integers, float[]? Floats, int Channels, int SampleRate);

    public static Contents Read(string path) => SoundFile.Read(path, static bytes => Parse(bytes));

    internal static Contents Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderBytes || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file (it has no RIFF WAVE header).");
        ReadOnlySpan<byte> format = default;
        ReadOnlySpan<byte> data = default;
        // Tells a missing data chunk from an empty one, which Decode reports as holding no
        // samples.
        var foundData = false;
        var at = HeaderBytes;
        // Fewer than eight bytes left cannot hold a chunk header, so they are ignored.
        while (at + ChunkHeaderBytes <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..]);
            var body = at + ChunkHeaderBytes;
            // Compared unsigned, before any cast: a size that passes is no larger than the bytes
            // left, so the casts to int below cannot turn it negative.
            if (size > (uint)(bytes.Length - body))
                throw new InvalidDataException($"the '{System.Text.Encoding.ASCII.GetString(id)}' chunk is cut short.");
            if (id.SequenceEqual("fmt "u8))
                format = bytes.Slice(body, (int)size);
            else if (id.SequenceEqual("data"u8))
            {
                data = bytes.Slice(body, (int)size);
                foundData = true;
            }
            // Chunks are padded to an even length, so a body of 5 bytes moves on by 6. If the last
            // chunk lacks its padding byte, the loop simply ends.
            at = body + (int)size + (int)(size & 1);
        }
        if (format.IsEmpty)
            throw new InvalidDataException("the file has no 'fmt ' chunk.");
        if (!foundData)
            throw new InvalidDataException("the file has no 'data' chunk.");
        return Decode(format, data);
    }

    private static Contents Decode(ReadOnlySpan<byte> format, ReadOnlySpan<byte> data)
    {
        if (format.Length < FormatBytes)
            throw new InvalidDataException("the 'fmt ' chunk is too short.");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        // Read as signed, so a rate above int.MaxValue comes out negative and is refused along
        // with zero.
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (tag == ExtensibleFormat)
        {
            if (format.Length < ExtensibleFormatBytes)
                throw new InvalidDataException("the extensible 'fmt ' chunk is too short.");
            // The extensible form keeps the actual format tag in the first two bytes of its
            // sub-format GUID, so the checks below treat both forms alike.
            tag = BinaryPrimitives.ReadUInt16LittleEndian(format[SubFormatOffset..]);
        }
        if (channels is not (1 or 2))
            throw new InvalidDataException($"it has {channels} channels; sounds are mono or stereo.");
        if (sampleRate <= 0)
            throw new InvalidDataException($"its sample rate is {sampleRate}.");
        if ((tag, bits) is not ((IntegerFormat, 16) or (FloatFormat, 32)))
            throw new InvalidDataException($"its samples are {Describe(tag, bits)}; sounds are 16-bit or 32-bit float.");
        var frameBytes = channels * bits / 8;
        if (data.Length < frameBytes)
            throw new InvalidDataException("it holds no samples.");
        // Dividing first keeps whole frames only: 10 bytes of 16-bit stereo, at 4 bytes a frame,
        // give 2 frames and so 4 samples, and the last 2 bytes are dropped.
        var count = data.Length / frameBytes * channels;
        if (tag == IntegerFormat)
        {
            var integers = new short[count];
            for (var i = 0; i < count; i++)
                integers[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
            return new Contents(integers, null, channels, sampleRate);
        }
        var floats = new float[count];
        for (var i = 0; i < count; i++)
        {
            var value = BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
            // Infinities are refused as well as NaN. The index counts single samples, not frames,
            // so in a stereo file sample 5 is the right side of frame 2.
            if (!float.IsFinite(value))
                throw new InvalidDataException($"sample {i} is not a number.");
            floats[i] = value;
        }
        return new Contents(null, floats, channels, sampleRate);
    }

    /// <summary>
    /// Words the refusal for a pair Decode does not take: tag 1 with 24 bits gives "24-bit
    /// integers", and tag 2 gives "in format 2".
    /// </summary>
    private static string Describe(ushort tag, ushort bits) => tag switch
    {
        IntegerFormat => $"{bits}-bit integers",
        FloatFormat => $"{bits}-bit floats",
        _ => $"in format {tag}",
    };
}
