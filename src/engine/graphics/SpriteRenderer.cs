namespace Lamplight.Engine;

/// <summary>Draws a sprite at its object's position, angle and scale, tinted, optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public bool FlipX;
    public bool FlipY;

    internal override int PartCount => 1;

    internal override Texture? PartTexture(int part) => Sprite?.Texture;

    internal override int PartQuads(int part) => 1;

    internal override void WritePart(int part, Span<SpriteVertex> quads)
    {
        var sprite = Sprite!;
        var texture = sprite.Texture!;
        var rect = sprite.Rect;
        var x0 = -sprite.Pivot.X * rect.Width;
        var y0 = -sprite.Pivot.Y * rect.Height;
        var x1 = x0 + rect.Width;
        var y1 = y0 + rect.Height;
        if (FlipX)
            (x0, x1) = (-x0, -x1);
        if (FlipY)
            (y0, y1) = (-y0, -y1);
        var u0 = rect.X / texture.Width;
        var v0 = rect.Y / texture.Height;
        var u1 = rect.XMax / texture.Width;
        var v1 = rect.YMax / texture.Height;
        var m = Transform.LocalToWorld;
        var color = SpriteVertex.Pack(Color);
        quads[0] = new SpriteVertex(SpriteVertex.Transform(m, x0, y0), new Vector2(u0, v0), color);
        quads[1] = new SpriteVertex(SpriteVertex.Transform(m, x1, y0), new Vector2(u1, v0), color);
        quads[2] = new SpriteVertex(SpriteVertex.Transform(m, x1, y1), new Vector2(u1, v1), color);
        quads[3] = new SpriteVertex(SpriteVertex.Transform(m, x0, y1), new Vector2(u0, v1), color);
    }
}
