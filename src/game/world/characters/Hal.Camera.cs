namespace Lamplight.Game;

// The camera's hold on Hal.
public sealed partial class Hal
{
    /// <summary>How fast the camera comes back to Hal after it looked elsewhere.</summary>
    public const float RefocusSpeed = 0.15f;

    private static readonly Vector2 FullInfluence = new(1f, 1f);
    private static readonly Rect ResetWindow = new(0f, 0f, 0.1f, 0.1f);

    /// <summary>The camera offset of the object the action screen was last opened on; zero once an event ends.</summary>
    public Vector2 lastDioramaOffset;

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

    /// <summary>Looks again from where the action screen looked, as an event begins.</summary>
    public void ResetOffset()
    {
        if (window is { Targets.Count: > 0 })
            window.Targets[0].Offset = lastDioramaOffset;
    }
}
