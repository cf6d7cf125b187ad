namespace Lamplight.Engine;

/// <summary>
/// Where the picture sits in the window and how window positions map onto it. The 16:9 area is as large as
/// the window allows, centred, with bars on the other sides. It shows the middle of the 480x270 scene
/// picture magnified (at 1.5, the middle 320x180), and the 256x144 UI canvas covers it exactly. All
/// positions run from the lower left, y up.
/// </summary>
public static class DisplayArea
{
    public const int PictureWidth = 480;
    public const int PictureHeight = 270;
    public const int CanvasWidth = 256;
    public const int CanvasHeight = 144;
    public const float DefaultMagnification = 1.5f;

    private const float Aspect = 16f / 9f;

    /// <summary>The shown area of a window of this many pixels, on whole pixels.</summary>
    public static Rect Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return Rect.Empty;
        float width = windowWidth;
        float height = windowHeight;
        if (width > height * Aspect)
            width = MathF.Round(height * Aspect);
        else
            height = MathF.Round(width / Aspect);
        return new Rect(MathF.Floor((windowWidth - width) / 2f), MathF.Floor((windowHeight - height) / 2f), width,
            height);
    }

    /// <summary>Whether a window position falls on the shown area rather than on a bar.</summary>
    public static bool Contains(Rect shown, Vector2 windowPosition) => shown.Contains(windowPosition);

    public static Vector2 ToCanvas(Vector2 windowPosition, Rect shown) =>
        Normalise(windowPosition, shown) * new Vector2(CanvasWidth, CanvasHeight);

    public static Vector2 FromCanvas(Vector2 canvasPosition, Rect shown) =>
        Denormalise(canvasPosition / new Vector2(CanvasWidth, CanvasHeight), shown);

    /// <summary>A window position in pixels of the scene picture, of which the shown area holds the magnified middle.</summary>
    public static Vector2 ToPicture(Vector2 windowPosition, Rect shown, float magnification = DefaultMagnification)
    {
        var size = new Vector2(PictureWidth, PictureHeight);
        var visible = size / magnification;
        return (size - visible) * 0.5f + Normalise(windowPosition, shown) * visible;
    }

    public static Vector2 FromPicture(Vector2 picturePosition, Rect shown, float magnification = DefaultMagnification)
    {
        var size = new Vector2(PictureWidth, PictureHeight);
        var visible = size / magnification;
        return Denormalise((picturePosition - (size - visible) * 0.5f) / visible, shown);
    }

    private static Vector2 Normalise(Vector2 p, Rect shown) =>
        shown.Width <= 0f || shown.Height <= 0f ? Vector2.Zero : (p - shown.Min) / shown.Size;

    private static Vector2 Denormalise(Vector2 unit, Rect shown) => shown.Min + unit * shown.Size;
}
