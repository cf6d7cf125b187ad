namespace Lamplight.Game;

public abstract partial class SBox
{
    /// <summary>
    /// The raw pixels of a picture waiting to be written. The buffers are reused: the atlas is large, and an
    /// autosave should not cost a fresh one each time.
    /// </summary>
    public sealed class ImageRawData
    {
        private const int KeptBuffers = 2;

        // The picture atlas is megabytes and saved only after it changed: its buffer is not worth keeping.
        private const int LargestKeptBytes = 1 << 20;
        private static readonly List<byte[]> pool = [];
        private static readonly Lock poolLock = new();

        public byte[]? bytes;
        public readonly int width;
        public readonly int height;

        private ImageRawData(byte[] bytes, int width, int height)
        {
            this.bytes = bytes;
            this.width = width;
            this.height = height;
        }

        /// <summary>A buffer for a picture of that size, reused when one is free.</summary>
        public static ImageRawData Rent(int width, int height)
        {
            var length = width * height * BytesPerPixel;
            lock (poolLock)
            {
                for (var i = 0; i < pool.Count; i++)
                {
                    if (pool[i].Length == length)
                    {
                        var reused = pool[i];
                        pool.RemoveAt(i);
                        return new ImageRawData(reused, width, height);
                    }
                }
            }
            // Every byte is written over before the buffer is read.
            return new ImageRawData(GC.AllocateUninitializedArray<byte>(length), width, height);
        }

        public byte[] GetCompressBytes() => Compress(bytes ?? throw new ObjectDisposedException(nameof(ImageRawData)));

        /// <summary>Gives the buffer back for the next picture.</summary>
        public void Release()
        {
            var buffer = Interlocked.Exchange(ref bytes, null);
            if (buffer is null || buffer.Length > LargestKeptBytes)
                return;
            lock (poolLock)
            {
                if (pool.Count == KeptBuffers)
                    pool.RemoveAt(0);
                pool.Add(buffer);
            }
        }
    }

    /// <summary>Raw deflate, without a zlib or gzip wrapper.</summary>
    public static byte[] Compress(ReadOnlySpan<byte> bytes) => Deflate.Compress(bytes);

    /// <summary>Inflates a stream that must come to exactly the expected length; anything else is damage.</summary>
    public static void Decompress(byte[] bytes, Span<byte> into)
    {
        var length = Deflate.Inflate(bytes, into);
        if (length != into.Length)
            throw new InvalidDataException($"The picture inflates to {length} bytes instead of {into.Length}.");
    }

    /// <summary>Base64 of the deflated pixels.</summary>
    public static string ThumbnailToString(Texture picture) => Convert.ToBase64String(Compress(picture.Pixels));

    /// <summary>A new picture of that size from text made by <see cref="ThumbnailToString"/>; damaged text is an error.</summary>
    public static Texture StringToThumbnail(string text, int width, int height)
    {
        var texture = new Texture(width, height);
        Decompress(Convert.FromBase64String(text), texture.EditPixels());
        return texture;
    }
}
