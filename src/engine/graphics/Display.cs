namespace Lamplight.Engine;

/// <summary>
/// The scene picture and how the window shows it. The picture is 480x270 world units, one pixel each; the
/// window shows its middle, magnified, over the largest 16:9 area that fits, with black bars elsewhere.
/// </summary>
public static class Display
{
    public const int PictureWidth = 480;
    public const int PictureHeight = 270;
    public const float PictureAspect = (float)PictureWidth / PictureHeight;

    /// <summary>At this magnification the middle 320x180 units are visible, four pixels each at 1280x720.</summary>
    public const float DefaultMagnification = 1.5f;

    private const float SmallestMagnification = 0.01f;

    private static float magnification = DefaultMagnification;
    private static RenderTexture? picture;

    /// <summary>How the picture is drawn to the window; none shows each of its pixels as a sharp block.</summary>
    public static Material? PictureMaterial { get; set; }

    /// <summary>
    /// Set when the picture material only softens the edges between pixels at uneven magnifications: where each
    /// pixel of the picture then covers a whole square of window pixels, the material is passed over and the
    /// pixels are drawn as the sharp blocks it would have drawn, for a fraction of the cost.
    /// </summary>
    public static bool PictureMaterialOnlySmooths { get; set; }

    /// <summary>The colour the picture shows in a frame where no camera draws into it.</summary>
    public static readonly Color EmptyPictureColor = Color.FromBytes(0x14, 0x12, 0x24);

    /// <summary>How many times the scene picture is enlarged over the 16:9 area of the window.</summary>
    public static float Magnification
    {
        get => magnification;
        set => magnification = MathF.Max(value, SmallestMagnification);
    }

    /// <summary>The picture that cameras draw into unless they have a target of their own.</summary>
    public static RenderTexture ScenePicture => picture ??= new RenderTexture(PictureWidth, PictureHeight) { Name = "ScenePicture" };

    /// <summary>Where the picture lies in a window of this size in pixels.</summary>
    public static PictureLayout Layout(int windowWidth, int windowHeight)
    {
        var area = DisplayArea.Fit(windowWidth, windowHeight);
        var size = area.Size * magnification;
        var centre = area.Center;
        return new PictureLayout(area, new Rect(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y));
    }

    internal static void Reset()
    {
        magnification = DefaultMagnification;
        picture = null;
        PictureMaterial = null;
        PictureMaterialOnlySmooths = false;
    }
}
