namespace Lamplight.Engine;

/// <summary>
/// Text in a rectangle of the UI, laid out in canvas units and drawn sharp at the window's own resolution: its
/// glyphs are made at window pixels per canvas unit and start on a whole window pixel at the rectangle's
/// lower-left corner. The fields are what scene data sets; the layout follows them the next time it is drawn.
/// </summary>
public sealed class UIText : UIGraphic
{
    public string Text = "";

    /// <summary>The font; none means the system's.</summary>
    public FontAsset? Font;

    /// <summary>The height of an em in canvas units; 0 means the font's own size.</summary>
    public float Size;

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

    public UIText() => textQuads = new TextQuads(layout);

    /// <summary>The layout of the text as the fields and the rectangle now are.</summary>
    public TextLayout Layout
    {
        get
        {
            Apply(RectTransform.laidOut.Size);
            return layout;
        }
    }

    protected internal override void BuildQuads(UIQuads quads)
    {
        Apply(quads.Rect.Size);
        textQuads.PixelsPerUnit = quads.PixelsPerUnit;
        var origin = Vector2.Round(quads.ToWindow(quads.Rect.Min));
        var parts = textQuads.PartCount;
        for (var part = 0; part < parts; part++)
        {
            var texture = textQuads.PartTexture(part);
            var count = textQuads.PartQuads(part);
            for (var q = 0; q < count; q++)
            {
                textQuads.GetQuad(part, q, out var area, out var uv, out var color);
                quads.AddInWindow(texture, Rect.FromMinMax(area.Min + origin, area.Max + origin), uv, color);
            }
        }
    }

    /// <summary>Hands the fields to the layout, which lays the text out again only if one of them changed.</summary>
    private void Apply(Vector2 box)
    {
        layout.Text = Text;
        layout.Font = Font;
        layout.Size = Size;
        layout.Box = box;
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
