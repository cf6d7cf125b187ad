namespace Lamplight.Game;

public abstract partial class SBox
{
    /// <summary>
    /// The raw pixels of a picture waiting to be written: a copy in a reused buffer, or the picture's own pixels
    /// when its owner leaves them alone until the queue is written.
    /// </summary>
    public sealed class ImageRawData
    {
        private const int KeptBuffers = 2;
        private static readonly List<byte[]> pool = [];
        private static readonly Lock poolLock = new();

        private byte[]? rented;
        private ReadOnlyMemory<byte> pixels;
        public readonly int width;
        public readonly int height;

        private ImageRawData(byte[]? rented, ReadOnlyMemory<byte> pixels, int width, int height)
        {
            this.rented = rented;
            this.pixels = pixels;
            this.width = width;
            this.height = height;
        }

        /// <summary>A copy of the picture's pixels as they are now, in a buffer reused when one is free.</summary>
        public static ImageRawData Copy(Texture picture)
        {
            var buffer = RentBuffer(picture.Pixels.Length);
            picture.Pixels.CopyTo(buffer);
            return new ImageRawData(buffer, buffer, picture.Width, picture.Height);
        }

        /// <summary>The picture's own pixels, read later by the save worker; the owner changes them only after a wait on the queue.</summary>
        public static ImageRawData Over(Texture picture) => new(null, picture.PixelMemory, picture.Width, picture.Height);

        public byte[] GetCompressBytes()
        {
            if (pixels.IsEmpty)
                throw new ObjectDisposedException(nameof(ImageRawData));
            return Compress(pixels.Span);
        }

        /// <summary>Lets go of the pixels; a copy's buffer goes back for the next picture.</summary>
        public void Release()
        {
            pixels = default;
            var buffer = Interlocked.Exchange(ref rented, null);
            if (buffer is null)
                return;
            lock (poolLock)
            {
                if (pool.Count == KeptBuffers)
                    pool.RemoveAt(0);
                pool.Add(buffer);
            }
        }

        private static byte[] RentBuffer(int length)
        {
            lock (poolLock)
            {
                for (var i = 0; i < pool.Count; i++)
                {
                    if (pool[i].Length == length)
                    {
                        var reused = pool[i];
                        pool.RemoveAt(i);
                        return reused;
                    }
                }
            }
            // Every byte is written over before the buffer is read.
            return GC.AllocateUninitializedArray<byte>(length);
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
