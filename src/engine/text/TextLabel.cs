namespace Lamplight.Engine;

/// <summary>
/// Text in the scene picture, in world units: one unit is one pixel of the picture, so a pixel font at its
/// own size shows every one of its pixels. The box is placed with its pivot on the object and turns and scales
/// with it. The fields are what scene data sets; the layout follows them the next time it is asked.
/// </summary>
public sealed class TextLabel : Renderer
{
    public string Text = "";

    /// <summary>The font; none means the system's.</summary>
    public FontAsset? Font;

    /// <summary>The height of an em in world units; 0 means the font's own size.</summary>
    public float Size;

    /// <summary>The box's width and height; a width of 0 gives lines only at line breaks, a height of 0 fits the text.</summary>
    public Vector2 BoxSize;

    /// <summary>The point of the box that stands on the object: (0, 0) its lower-left corner, (1, 1) its upper right.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    public TextAlignment Alignment;
    public TextVerticalAlignment VerticalAlignment;
    public bool Wrap = true;
    public TextOverflow Overflow;
    public float LineSpacing;
    public float WordSpacing;

    /// <summary>How many characters from the first are drawn.</summary>
    public int VisibleCharacters = int.MaxValue;

    /// <summary>The page drawn, from 0.</summary>
    public int Page;

    private readonly TextLayout layout = new();
    private readonly TextQuads textQuads;

    public TextLabel() => textQuads = new TextQuads(layout);

    /// <summary>The layout of the text as the fields now are: pages, lines, characters and preferred size.</summary>
    public TextLayout Layout
    {
        get
        {
            Apply();
            return layout;
        }
    }

    internal override int PartCount
    {
        get
        {
            Apply();
            return textQuads.PartCount;
        }
    }

    internal override Texture? PartTexture(int part) => textQuads.PartTexture(part);

    internal override int PartQuads(int part) => textQuads.PartQuads(part);

    internal override void WritePart(int part, Span<SpriteVertex> quads)
    {
        var box = layout.Box;
        var size = new Vector2(box.X > 0f ? box.X : layout.PreferredSize.X, box.Y > 0f ? box.Y : layout.PreferredSize.Y);
        // The pivot falls on a whole unit, so text in the picture keeps to its pixels.
        textQuads.WritePart(part, quads, Transform.LocalToWorld, Vector2.Round(size * Pivot), Color);
    }

    /// <summary>Hands the fields to the layout, which lays the text out again only if one of them changed.</summary>
    private void Apply()
    {
        layout.Text = Text;
        layout.Font = Font;
        layout.Size = Size;
        layout.Box = BoxSize;
        layout.Alignment = Alignment;
        layout.VerticalAlignment = VerticalAlignment;
        layout.Wrap = Wrap;
        layout.Overflow = Overflow;
        layout.LineSpacing = LineSpacing;
        layout.WordSpacing = WordSpacing;
        layout.VisibleCharacters = VisibleCharacters;
        layout.Page = Page;
    }
}
