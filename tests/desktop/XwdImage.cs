/*
 * Turns the bytes of an xwd dump into an opaque RGBA image whose first row is the bottom one. Read
 * checks the header, finds the pixels behind it and the colour map, and has Channel cut each
 * colour out by the header's masks.
 */
using System.Buffers.Binary;

namespace Lamplight.Tests;

/// <summary>Reads the screenshots that xwd writes: a big-endian header, a colour map, then rows of 32-bit pixels.</summary>
public static class XwdImage
{
    private const int HeaderFields = 25;
    private const int ColorEntrySize = 12;
    private const int ZPixmap = 2;

    public static PixelImage Read(byte[] file)
    {
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(index * 4));
        // The length test comes first, so that no header field is read past the end of a short
        // file.
        if (file.Length < HeaderFields * 4 || Field(1) != 7 || Field(2) != ZPixmap || Field(11) != 32)
            throw new InvalidDataException("Not a 32-bit ZPixmap xwd file.");
        var headerSize = (int)Field(0);
        var width = (int)Field(4);
        var height = (int)Field(5);
        var littleEndian = Field(7) == 0;
        var bytesPerLine = (int)Field(12);
        var (redMask, greenMask, blueMask) = (Field(14), Field(15), Field(16));
        var start = headerSize + (int)Field(19) * ColorEntrySize;

        var rgba = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            // Rows are bytesPerLine apart, which can be more than width * 4 when they are padded.
            var line = file.AsSpan(start + row * bytesPerLine, width * 4);
            var outRow = height - 1 - row;
            for (var x = 0; x < width; x++)
            {
                var word = line.Slice(x * 4, 4);
                var pixel = littleEndian ? BinaryPrimitives.ReadUInt32LittleEndian(word) : BinaryPrimitives.ReadUInt32BigEndian(word);
                var i = (outRow * width + x) * 4;
                rgba[i] = Channel(pixel, redMask);
                rgba[i + 1] = Channel(pixel, greenMask);
                rgba[i + 2] = Channel(pixel, blueMask);
                rgba[i + 3] = 255;
            }
        }
        return new PixelImage(width, height, rgba);
    }

    /// <summary>
    /// Shifts the masked bits down to bit 0: pixel 0x00285A14 with mask 0x00FF0000 gives 0x28. A
    /// mask wider than 8 bits would lose its top bits in the cast.
    /// </summary>
    private static byte Channel(uint pixel, uint mask) =>
        mask == 0 ? (byte)0 : (byte)((pixel & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask));
}
