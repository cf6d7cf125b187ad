namespace Lamplight.Engine;

/// <summary>
/// Where the picture sits in the window and how window positions map onto the UI canvas. The 16:9 area is
/// as large as the window allows, centred, with bars on the other sides, and the 256x144 canvas covers it
/// exactly; the scene picture's own place in it is the display's layout. All positions run from the lower
/// left, y up.
/// </summary>
public static class DisplayArea
{
    public const int CanvasWidth = 256;
    public const int CanvasHeight = 144;

    /// <summary>The shown area of a window of this many pixels, on whole pixels.</summary>
    public static Rect Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return Rect.Empty;
        float width = windowWidth;
        float height = windowHeight;
        if (width > height * Display.PictureAspect)
            width = MathF.Round(height * Display.PictureAspect);
        else
            height = MathF.Round(width / Display.PictureAspect);
        return new Rect(MathF.Floor((windowWidth - width) / 2f), MathF.Floor((windowHeight - height) / 2f), width,
            height);
    }

    /// <summary>Whether a window position falls on the shown area rather than on a bar.</summary>
    public static bool Contains(Rect shown, Vector2 windowPosition) => shown.Contains(windowPosition);

    public static Vector2 ToCanvas(Vector2 windowPosition, Rect shown) =>
        Normalise(windowPosition, shown) * new Vector2(CanvasWidth, CanvasHeight);

    public static Vector2 FromCanvas(Vector2 canvasPosition, Rect shown) =>
        Denormalise(canvasPosition / new Vector2(CanvasWidth, CanvasHeight), shown);

    private static Vector2 Normalise(Vector2 p, Rect shown) =>
        shown.Width <= 0f || shown.Height <= 0f ? Vector2.Zero : (p - shown.Min) / shown.Size;

    private static Vector2 Denormalise(Vector2 unit, Rect shown) => shown.Min + unit * shown.Size;
}
