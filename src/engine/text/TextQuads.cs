namespace Lamplight.Engine;

/// <summary>
/// The quads that draw a layout at a density of pixels per unit: glyphs from the font's atlas at that density
/// and inline pictures, in runs of one texture, for the characters of the page shown up to the visible limit.
/// Quads are kept in pixels from the box's lower-left corner and built again only when the layout, the page,
/// the limit or the density has changed. A pixel font is drawn from its own size, enlarged to the density:
/// by a whole number its pixels stay square and sharp.
/// </summary>
public sealed class TextQuads
{
    private const float WholeRatioTolerance = 0.02f;

    private readonly TextLayout layout;
    private Quad[] built = new Quad[16];
    private Quad[] sorted = new Quad[16];
    private Texture[] partTextures = new Texture[2];
    private int[] partStarts = new int[2];
    private int[] partQuads = new int[2];
    private int partCount;
    private int builtVersion = -1;
    private int builtPage;
    private int builtVisible;
    private float builtDensity;
    private GlyphAtlas? atlas;

    public TextQuads(TextLayout layout) => this.layout = layout;

    public TextLayout Layout => layout;

    /// <summary>Pixels of the target for each unit of the layout's box: 1 in the scene picture, window pixels per canvas unit in the UI.</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    public int PartCount
    {
        get
        {
            Update();
            return partCount;
        }
    }

    public Texture PartTexture(int part)
    {
        Update();
        return partTextures[part];
    }

    public int PartQuads(int part)
    {
        Update();
        return partQuads[part];
    }

    /// <summary>Builds the quads again if the layout or what is shown of it changed.</summary>
    public void Update()
    {
        layout.Update();
        var visible = Math.Min(layout.VisibleCharacters, layout.CharacterCount);
        var fresh = builtVersion != layout.Version || builtDensity != PixelsPerUnit || atlas is not { IsReleased: false };
        if (!fresh && builtPage == layout.Page && builtVisible == visible)
            return;
        builtVersion = layout.Version;
        builtPage = layout.Page;
        builtVisible = visible;
        builtDensity = PixelsPerUnit;
        Build(visible, fresh);
    }

    /// <summary>One quad of a part: its area in pixels from the box's lower-left corner, its uv rectangle and its colour.</summary>
    internal void GetQuad(int part, int index, out Rect area, out Rect uv, out Color color)
    {
        ref readonly var quad = ref sorted[partStarts[part] + index];
        area = Rect.FromMinMax(quad.Min, quad.Max);
        uv = Rect.FromMinMax(quad.UvMin, quad.UvMax);
        color = quad.Color;
    }

    /// <summary>Writes a part's quads in world space: pixels back to units, the origin taken away, then the object's matrix.</summary>
    internal void WritePart(int part, Span<SpriteVertex> into, in Matrix4x4 localToWorld, Vector2 origin, Color tint)
    {
        Update();
        var start = partStarts[part];
        var unitsPerPixel = 1f / PixelsPerUnit;
        for (var q = 0; q < partQuads[part]; q++)
        {
            ref readonly var quad = ref sorted[start + q];
            var color = SpriteVertex.Pack(quad.Color * tint);
            var min = quad.Min * unitsPerPixel - origin;
            var max = quad.Max * unitsPerPixel - origin;
            var v = into.Slice(q * 4, 4);
            v[0] = new SpriteVertex(SpriteVertex.Transform(localToWorld, min.X, min.Y), quad.UvMin, color);
            v[1] = new SpriteVertex(SpriteVertex.Transform(localToWorld, max.X, min.Y), new Vector2(quad.UvMax.X, quad.UvMin.Y), color);
            v[2] = new SpriteVertex(SpriteVertex.Transform(localToWorld, max.X, max.Y), quad.UvMax, color);
            v[3] = new SpriteVertex(SpriteVertex.Transform(localToWorld, min.X, max.Y), new Vector2(quad.UvMin.X, quad.UvMax.Y), color);
        }
    }

    private void Build(int visible, bool drawAllGlyphs)
    {
        var font = layout.UsedFont;
        var size = layout.UsedSize;
        var density = PixelsPerUnit;
        var pixel = font.Rendering == FontRendering.Pixel;
        var magnification = pixel ? PixelMagnification(density * size / font.Size) : 1f;
        atlas = font.Atlas(pixel ? (int)font.Size : Math.Max(1, (int)MathF.Round(size * density)));
        // An inline picture is an em high, centred on the middle of the font's ascent and descent.
        var iconDrop = (font.Descender - font.Ascender) * 0.5f * size / font.Size + size * 0.5f;
        var characters = layout.Characters;
        // Every glyph of the text goes into the atlas at once, so that revealing it a character at a time, or
        // turning its pages, sends no texture to the device again.
        if (drawAllGlyphs)
        {
            foreach (ref readonly var c in characters)
            {
                if (c.IsVisible && c.Icon is null)
                    atlas.Get(c.Glyph);
            }
        }
        partCount = 0;
        var count = 0;
        for (var i = 0; i < visible; i++)
        {
            ref readonly var c = ref characters[i];
            if (!c.IsVisible || c.Page != layout.Page)
                continue;
            if (count == built.Length)
                Array.Resize(ref built, built.Length * 2);
            var added = c.Icon is { } icon
                ? IconQuad(icon, c, iconDrop, size, density, ref built[count])
                : GlyphQuad(c, magnification, density, ref built[count]);
            if (added)
                count++;
        }
        Group(count);
    }

    /// <summary>
    /// Target pixels for each pixel of a pixel font. A whole ratio, or one within a hair of it, keeps every font
    /// pixel the same square; between whole ratios the glyphs still fill their places in the layout exactly.
    /// </summary>
    private static float PixelMagnification(float ratio)
    {
        var whole = MathF.Round(ratio);
        return whole >= 1f && MathF.Abs(ratio - whole) < WholeRatioTolerance ? whole : ratio;
    }

    private bool GlyphQuad(in TextCharacter c, float magnification, float density, ref Quad quad)
    {
        var glyph = atlas!.Get(c.Glyph);
        if (!glyph.HasPicture)
            return false;
        var page = atlas.Page(glyph.Page);
        var x = MathF.Round(c.Position.X * density);
        var y = MathF.Round(c.Position.Y * density);
        var left = MathF.Round(x + glyph.Left * magnification);
        var top = MathF.Round(y + glyph.Top * magnification);
        quad.Min = new Vector2(left, MathF.Round(y + (glyph.Top - glyph.Height) * magnification));
        quad.Max = new Vector2(MathF.Round(x + (glyph.Left + glyph.Width) * magnification), top);
        quad.UvMin = new Vector2((float)glyph.X / page.Width, (float)glyph.Y / page.Height);
        quad.UvMax = new Vector2((float)(glyph.X + glyph.Width) / page.Width, (float)(glyph.Y + glyph.Height) / page.Height);
        quad.Color = c.Color;
        quad.Part = PartOf(page);
        return quad.Part >= 0;
    }

    private bool IconQuad(Sprite icon, in TextCharacter c, float drop, float size, float density, ref Quad quad)
    {
        if (icon.Texture is not { } texture)
            return false;
        var bottom = MathF.Round((c.Position.Y - drop) * density);
        quad.Min = new Vector2(MathF.Round(c.Position.X * density), bottom);
        quad.Max = new Vector2(MathF.Round((c.Position.X + c.Advance) * density), bottom + MathF.Round(size * density));
        var uv = icon.UV;
        quad.UvMin = uv.Min;
        quad.UvMax = uv.Max;
        quad.Color = c.Color;
        quad.Part = PartOf(texture);
        return quad.Part >= 0;
    }

    /// <summary>The part that draws from the texture, opened if need be; none once a part holds as many quads as one draw can.</summary>
    private int PartOf(Texture texture)
    {
        for (var p = 0; p < partCount; p++)
        {
            if (partTextures[p] == texture)
                return partQuads[p] < IGraphicsDevice.MaxQuadsPerDraw ? Count(p) : -1;
        }
        if (partCount == partTextures.Length)
        {
            Array.Resize(ref partTextures, partCount * 2);
            Array.Resize(ref partStarts, partCount * 2);
            Array.Resize(ref partQuads, partCount * 2);
        }
        partTextures[partCount] = texture;
        partQuads[partCount] = 0;
        return Count(partCount++);
    }

    private int Count(int part)
    {
        partQuads[part]++;
        return part;
    }

    /// <summary>Orders the quads by part, keeping the order of characters within each.</summary>
    private void Group(int count)
    {
        if (sorted.Length < built.Length)
            sorted = new Quad[built.Length];
        var start = 0;
        for (var p = 0; p < partCount; p++)
        {
            partStarts[p] = start;
            start += partQuads[p];
        }
        Span<int> next = partCount <= 64 ? stackalloc int[partCount] : new int[partCount];
        partStarts.AsSpan(0, partCount).CopyTo(next);
        for (var q = 0; q < count; q++)
            sorted[next[built[q].Part]++] = built[q];
    }

    private struct Quad
    {
        public Vector2 Min;
        public Vector2 Max;
        public Vector2 UvMin;
        public Vector2 UvMax;
        public Color Color;
        public int Part;
    }
}
