/*
 * Gives the scene renderer one textured quad for a sprite. Its gathering skips a part with no
 * texture, so a renderer without a sprite draws nothing, and WritePart then turns the sprite's box
 * and UV into four tinted world-space corners.
 */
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
        // Never null here, since a part whose texture is null is not gathered.
        var sprite = Sprite!;
        var box = sprite.Box;
        var (x0, y0, x1, y1) = (box.X, box.Y, box.XMax, box.YMax);
        // Negating mirrors about the pivot, not the middle: a box from -2 to 6 becomes 2 to -6,
        // while the UVs stay put.
        if (FlipX)
            (x0, x1) = (-x0, -x1);
        if (FlipY)
            (y0, y1) = (-y0, -y1);
        var uv = sprite.UV;
        var (u0, v0, u1, v1) = (uv.X, uv.Y, uv.XMax, uv.YMax);
        var m = Transform.LocalToWorld;
        var color = SpriteVertex.Pack(Color);
        quads[0] = new SpriteVertex(SpriteVertex.Transform(m, x0, y0), new Vector2(u0, v0), color);
        quads[1] = new SpriteVertex(SpriteVertex.Transform(m, x1, y0), new Vector2(u1, v0), color);
        quads[2] = new SpriteVertex(SpriteVertex.Transform(m, x1, y1), new Vector2(u1, v1), color);
        quads[3] = new SpriteVertex(SpriteVertex.Transform(m, x0, y1), new Vector2(u0, v1), color);
    }
}
