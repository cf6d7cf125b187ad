namespace Lamplight.Engine;

/// <summary>A texture that cameras draw into; its pixels live on the graphics device and are read back on request.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, TextureFilter filter = TextureFilter.Point,
        RenderFormat format = RenderFormat.Rgba8)
        : base(width, height, filter, keepsPixels: false)
    {
        Format = format;
    }

    public RenderFormat Format { get; }

    /// <summary>The aspect ratio, width over height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>Copies all pixels from the device, rows from the bottom up.</summary>
    public void ReadPixels(Span<byte> into) => ReadPixels(0, 0, Width, Height, into);

    /// <summary>Copies a block of pixels from the device, starting at its lower-left corner.</summary>
    public void ReadPixels(int x, int y, int width, int height, Span<byte> into)
    {
        var device = Application.Host?.Graphics ?? throw new InvalidOperationException("The engine has not been started.");
        if (into.Length < width * height * 4)
            throw new ArgumentException($"{width}x{height} pixels need {width * height * 4} bytes.", nameof(into));
        device.ReadPixels(Prepare(device), x, y, width, height, into);
    }

    /// <summary>
    /// A new texture holding a block of the pixels, such as a capture of the picture's middle; an opaque one
    /// has every alpha at 1, as a picture without alpha would give.
    /// </summary>
    public Texture ToTexture(int x, int y, int width, int height, bool opaque = false,
        TextureFilter filter = TextureFilter.Point)
    {
        var copy = new Texture(width, height, filter) { Name = $"{Name} {x},{y} {width}x{height}" };
        copy.ReadPixels(this, x, y, width, height);
        if (opaque)
            copy.MakeOpaque();
        return copy;
    }

    /// <summary>
    /// Trades pictures with another target of the same size, format and sampling, so that each now holds what
    /// the other held: a pass that drew into a spare picture hands its result over this way instead of copying it.
    /// </summary>
    internal void TradePictures(RenderTexture other)
    {
        if (other.Width != Width || other.Height != Height || other.Format != Format || other.Filter != Filter)
            throw new InvalidOperationException($"{this} cannot trade pictures with {other}, which is made otherwise.");
        TradeHandles(other);
    }

    private protected override int Create(IGraphicsDevice target) =>
        target.CreateRenderTarget(Width, Height, Filter, Format);
}
