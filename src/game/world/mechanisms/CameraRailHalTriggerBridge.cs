/*
 * Hands the camera over between Hal and a rail found on the same object. Entering gives the rail
 * the collider's transform as a target and empties the main camera's own list; leaving removes
 * that transform and has Hal take the focus back. Without a rail, neither happens.
 */
namespace Lamplight.Game;

/// <summary>A zone where the camera leaves Hal for a rail while he is inside, and comes back to him after.</summary>
public sealed class CameraRailHalTriggerBridge : FCScriptlet
{
    private static readonly Vector2 FullInfluence = new(1f, 1f);

    public string targetTag = "Hal";
    public string targetName = "Nothing";
    public CameraRail? rails;

    public override void FCAwake()
    {
        isStartOnly = true;
        rails = GetComponent<CameraRail>();
    }

    protected override void OnHostTriggerEnter(Collider2D other)
    {
        if (!Matches(other) || rails is null)
            return;
        rails.Targets.Add(other.Transform, FullInfluence, Vector2.Zero);
        FollowCamera.Main?.Targets.Clear();
    }

    protected override void OnHostTriggerExit(Collider2D other)
    {
        if (!Matches(other) || rails is null)
            return;
        rails.Targets.Remove(other.Transform);
        Hal.Instance?.Focus(Hal.RefocusSpeed, true);
    }

    /// <summary>
    /// Either test is enough, and both handlers share it so that what was added on entry is removed
    /// on exit.
    /// </summary>
    private bool Matches(Collider2D other) => other.CompareTag(targetTag) || other.SceneObject.Name == targetName;
}
