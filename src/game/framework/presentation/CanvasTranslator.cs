namespace Lamplight.Game;

/// <summary>
/// Maps pointer positions from window pixels onto the 256x144 UI canvas, which covers the largest 16:9 area of
/// the window with bars beside or above and below it, so that the canvases' raycasters hit in canvas units.
/// </summary>
public sealed class CanvasTranslator : NCSingletonScriptlet<CanvasTranslator>
{
    public Vector2 prePosition;
    public Vector2 prePressPosition;

    /// <summary>The canvas's width over its height.</summary>
    public float baseScale = Canvas.Width / Canvas.Height;

    public float scale = 1f;

    public Vector2 canvasSize = Canvas.Size;

    /// <summary>The pointer's positions are in canvas units now.</summary>
    public bool faking;

    /// <summary>The canvas point under a window pixel, from the lower left.</summary>
    public Vector2 ScreenToPos(Vector2 src)
    {
        var host = Application.Host;
        float width = host?.WindowWidth ?? 0;
        float height = host?.WindowHeight ?? 0;
        if (width <= 0f || height <= 0f)
            return Vector2.Zero;
        if (baseScale < width / height)
        {
            // Bars left and right: the canvas is as high as the window.
            var x = canvasSize.X * src.X * scale / (baseScale * height)
                    - canvasSize.Y * scale / height * (width - baseScale * height) / 2f;
            return new Vector2(x, canvasSize.Y * src.Y * scale / height);
        }
        var shownHeight = width / baseScale;
        var y = canvasSize.Y * src.Y * scale / shownHeight - canvasSize.X * scale / width * (height - shownHeight) / 2f;
        return new Vector2(canvasSize.X * src.X * scale / width, y);
    }

    /// <summary>Puts the pointer's position and press position into canvas units, unless they already are.</summary>
    public void EventStart(PointerEvent eventData)
    {
        if (faking)
            return;
        prePosition = eventData.Position;
        prePressPosition = eventData.PressPosition;
        eventData.Position = ScreenToPos(prePosition);
        eventData.PressPosition = ScreenToPos(prePressPosition);
        faking = true;
    }

    /// <summary>
    /// Gives the pointer back its window positions. The engine's handlers read the pointer in window pixels, so the
    /// positions are translated only while a raycaster looks, and the next one translates them again.
    /// </summary>
    public void EventEnd(PointerEvent eventData)
    {
        eventData.Position = prePosition;
        eventData.PressPosition = prePressPosition;
        faking = false;
    }

    protected override void OnHostLateFrame() => faking = false;
}
