namespace Lamplight.Engine;

/// <summary>
/// The mouse cursor over the window: the system's, or a picture of our own with its hot spot. A picture is
/// drawn as the UI is, one pixel a canvas unit, so it is enlarged by the whole number nearest to the UI's
/// scale, and made again when the window's size changes that.
/// </summary>
public static class Cursor
{
    private static Texture? picture;
    private static Vector2 hotSpot;
    private static int shownScale;
    private static bool changed;

    /// <summary>The cursor's picture; none is the system's own cursor.</summary>
    public static Texture? Picture => picture;

    /// <summary>The pixel of the picture that points, from its lower-left corner.</summary>
    public static Vector2 HotSpot => hotSpot;

    /// <summary>How the picture is asked to be shown.</summary>
    public static CursorMode Mode { get; private set; }

    public static void Set(Texture? newPicture, Vector2 newHotSpot, CursorMode mode = CursorMode.Auto)
    {
        picture = newPicture;
        hotSpot = newHotSpot;
        Mode = mode;
        changed = true;
    }

    /// <summary>Hands the host the cursor again when it changed or the UI's scale did.</summary>
    internal static void Refresh()
    {
        if (Application.Host is not { } host || (!changed && picture is null))
            return;
        var area = DisplayArea.Fit(host.WindowWidth, host.WindowHeight);
        var scale = Math.Max(1, (int)MathF.Round(area.Width / Canvas.Width));
        if (!changed && scale == shownScale)
            return;
        changed = false;
        shownScale = scale;
        if (picture is null)
        {
            host.SetCursor(null, Vector2.Zero);
            return;
        }
        host.SetCursor(Enlarge(picture, scale), hotSpot * scale + new Vector2(scale / 2, scale / 2));
    }

    /// <summary>The picture with each pixel made a square of that many pixels.</summary>
    private static Texture Enlarge(Texture source, int scale)
    {
        if (scale == 1)
            return source;
        var large = new Texture(source.Width * scale, source.Height * scale) { Name = source.Name };
        for (var y = 0; y < large.Height; y++)
        {
            for (var x = 0; x < large.Width; x++)
                large.SetPixel(x, y, source.GetPixel(x / scale, y / scale));
        }
        return large;
    }

    internal static void Reset()
    {
        picture = null;
        hotSpot = Vector2.Zero;
        Mode = CursorMode.Auto;
        shownScale = 0;
        changed = false;
    }
}
