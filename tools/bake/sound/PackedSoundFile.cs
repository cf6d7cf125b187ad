using System.Buffers.Binary;
using static Lamplight.Engine.PackedSoundFormat;

namespace Lamplight.Bake;

/// <summary>
/// Writes 16-bit mono samples losslessly packed, about a quarter of their size for our music, in blocks the game
/// decodes one at a time as they play. A block gives its predictor (none, the last sample, or the line through
/// the last two) in two bits, its Rice parameter in five, the samples the predictor starts from as they are, and
/// then each sample's miss folded to a whole number (0, -1, 1, -2, ...) as a quotient in zeros closed by a one
/// and the parameter's bits of remainder; a quotient of 24 or more is 24 zeros and the folded miss in 20 bits.
/// The file is its signature, the sample rate, the frame count and the frames a block as 32-bit numbers, the offset of
/// each block from the end of that index, and the blocks, each from a whole byte.
/// </summary>
internal static class PackedSoundFile
{
    public const int BlockFrames = 4096;

    private const int MostParameter = 16;

    public static byte[] Encode(short[] samples, int sampleRate)
    {
        var blocks = (samples.Length + BlockFrames - 1) / BlockFrames;
        var header = new byte[HeaderBytes + blocks * 4];
        Signature.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), samples.Length);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), BlockFrames);
        var writer = new BitWriter();
        for (var b = 0; b < blocks; b++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(HeaderBytes + b * 4), writer.Length);
            var from = b * BlockFrames;
            WriteBlock(samples.AsSpan(from, Math.Min(BlockFrames, samples.Length - from)), writer);
            writer.FinishByte();
        }
        return [.. header, .. writer.Bytes()];
    }

    private static void WriteBlock(ReadOnlySpan<short> block, BitWriter writer)
    {
        var order = BestOrder(block);
        var parameter = Parameter(block, order);
        writer.Write((uint)order, OrderBits);
        writer.Write((uint)parameter, ParameterBits);
        for (var i = 0; i < block.Length; i++)
        {
            if (i < order)
            {
                writer.Write((ushort)block[i], SampleBits);
                continue;
            }
            var folded = Folded(block, i, order);
            var quotient = folded >> parameter;
            if (quotient >= EscapeQuotient)
            {
                writer.Write(0, EscapeQuotient);
                writer.Write(folded, EscapeBits);
                continue;
            }
            writer.Write(1, (int)quotient + 1);
            writer.Write(folded & ((1u << parameter) - 1), parameter);
        }
    }

    /// <summary>The predictor whose misses over the block are smallest in sum.</summary>
    private static int BestOrder(ReadOnlySpan<short> block)
    {
        var best = 0;
        var least = long.MaxValue;
        for (var order = 0; order <= MostOrder && order < block.Length; order++)
        {
            var sum = 0L;
            for (var i = order; i < block.Length; i++)
                sum += Folded(block, i, order);
            if (sum < least)
                (best, least) = (order, sum);
        }
        return best;
    }

    /// <summary>The Rice parameter that writes the block's misses in the fewest bits.</summary>
    private static int Parameter(ReadOnlySpan<short> block, int order)
    {
        var best = 0;
        var least = long.MaxValue;
        for (var parameter = 0; parameter <= MostParameter; parameter++)
        {
            var bits = 0L;
            for (var i = order; i < block.Length; i++)
            {
                var quotient = Folded(block, i, order) >> parameter;
                bits += quotient >= EscapeQuotient ? EscapeQuotient + EscapeBits : quotient + 1 + parameter;
            }
            if (bits < least)
                (best, least) = (parameter, bits);
        }
        return best;
    }

    private static uint Folded(ReadOnlySpan<short> block, int i, int order)
    {
        var guess = order switch
        {
            0 => 0,
            1 => block[i - 1],
            _ => 2 * block[i - 1] - block[i - 2],
        };
        var miss = block[i] - guess;
        return (uint)((miss << 1) ^ (miss >> 31));
    }

    /// <summary>Bits from the most significant first.</summary>
    private sealed class BitWriter
    {
        private readonly List<byte> bytes = [];
        private int pending;
        private int pendingBits;

        /// <summary>The bytes written, counting a byte begun.</summary>
        public int Length => bytes.Count;

        public void Write(uint value, int count)
        {
            for (var bit = count - 1; bit >= 0; bit--)
            {
                pending = (pending << 1) | (int)((value >> bit) & 1);
                if (++pendingBits == 8)
                    Flush();
            }
        }

        public void FinishByte()
        {
            if (pendingBits > 0)
                Write(0, 8 - pendingBits);
        }

        public byte[] Bytes() => [.. bytes];

        private void Flush()
        {
            bytes.Add((byte)pending);
            pending = 0;
            pendingBits = 0;
        }
    }
}
