namespace Lamplight.Game;

/// <summary>The follow camera's screen size as this game sets it: the picture is magnified, so less of it is in view.</summary>
public static class ScreenSize
{
    private const float SmallestSize = 0.1f;

    /// <summary>
    /// Gives the camera half the picture's height in world units and keeps the view that rooms hold the follow
    /// camera inside at the part of the picture the magnification leaves visible.
    /// </summary>
    public static void SetScreenSize(this FollowCamera followCamera, float newSize)
    {
        var camera = followCamera.GetComponent<Camera>();
        var aspect = Display.PictureAspect;
        if (camera is not null)
        {
            camera.OrthographicSize = MathF.Max(newSize, SmallestSize);
            aspect = camera.RenderTarget.Aspect;
        }
        followCamera.ViewSize = new Vector2(2f * newSize * aspect, 2f * newSize) / ResizeMan.magnification;
    }
}
