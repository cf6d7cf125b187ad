namespace Lamplight.Tests.Utils;

/// <summary>
/// A real UI image for the mesh effects to recolour: 60 by 20 canvas units, nine-sliced into three columns of
/// quads, so that its corners stand at x = 0, 20, 40 and 60, five window pixels a canvas unit.
/// </summary>
public static class EffectImage
{
    public const float Scale = 5f;

    public static UIImage Make(Vector2 at, Color color)
    {
        var image = UIScene.Image("Graphic", UIScene.Canvas(), new Rect(at.X, at.Y, 60, 20), color,
            new Sprite(SpriteScene.Plain(Color.White, 60, 20)));
        image.Type = ImageType.Sliced;
        (image.BorderLeft, image.BorderRight) = (20, 20);
        return image;
    }

    /// <summary>The colour of the first drawn corner at that canvas point.</summary>
    public static ByteColor ColorAt(float x, float y)
    {
        var quads = UIRenderer.Quads;
        var at = new Vector2(x, y) * Scale;
        for (var i = 0; i < quads.QuadCount * 4; i++)
        {
            var v = quads.Vertex(i);
            if (Vector2.Distance(v.Position, at) < 1e-3f)
                return ByteColor.FromPacked(v.Color);
        }
        throw new Xunit.Sdk.XunitException($"No corner drawn at {x},{y}.");
    }
}
