namespace Lamplight.Engine;

/// <summary>
/// Draws the quads of laid-out text into the pass the device is in, at the window's own resolution: the UI
/// sets their density to window pixels per canvas unit and gives the box's lower-left corner in window pixels.
/// </summary>
public static class TextDrawing
{
    private static SpriteVertex[] vertices = new SpriteVertex[256];

    public static void Draw(IGraphicsDevice device, TextQuads textQuads, Vector2 origin, Color tint)
    {
        if (tint.A <= 0f)
            return;
        var offset = Vector2.Round(origin);
        var parts = textQuads.PartCount;
        for (var part = 0; part < parts; part++)
        {
            var quads = textQuads.PartQuads(part);
            if (quads == 0)
                continue;
            if (vertices.Length < quads * 4)
                vertices = new SpriteVertex[Math.Max(quads * 4, vertices.Length * 2)];
            var span = vertices.AsSpan(0, quads * 4);
            textQuads.WritePart(part, span, offset, tint);
            device.Draw(textQuads.PartTexture(part).Prepare(device), span);
        }
    }
}
