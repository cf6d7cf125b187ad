using System.IO.Compression;

namespace Lamplight.Engine;

/// <summary>Raw deflate streams, without a zlib or gzip wrapper. Inflating is always bounded, so damaged data cannot grow without end.</summary>
public static class Deflate
{
    private const int ChunkSize = 81920;

    public static byte[] Compress(ReadOnlySpan<byte> data)
    {
        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true))
            deflate.Write(data);
        return output.ToArray();
    }

    /// <summary>
    /// Inflates into the destination and returns the length inflated, short when the stream ends early. Data
    /// that would inflate past the destination, or is no deflate stream, is an <see cref="InvalidDataException"/>.
    /// </summary>
    public static int Inflate(byte[] data, Span<byte> destination)
    {
        using var inflate = new DeflateStream(new MemoryStream(data, writable: false), CompressionMode.Decompress);
        var length = 0;
        while (length < destination.Length)
        {
            var read = inflate.Read(destination[length..]);
            if (read == 0)
                return length;
            length += read;
        }
        Span<byte> probe = stackalloc byte[1];
        if (inflate.Read(probe) > 0)
            throw new InvalidDataException($"The data inflates past {destination.Length} bytes.");
        return length;
    }

    /// <summary>Inflates the whole stream, which must not come to more than the limit.</summary>
    public static byte[] Inflate(byte[] data, int maxLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxLength);
        using var inflate = new DeflateStream(new MemoryStream(data, writable: false), CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[Math.Min(maxLength, ChunkSize - 1) + 1];
        int read;
        while ((read = inflate.Read(buffer)) > 0)
        {
            if (output.Length + read > maxLength)
                throw new InvalidDataException($"The data inflates past {maxLength} bytes.");
            output.Write(buffer, 0, read);
        }
        return output.ToArray();
    }
}
