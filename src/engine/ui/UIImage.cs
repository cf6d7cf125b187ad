namespace Lamplight.Engine;

/// <summary>
/// A sprite in a rectangle, whole or nine-sliced, tinted by its colour; without a sprite, a rectangle of the
/// colour. One sprite pixel is one canvas unit, so a slice's borders keep their size at any rectangle size.
/// </summary>
public sealed class UIImage : UIGraphic
{
    public Sprite? Sprite;
    public ImageType Type;

    /// <summary>The sliced borders, in sprite pixels from each edge.</summary>
    public float BorderLeft;
    public float BorderRight;
    public float BorderBottom;
    public float BorderTop;

    /// <summary>A sprite shown in place of <see cref="Sprite"/>, as a selectable's look sets it.</summary>
    public Sprite? OverrideSprite { get; internal set; }

    /// <summary>The sprite drawn now.</summary>
    public Sprite? ShownSprite => OverrideSprite ?? Sprite;

    protected internal override void BuildQuads(UIQuads quads)
    {
        var sprite = ShownSprite;
        if (sprite?.Texture is not { } texture)
        {
            quads.Add(UIQuads.White, quads.Rect, UIQuads.WholeTexture, Color.White);
            return;
        }
        var source = sprite.Rect;
        if (Type == ImageType.Sliced)
            Slice(quads, texture, source);
        else
            quads.Add(texture, quads.Rect, sprite.UV, Color.White);
    }

    /// <summary>Nine quads; borders wider than the rectangle shrink in proportion so the corners meet.</summary>
    private void Slice(UIQuads quads, Texture texture, Rect source)
    {
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        var area = quads.Rect;
        var horizontal = Fit(BorderLeft + BorderRight, area.Width);
        var vertical = Fit(BorderBottom + BorderTop, area.Height);
        Cuts(xs, area.X, area.XMax, BorderLeft * horizontal, BorderRight * horizontal);
        Cuts(ys, area.Y, area.YMax, BorderBottom * vertical, BorderTop * vertical);
        Cuts(us, source.X / texture.Width, source.XMax / texture.Width, BorderLeft / texture.Width,
            BorderRight / texture.Width);
        Cuts(vs, source.Y / texture.Height, source.YMax / texture.Height, BorderBottom / texture.Height,
            BorderTop / texture.Height);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                    continue;
                quads.Add(texture, Rect.FromMinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1])),
                    Rect.FromMinMax(new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1])), Color.White);
            }
        }
    }

    private static float Fit(float borders, float length) => borders > length && borders > 0f ? length / borders : 1f;

    private static void Cuts(Span<float> into, float min, float max, float low, float high)
    {
        into[0] = min;
        into[1] = min + low;
        into[2] = max - high;
        into[3] = max;
    }
}
