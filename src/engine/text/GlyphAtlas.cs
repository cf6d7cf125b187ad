using SkiaSharp;

namespace Lamplight.Engine;

/// <summary>
/// The glyphs of one font at one pixel size, drawn the first time they are needed onto pages of texture,
/// packed in shelves. A page is white throughout and keeps the coverage in its alpha, so smooth sampling
/// never darkens an edge.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int Padding = 1;

    // White with no coverage, as the four bytes of a pixel read in the machine's order: red first, alpha last.
    private static readonly uint ClearWhite = BitConverter.IsLittleEndian ? 0x00FFFFFFu : 0xFFFFFF00u;
    private const int SmallestPage = 256;
    private const int LargestPage = 2048;

    // A page holds about this many glyphs across before the atlas opens another.
    private const int GlyphsAcrossPage = 12;

    private readonly FontAsset font;
    private readonly bool smooth;
    private readonly Dictionary<int, AtlasGlyph> glyphs = [];
    private readonly List<Texture> pages = [];
    private readonly List<SKFont?> faceFonts = [];
    private readonly int pageSize;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public GlyphAtlas(FontAsset font, int pixelSize)
    {
        this.font = font;
        PixelSize = pixelSize;
        smooth = font.Rendering == FontRendering.Smooth;
        pageSize = Math.Clamp((int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(pixelSize * GlyphsAcrossPage)),
            SmallestPage, LargestPage);
    }

    public int PixelSize { get; }

    /// <summary>True once the atlas has given its pages up; whoever kept its glyphs asks the font for a new one.</summary>
    public bool IsReleased { get; private set; }

    public int LastUsedFrame { get; set; }

    public int PageCount => pages.Count;

    public Texture Page(int index) => pages[index];

    /// <summary>Where the glyph's picture lies, drawing it first if this is its first use.</summary>
    public AtlasGlyph Get(GlyphInfo glyph)
    {
        var key = (glyph.Face << 16) | glyph.Id;
        if (glyphs.TryGetValue(key, out var known))
            return known;
        var drawn = Draw(glyph);
        glyphs.Add(key, drawn);
        return drawn;
    }

    public void Release()
    {
        foreach (var page in pages)
            page.Release();
        pages.Clear();
        glyphs.Clear();
        foreach (var f in faceFonts)
            f?.Dispose();
        faceFonts.Clear();
        IsReleased = true;
    }

    private AtlasGlyph Draw(GlyphInfo glyph)
    {
        var coverage = GlyphRasterizer.Draw(FontFor(glyph.Face), glyph.Id, smooth, out var left, out var top,
            out var width, out var height, out var rowBytes);
        if (width == 0)
            return AtlasGlyph.Blank;
        var (page, x, y) = Place(width, height);
        var pixels = pages[page].EditPixels();
        var stride = pages[page].Width * 4;
        for (var row = 0; row < height; row++)
        {
            var source = coverage.Slice(row * rowBytes, width);
            var start = (y + height - 1 - row) * stride + x * 4;
            for (var column = 0; column < width; column++)
                pixels[start + column * 4 + 3] = source[column];
        }
        return new AtlasGlyph(page, x, y, width, height, left, top);
    }

    /// <summary>A free rectangle for a picture: on the current shelf, on a new shelf above it, or on a new page.</summary>
    private (int Page, int X, int Y) Place(int width, int height)
    {
        if (pages.Count > 0 && shelfX + width + Padding > pages[^1].Width)
        {
            shelfY += shelfHeight + Padding;
            shelfX = Padding;
            shelfHeight = 0;
        }
        if (pages.Count == 0 || shelfY + height + Padding > pages[^1].Height || width + 2 * Padding > pages[^1].Width)
            AddPage(width, height);
        var place = (pages.Count - 1, shelfX, shelfY);
        shelfX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height);
        return place;
    }

    private void AddPage(int width, int height)
    {
        var needed = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(Math.Max(width, height) + 2 * Padding));
        var size = Math.Max(pageSize, needed);
        var filter = smooth ? TextureFilter.Bilinear : TextureFilter.Point;
        var page = new Texture(size, size, filter) { Name = $"{font.Name} {PixelSize} px glyphs {pages.Count + 1}" };
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(page.EditPixels()).Fill(ClearWhite);
        pages.Add(page);
        shelfX = Padding;
        shelfY = Padding;
        shelfHeight = 0;
    }

    private SKFont FontFor(int face)
    {
        while (faceFonts.Count <= face)
            faceFonts.Add(null);
        return faceFonts[face] ??= new SKFont(font.FaceAt(face).Typeface, PixelSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = false,
            Edging = smooth ? SKFontEdging.Antialias : SKFontEdging.Alias,
        };
    }
}
