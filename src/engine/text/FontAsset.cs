namespace Lamplight.Engine;

/// <summary>
/// A font as the game names it: a face, how it is drawn, its size and line height in pixels, and a chain of
/// faces that stand in for glyphs it lacks, ending in the system's fonts. It keeps a glyph atlas for each
/// pixel size it is drawn at.
/// </summary>
public sealed class FontAsset : Asset
{
    /// <summary>What a font record says it is, in its first line.</summary>
    public const string Kind = "font";

    // Sizes a font may be drawn at before the atlas asked for longest ago gives up its pages: a window being
    // resized would otherwise leave an atlas behind at every size it passed through. Text still drawn from
    // a released atlas finds out and asks again.
    private const int MostAtlases = 6;

    private readonly FontFace? ownFace;
    private readonly string[] fallback;
    private readonly Dictionary<int, GlyphInfo> glyphs = [];
    private readonly List<GlyphAtlas> atlases = [];
    private List<FontFace>? faces;
    private int ownChainLength;
    private bool building;

    internal FontAsset(string name, FontRendering rendering, float size, float lineHeight, FontFace? face, string[] fallback)
    {
        Name = name;
        Rendering = rendering;
        Size = size;
        LineHeight = lineHeight;
        ownFace = face;
        this.fallback = fallback;
    }

    public FontRendering Rendering { get; }

    /// <summary>The size in pixels the font is made for; a pixel font is drawn at it and at whole multiples of it.</summary>
    public float Size { get; }

    /// <summary>The distance between baselines at <see cref="Size"/>.</summary>
    public float LineHeight { get; }

    /// <summary>How far the first face reaches above the baseline at <see cref="Size"/>.</summary>
    public float Ascender => Faces[0].Ascent * Size;

    /// <summary>How far the first face reaches below the baseline at <see cref="Size"/>.</summary>
    public float Descender => Faces[0].Descent * Size;

    /// <summary>The faces in the order they are asked for a glyph: this font's own, then its fallbacks', then the system's as found.</summary>
    internal List<FontFace> Faces => faces ??= BuildChain();

    internal FontFace FaceAt(int index) => Faces[index];

    /// <summary>Whether this font or one of the fallbacks it names has a glyph for the code point; the system's fonts do not count.</summary>
    public bool HasGlyph(int codePoint)
    {
        var chain = Faces;
        for (var i = 0; i < ownChainLength; i++)
        {
            if (chain[i].GlyphOf(codePoint) != 0)
                return true;
        }
        return false;
    }

    /// <summary>Which face draws the code point and how far it advances; a code point no font has gets the first face's blank box.</summary>
    internal GlyphInfo Glyph(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var known))
            return known;
        var found = Find(codePoint);
        glyphs.Add(codePoint, found);
        return found;
    }

    /// <summary>The atlas of this font at a pixel size, made on first use.</summary>
    internal GlyphAtlas Atlas(int pixelSize)
    {
        GlyphAtlas? atlas = null;
        foreach (var a in atlases)
        {
            if (a.PixelSize == pixelSize)
                atlas = a;
        }
        if (atlas is null)
        {
            if (atlases.Count >= MostAtlases)
                ReleaseOldestAtlas();
            atlas = new GlyphAtlas(this, pixelSize);
            atlases.Add(atlas);
        }
        atlas.LastUsedFrame = Time.FrameCount;
        return atlas;
    }

    /// <summary>Gives up every atlas's pages on the device; they are drawn again as text needs them.</summary>
    public void ReleaseAtlases()
    {
        foreach (var atlas in atlases)
            atlas.Release();
        atlases.Clear();
    }

    private void ReleaseOldestAtlas()
    {
        var oldest = atlases[0];
        foreach (var a in atlases)
        {
            if (a.LastUsedFrame < oldest.LastUsedFrame)
                oldest = a;
        }
        oldest.Release();
        atlases.Remove(oldest);
    }

    private GlyphInfo Find(int codePoint)
    {
        var chain = Faces;
        for (var i = 0; i < chain.Count; i++)
        {
            var id = chain[i].GlyphOf(codePoint);
            if (id != 0)
                return Info(i, id);
        }
        var system = FontFace.ForCharacter(codePoint);
        if (system is null)
            return Info(0, 0);
        var slot = chain.IndexOf(system);
        if (slot < 0)
        {
            chain.Add(system);
            slot = chain.Count - 1;
        }
        return Info(slot, system.GlyphOf(codePoint));
    }

    private GlyphInfo Info(int face, ushort id)
    {
        var advance = Faces[face].AdvanceOf(id) * Size;
        if (Rendering == FontRendering.Pixel)
            advance = MathF.Round(advance);
        return new GlyphInfo(face, id, advance);
    }

    private List<FontFace> BuildChain()
    {
        var chain = new List<FontFace>();
        AppendChain(chain);
        ownChainLength = chain.Count;
        if (chain.Count == 0)
            chain.Add(FontFace.SystemDefault);
        return chain;
    }

    /// <summary>Adds this font's own face and its fallbacks' chains, each face once; a loop of fallbacks ends where it closes.</summary>
    private void AppendChain(List<FontFace> chain)
    {
        if (building)
            return;
        building = true;
        if (ownFace is not null && !chain.Contains(ownFace))
            chain.Add(ownFace);
        foreach (var name in fallback)
            Fonts.Get(name).AppendChain(chain);
        building = false;
    }
}
