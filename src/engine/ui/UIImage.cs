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

    /// <summary>
    /// An image drawn over this one, such as a panel over the shade behind it. While it shows at full strength,
    /// this image leaves out what lies under its rectangle, or under the middle of its slices, which nothing of
    /// this one would show through. A whole image keeps its picture; a sliced one ignores the cover.
    /// </summary>
    public UIImage? CoveredBy;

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
        else if (Covered(quads.Rect, out var hole))
            Around(quads, texture, sprite.UV, hole);
        else
            quads.Add(texture, quads.Rect, sprite.UV, Color.White);
    }

    /// <summary>The part of the rectangle that the cover hides now, in this image's local units.</summary>
    private bool Covered(Rect area, out Rect hole)
    {
        hole = default;
        if (CoveredBy is not { IsActiveAndEnabled: true } cover || ShownAlpha(cover) < 1f)
            return false;
        var local = cover.RectTransform.laidOut;
        if (cover.Type == ImageType.Sliced)
        {
            local = Rect.FromMinMax(new Vector2(local.X + cover.BorderLeft, local.Y + cover.BorderBottom),
                new Vector2(local.XMax - cover.BorderRight, local.YMax - cover.BorderTop));
        }
        if (local.Width <= 0f || local.Height <= 0f ||
            !Matrix4x4.Invert(Transform.LocalToWorld, out var worldToLocal))
            return false;
        var m = cover.Transform.LocalToWorld * worldToLocal;
        // Only a cover that stands square to this image leaves a rectangle out.
        if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f)
            return false;
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        var min = Vector2.Max(Vector2.Min(a, b), area.Min);
        var max = Vector2.Min(Vector2.Max(a, b), area.Max);
        if (max.X <= min.X || max.Y <= min.Y)
            return false;
        hole = Rect.FromMinMax(min, max);
        return true;
    }

    /// <summary>The alpha an image is drawn with: its own tints and the canvas groups above it.</summary>
    private static float ShownAlpha(UIImage image)
    {
        var alpha = image.Color.A * image.StateTint.A;
        for (var t = image.Transform; t is not null && alpha > 0f; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups)
                break;
        }
        return alpha;
    }

    /// <summary>Up to four quads around a hole: the bands below and above it, then its two sides.</summary>
    private static void Around(UIQuads quads, Texture texture, Rect uv, Rect hole)
    {
        var area = quads.Rect;
        Part(quads, texture, uv, Rect.FromMinMax(area.Min, new Vector2(area.XMax, hole.Y)));
        Part(quads, texture, uv, Rect.FromMinMax(new Vector2(area.X, hole.YMax), area.Max));
        Part(quads, texture, uv, Rect.FromMinMax(new Vector2(area.X, hole.Y), new Vector2(hole.X, hole.YMax)));
        Part(quads, texture, uv, Rect.FromMinMax(new Vector2(hole.XMax, hole.Y), new Vector2(area.XMax, hole.YMax)));
    }

    /// <summary>A piece of the whole image, showing the same part of the sprite that the whole would there.</summary>
    private static void Part(UIQuads quads, Texture texture, Rect uv, Rect piece)
    {
        if (piece.Width <= 0f || piece.Height <= 0f)
            return;
        var area = quads.Rect;
        var low = uv.Min + (piece.Min - area.Min) / area.Size * uv.Size;
        var high = uv.Min + (piece.Max - area.Min) / area.Size * uv.Size;
        quads.Add(texture, piece, Rect.FromMinMax(low, high), Color.White);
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
