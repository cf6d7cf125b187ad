namespace Lamplight.Game;

// The camera's hold on Hal.
public sealed partial class Hal
{
    private static readonly Vector2 FullInfluence = new(1f, 1f);
    private static readonly Rect ResetWindow = new(0f, 0f, 0.1f, 0.1f);

    /// <summary>Makes Hal the camera's only target; a reset also looks from the ground's height and keeps a small window.</summary>
    public void Focus(float speed, bool isReset)
    {
        // Every scene brings its own camera.
        if (!Alive(window))
            window = FollowCamera.Main;
        if (window is null)
            return;
        window.Targets.Clear();
        var height = isReset ? footCollider?.cameraOffsetY ?? 0f : 0f;
        window.Targets.Add(Transform, FullInfluence, new Vector2(0f, height));
        window.Smoothness = new Vector2(speed, speed);
        window.Window = isReset ? ResetWindow : Rect.Empty;
    }
}
