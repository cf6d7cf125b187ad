namespace Lamplight.Game;

/// <summary>The picture a capture camera takes: the centred block of what it has just drawn, without alpha.</summary>
public static class CaptureShot
{
    public static Texture Take(Camera camera, int width, int height)
    {
        var target = camera.RenderTarget;
        var x = (target.Width - width) / 2;
        var y = (target.Height - height) / 2;
        return target.ToTexture(x, y, width, height, opaque: true);
    }

    /// <summary>Shows a capture in its preview, when there is one.</summary>
    public static void Preview(RawImage? preview, Texture picture)
    {
        if (preview is not null)
            preview.Texture = picture;
    }
}
