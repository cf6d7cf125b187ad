namespace Lamplight.Engine;

// How the scene renderer draws the particles: one part of one upright quad each, oldest first, at the emitter's
// depth, tinted by the particle's colour, its colour over life and the emitter's colour.
public sealed partial class ParticleEmitter
{
    internal override int PartCount => 1;

    internal override Texture? PartTexture(int part) => Sprite?.Texture;

    internal override int PartQuads(int part) => count;

    internal override void WritePart(int part, Span<SpriteVertex> quads)
    {
        var box = Sprite!.Box;
        var uv = Sprite.UV;
        var (uv0, uv1) = (uv.Min, uv.Max);
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            var life = p.Life;
            var size = p.Size * SizeAt(life);
            var color = SpriteVertex.Pack(p.Color * ColorAt(life) * Color);
            var x0 = p.Position.X + box.X * size;
            var y0 = p.Position.Y + box.Y * size;
            var x1 = x0 + box.Width * size;
            var y1 = y0 + box.Height * size;
            var quad = quads.Slice(i * 4, 4);
            quad[0] = new SpriteVertex(new Vector2(x0, y0), uv0, color);
            quad[1] = new SpriteVertex(new Vector2(x1, y0), new Vector2(uv1.X, uv0.Y), color);
            quad[2] = new SpriteVertex(new Vector2(x1, y1), uv1, color);
            quad[3] = new SpriteVertex(new Vector2(x0, y1), new Vector2(uv0.X, uv1.Y), color);
        }
    }

    private float SizeAt(float life)
    {
        var keys = SizeOverLife;
        if (keys.Count == 0)
            return 1f;
        var (index, within) = Segment(keys.Count, life);
        return index + 1 < keys.Count ? keys[index] + (keys[index + 1] - keys[index]) * within : keys[index];
    }

    private Color ColorAt(float life)
    {
        var keys = ColorOverLife;
        if (keys.Count == 0)
            return Color.White;
        var (index, within) = Segment(keys.Count, life);
        return index + 1 < keys.Count ? Color.Lerp(keys[index], keys[index + 1], within) : keys[index];
    }

    // Which of evenly spaced keys a life falls after, and how far towards the next.
    private static (int Index, float Within) Segment(int keys, float life)
    {
        var at = life * (keys - 1);
        var index = Math.Clamp((int)at, 0, keys - 1);
        return (index, at - index);
    }
}
