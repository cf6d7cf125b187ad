namespace Lamplight.Engine;

/// <summary>
/// Where the scene picture lies in a window, in window pixels from the lower left: the 16:9 area it may
/// cover, with bars around it where the window is not 16:9, and the whole picture's magnified rectangle,
/// which reaches past the area's edges when the magnification is above one.
/// </summary>
public readonly record struct PictureLayout(Rect Area, Rect Picture)
{
    /// <summary>The pixel of the scene picture under a window pixel (from the lower left).</summary>
    public Vector2 WindowToPicture(Vector2 window) =>
        new((window.X - Picture.X) / Picture.Width * Display.PictureWidth,
            (window.Y - Picture.Y) / Picture.Height * Display.PictureHeight);

    /// <summary>The window pixel that shows a pixel of the scene picture.</summary>
    public Vector2 PictureToWindow(Vector2 picture) =>
        new(Picture.X + picture.X / Display.PictureWidth * Picture.Width,
            Picture.Y + picture.Y / Display.PictureHeight * Picture.Height);

    public bool InArea(Vector2 window) => Area.Contains(window);

    /// <summary>Whether each pixel of the picture covers a square of whole window pixels, the first on a window pixel's corner.</summary>
    public bool OnWholePixels
    {
        get
        {
            var scale = Picture.Width / Display.PictureWidth;
            return scale >= 1f && scale == MathF.Floor(scale) && Picture.Height == scale * Display.PictureHeight &&
                Picture.X == MathF.Floor(Picture.X) && Picture.Y == MathF.Floor(Picture.Y);
        }
    }
}
