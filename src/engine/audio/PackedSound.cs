using System.Buffers.Binary;
using static Lamplight.Engine.PackedSoundFormat;

namespace Lamplight.Engine;

/// <summary>
/// Mono 16-bit samples held losslessly packed, as the baker writes the music: blocks of a fixed number of frames,
/// each predicted from the samples before it and the misses Rice-coded, each decoded on its own when a read
/// reaches it. The block last decoded is kept, so a playhead moving on through a block decodes it once; only the
/// thread that mixes reads samples.
/// </summary>
internal sealed class PackedSound
{
    private readonly byte[] bytes;
    private readonly int[] offsets;
    private readonly int shift;
    private readonly int mask;
    private readonly short[] decoded;
    private int decodedBlock = -1;

    private PackedSound(byte[] bytes, int[] offsets, int sampleRate, int frameCount, int blockFrames)
    {
        this.bytes = bytes;
        this.offsets = offsets;
        SampleRate = sampleRate;
        FrameCount = frameCount;
        shift = System.Numerics.BitOperations.Log2((uint)blockFrames);
        mask = blockFrames - 1;
        decoded = new short[blockFrames];
    }

    public int SampleRate { get; }

    public int FrameCount { get; }

    /// <summary>The bytes it holds, the packed samples and their block index.</summary>
    public int PackedBytes => bytes.Length;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public short Sample(int index)
    {
        var block = index >> shift;
        if (block != decodedBlock)
        {
            Decode(block, decoded);
            decodedBlock = block;
        }
        return decoded[index & mask];
    }

    /// <summary>Every sample, decoded into a new array; the kept block is left as it is.</summary>
    public short[] DecodeAll()
    {
        var all = new short[FrameCount];
        var block = new short[mask + 1];
        for (var b = 0; b < offsets.Length - 1; b++)
        {
            Decode(b, block);
            var from = b << shift;
            block.AsSpan(0, Math.Min(block.Length, FrameCount - from)).CopyTo(all.AsSpan(from));
        }
        return all;
    }

    /// <summary>
    /// Reads a packed file's header and block index; the blocks themselves are decoded as they are played, and a
    /// damaged block gives wrong samples, never a read outside its bytes.
    /// </summary>
    public static PackedSound Parse(byte[] bytes)
    {
        if (bytes.Length < HeaderBytes || !bytes.AsSpan(0, 4).SequenceEqual(Signature))
            throw new InvalidDataException("not a packed sound (it lacks its signature).");
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
        var frameCount = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
        var blockFrames = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        if (sampleRate <= 0)
            throw new InvalidDataException($"its sample rate is {sampleRate}.");
        if (frameCount <= 0)
            throw new InvalidDataException("it holds no samples.");
        if (blockFrames <= MostOrder || !System.Numerics.BitOperations.IsPow2(blockFrames))
            throw new InvalidDataException($"its blocks of {blockFrames} frames are not a power of two.");
        var blocks = (int)(((long)frameCount + blockFrames - 1) / blockFrames);
        var data = HeaderBytes + (long)blocks * 4;
        if (data > bytes.Length)
            throw new InvalidDataException("its block index is cut short.");
        // One offset more than there are blocks marks where the last one ends.
        var offsets = new int[blocks + 1];
        for (var b = 0; b < blocks; b++)
            offsets[b] = (int)data + BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(HeaderBytes + b * 4));
        offsets[blocks] = bytes.Length;
        for (var b = 0; b < blocks; b++)
        {
            if (offsets[b] < data || offsets[b] > offsets[b + 1])
                throw new InvalidDataException($"block {b} lies outside the file.");
        }
        return new PackedSound(bytes, offsets, sampleRate, frameCount, blockFrames);
    }

    private void Decode(int block, Span<short> into)
    {
        var reader = new BitReader(bytes, offsets[block], offsets[block + 1]);
        var count = Math.Min(into.Length, FrameCount - (block << shift));
        var order = Math.Min((int)reader.Read(OrderBits), MostOrder);
        var parameter = (int)reader.Read(ParameterBits);
        int before = 0, beforeThat = 0;
        for (var i = 0; i < count; i++)
        {
            int sample;
            if (i < order)
                sample = (short)reader.Read(SampleBits);
            else
            {
                var folded = reader.ReadRice(parameter);
                var miss = (int)(folded >> 1) ^ -(int)(folded & 1);
                var guess = order == 2 ? 2 * before - beforeThat : order == 1 ? before : 0;
                sample = Math.Clamp(guess + miss, short.MinValue, short.MaxValue);
            }
            into[i] = (short)sample;
            beforeThat = before;
            before = sample;
        }
    }

    /// <summary>Bits from the most significant first, as zeros once past the end of the block.</summary>
    private ref struct BitReader(byte[] bytes, int at, int end)
    {
        private ulong buffer;
        private int held;
        private int next = at;

        public uint Read(int count)
        {
            if (count == 0)
                return 0;
            Fill();
            var value = (uint)(buffer >> (64 - count));
            Skip(count);
            return value;
        }

        /// <summary>A quotient in zeros closed by a one, then the remainder's bits; or the escape and the whole value.</summary>
        public uint ReadRice(int parameter)
        {
            Fill();
            var zeros = System.Numerics.BitOperations.LeadingZeroCount(buffer);
            if (zeros >= EscapeQuotient)
            {
                Skip(EscapeQuotient);
                return Read(EscapeBits);
            }
            Skip(zeros + 1);
            return ((uint)zeros << parameter) | Read(parameter);
        }

        private void Skip(int count)
        {
            buffer <<= count;
            held -= count;
        }

        // Keeps more bits in hand than any one read or escape takes.
        private void Fill()
        {
            while (held <= 56)
            {
                var value = next < end ? (ulong)bytes[next] : 0UL;
                next++;
                buffer |= value << (56 - held);
                held += 8;
            }
        }
    }
}
