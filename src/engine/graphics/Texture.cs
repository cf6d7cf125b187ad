using SkiaSharp;

namespace Lamplight.Engine;

/// <summary>
/// A picture of RGBA8 pixels, rows from the bottom up, kept in memory and sent to the graphics device the
/// first time it is drawn after a change. A picture read from a file and never changed keeps no copy once it is
/// on the device: the file holds the same, and it is read again if its pixels are asked for, or if it is drawn
/// after its device copy was let go (see <see cref="DevicePictures"/>).
/// </summary>
public class Texture : Asset, IAssetParts
{
    /// <summary>The longest side of a picture read from a file: as much as graphics devices take.</summary>
    public const int LargestSide = 16384;

    private const int BytesPerPixel = 4;

    private byte[]? pixels;

    // The file the pixels came from, while they are still as it holds them.
    private string? file;
    private IGraphicsDevice? device;
    private int handle;
    private bool changed;

    // Pixels read again from the file on a worker, for the next upload to take.
    private byte[]? readAhead;

    // The changed block when only part of the picture changed since the last upload; empty means all of it.
    private int changedLeft;
    private int changedBottom;
    private int changedRight;
    private int changedTop;

    public Texture(int width, int height, TextureFilter filter = TextureFilter.Point)
        : this(width, height, filter, keepsPixels: true)
    {
    }

    private protected Texture(int width, int height, TextureFilter filter, bool keepsPixels)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture cannot be {width}x{height}.");
        Width = width;
        Height = height;
        Filter = filter;
        if (keepsPixels)
            pixels = new byte[width * height * BytesPerPixel];
    }

    private Sprite? whole;

    /// <summary>The stay, counted in scene loads, in which the texture was last drawn.</summary>
    internal int DrawnInStay { get; private set; } = -1;

    /// <summary>The stay in which the texture was last sent to the device, or kept there, for the place to be entered.</summary>
    internal int KeptInStay { get; private set; } = -1;

    /// <summary>
    /// Keeps the texture on the device through the next scene load, for the place to be entered; unlike a draw,
    /// this does not count it among the pictures of the place being left.
    /// </summary>
    internal void KeepThroughLoad() => KeptInStay = DevicePictures.Stay;

    /// <summary>Counts the changes to the pixels, so that a drawing can tell whether it would show the same.</summary>
    internal int Version { get; private set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The sampling, fixed when the texture first reaches the device.</summary>
    public TextureFilter Filter { get; }

    /// <summary>The pixels, four bytes each, rows from the bottom up.</summary>
    public ReadOnlySpan<byte> Pixels => PixelArray;

    /// <summary>The pixels as memory that another thread can read while nothing changes them.</summary>
    public ReadOnlyMemory<byte> PixelMemory => PixelArray;

    private byte[] PixelArray =>
        pixels ?? (file is not null
            ? pixels = Interlocked.Exchange(ref readAhead, null) ?? ReadAgain(file)
            : throw new InvalidOperationException($"{this} keeps its pixels on the device; read them with ReadPixels."));

    /// <summary>Whether the pixels are held in memory now, rather than only on the device and in their file.</summary>
    internal bool HoldsPixels => pixels is not null;

    /// <summary>Whether pixels that a worker read again from the file wait for the next upload.</summary>
    internal bool HoldsPixelsReadAhead => readAhead is not null;

    /// <summary>Whether the texture stands on a graphics device now.</summary>
    internal bool IsOnDevice => handle != 0;

    /// <summary>The file that holds the same pixels, while nothing has changed them; null otherwise.</summary>
    internal string? SourceFile => file;

    private byte[] ReadAgain(string path)
    {
        try
        {
            return ReadFileAgain(path);
        }
        // The file changed or went since it was first read; the picture goes on blank rather than stop the frame,
        // and keeps its blank pixels from now on, so that the fault is told once.
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Error($"{this} cannot be read again: {e.Message}");
            file = null;
            return new byte[Width * Height * BytesPerPixel];
        }
    }

    private byte[] ReadFileAgain(string path)
    {
        var (read, width, height) = Decode(path);
        if (width != Width || height != Height)
            throw new InvalidDataException($"'{path}' is {width}x{height} pixels now, where it was {Width}x{Height}.");
        return read;
    }

    /// <summary>
    /// Reads the pixels from the file again on a worker thread, so that the next upload finds them read; a file
    /// that cannot be read is left for that upload to report.
    /// </summary>
    internal void ReadAheadFrom(string path)
    {
        try
        {
            Interlocked.Exchange(ref readAhead, ReadFileAgain(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
        }
    }

    /// <summary>Frees the device copy of a picture that its file holds the same as; a later draw reads the file again.</summary>
    internal void LetGoOfDeviceCopy()
    {
        if (file is null)
            return;
        Release();
        readAhead = null;
    }

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        var p = PixelArray;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        var packed = SpriteVertex.Pack(color);
        var p = PixelArray;
        p[i] = (byte)packed;
        p[i + 1] = (byte)(packed >> 8);
        p[i + 2] = (byte)(packed >> 16);
        p[i + 3] = (byte)(packed >> 24);
        MarkAllChanged();
    }

    /// <summary>Replaces every pixel; the span holds width times height times four bytes, rows from the bottom up.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        var p = PixelArray;
        if (rgba.Length != p.Length)
            throw new ArgumentException($"{this} takes {p.Length} bytes of pixels, not {rgba.Length}.", nameof(rgba));
        rgba.CopyTo(p);
        MarkAllChanged();
    }

    /// <summary>
    /// Replaces a block of pixels at (x, y) with width times height times four bytes, rows from the bottom up.
    /// Only the changed block goes to the device, however large the texture.
    /// </summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"The block {x},{y} {width}x{height} does not fit in {this}.");
        var rowBytes = width * BytesPerPixel;
        if (rgba.Length != rowBytes * height)
            throw new ArgumentException($"A {width}x{height} block takes {rowBytes * height} bytes of pixels, not {rgba.Length}.", nameof(rgba));
        var p = PixelArray;
        for (var row = 0; row < height; row++)
            rgba.Slice(row * rowBytes, rowBytes).CopyTo(p.AsSpan(Index(x, y + row), rowBytes));
        MarkChanged(x, y, x + width, y + height);
    }

    /// <summary>The pixels to write into in place, rows from the bottom up; they go to the device before the texture is next drawn.</summary>
    public Span<byte> EditPixels()
    {
        var p = PixelArray;
        MarkAllChanged();
        return p;
    }

    /// <summary>Copies a block of a render texture's pixels into this texture at (toX, toY).</summary>
    public void ReadPixels(RenderTexture source, int x, int y, int width, int height, int toX = 0, int toY = 0)
    {
        if (x < 0 || y < 0 || x + width > source.Width || y + height > source.Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"The block {x},{y} {width}x{height} is outside {source}.");
        if (toX < 0 || toY < 0 || toX + width > Width || toY + height > Height)
            throw new ArgumentOutOfRangeException(nameof(toX), $"The block at {toX},{toY} does not fit in {this}.");
        var p = PixelArray;
        if (toX == 0 && width == Width)
        {
            source.ReadPixels(x, y, width, height, p.AsSpan(toY * Width * BytesPerPixel, width * height * BytesPerPixel));
        }
        else
        {
            var block = new byte[width * height * BytesPerPixel];
            source.ReadPixels(x, y, width, height, block);
            for (var row = 0; row < height; row++)
                block.AsSpan(row * width * BytesPerPixel, width * BytesPerPixel).CopyTo(p.AsSpan(Index(toX, toY + row)));
        }
        MarkAllChanged();
    }

    private void MarkChanged(int left, int bottom, int right, int top)
    {
        Version++;
        file = null;
        if (changed && !IsPartlyChanged)
            return;
        if (changed)
        {
            left = Math.Min(left, changedLeft);
            bottom = Math.Min(bottom, changedBottom);
            right = Math.Max(right, changedRight);
            top = Math.Max(top, changedTop);
        }
        (changedLeft, changedBottom, changedRight, changedTop) = (left, bottom, right, top);
        changed = true;
    }

    private bool IsPartlyChanged => changedRight > changedLeft;

    private void MarkAllChanged()
    {
        Version++;
        file = null;
        changed = true;
        changedLeft = changedRight = 0;
    }

    internal void MakeOpaque()
    {
        var p = PixelArray;
        for (var i = 3; i < p.Length; i += BytesPerPixel)
            p[i] = byte.MaxValue;
        MarkAllChanged();
    }

    /// <summary>Frees the texture on the device; it is sent again if it is drawn after this.</summary>
    public void Release()
    {
        if (device is not null && handle != 0)
            device.DeleteTexture(handle);
        device = null;
        handle = 0;
    }

    /// <summary>Trades what stands on the device for this texture with another's; see RenderTexture.TradePictures.</summary>
    private protected void TradeHandles(Texture other)
    {
        (device, other.device) = (other.device, device);
        (handle, other.handle) = (other.handle, handle);
    }

    /// <summary>The texture's handle on the device for a draw, sending its pixels there first if they changed.</summary>
    internal int Prepare(IGraphicsDevice target)
    {
        DrawnInStay = DevicePictures.Stay;
        return Send(target);
    }

    /// <summary>Sends the texture to the device ahead of the load of the place that draws it.</summary>
    internal void SendAhead(IGraphicsDevice target)
    {
        KeepThroughLoad();
        Send(target);
    }

    private int Send(IGraphicsDevice target)
    {
        if (target != device || handle == 0)
        {
            if (file is not null)
                _ = PixelArray;
            device = target;
            handle = Create(target);
            changed = false;
            changedLeft = changedRight = 0;
        }
        else if (changed)
        {
            if (IsPartlyChanged)
                target.UpdateTexture(handle, changedLeft, changedBottom, changedRight - changedLeft, changedTop - changedBottom, pixels);
            else
                target.UpdateTexture(handle, pixels);
            changed = false;
        }
        // A read that a worker finished after the pixels were read here or changed is of no further use.
        readAhead = null;
        if (file is not null)
            pixels = null;
        return handle;
    }

    private protected virtual int Create(IGraphicsDevice target) => target.CreateTexture(Width, Height, Filter, pixels);

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"The pixel {x},{y} is outside {this} ({Width}x{Height}).");
        return (y * Width + x) * BytesPerPixel;
    }

    /// <summary>The whole picture as one sprite with its pivot at the centre, as content names a picture for a sprite.</summary>
    public Sprite WholeSprite => whole ??= new Sprite(this);

    Asset? IAssetParts.Part(string name, Type wanted) =>
        name.Length == 0 && wanted.IsAssignableFrom(typeof(Sprite)) ? WholeSprite : null;

    IEnumerable<string> IAssetParts.PartNames => [];

    /// <summary>The content loader's form: a point-filtered picture named by its asset name.</summary>
    internal static Texture Load(string path, string name)
    {
        var texture = FromFile(path);
        texture.Name = name;
        return texture;
    }

    /// <summary>Reads a PNG file; a missing or damaged picture is an error that names the file.</summary>
    public static Texture FromFile(string path, TextureFilter filter = TextureFilter.Point)
    {
        var (read, width, height) = Decode(path);
        return new Texture(width, height, filter, keepsPixels: false)
        {
            Name = Path.GetFileNameWithoutExtension(path),
            pixels = read,
            file = Path.GetFullPath(path),
        };
    }

    /// <summary>The pixels of a PNG file, rows from the bottom up.</summary>
    private static (byte[] Pixels, int Width, int Height) Decode(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"There is no picture '{path}'.", path);
        using var codec = SKCodec.Create(path)
            ?? throw new InvalidDataException($"'{path}' is not a picture that can be read.");
        // A damaged header can claim any size; the pixels are not made before the size is known to fit.
        if (codec.Info.Width > LargestSide || codec.Info.Height > LargestSide)
            throw new InvalidDataException(
                $"'{path}' says it is {codec.Info.Width} x {codec.Info.Height} pixels; a picture has at most {LargestSide} on a side.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var read = new byte[info.BytesSize];
        SKCodecResult result;
        unsafe
        {
            fixed (byte* p = read)
                result = codec.GetPixels(info, (IntPtr)p);
        }
        if (result != SKCodecResult.Success)
            throw new InvalidDataException($"'{path}' is a damaged picture ({result}).");
        // The codec gives rows from the top down; a texture keeps them from the bottom up.
        var rowBytes = info.Width * BytesPerPixel;
        Span<byte> row = rowBytes <= 4096 ? stackalloc byte[rowBytes] : new byte[rowBytes];
        for (int top = 0, bottom = info.Height - 1; top < bottom; top++, bottom--)
        {
            var upper = read.AsSpan(top * rowBytes, rowBytes);
            var lower = read.AsSpan(bottom * rowBytes, rowBytes);
            upper.CopyTo(row);
            lower.CopyTo(upper);
            row.CopyTo(lower);
        }
        return (read, info.Width, info.Height);
    }
}
