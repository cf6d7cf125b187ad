namespace Lamplight.Game;

/// <summary>
/// Brings Hal into a scene that no game start has brought him into: shows him, puts the camera on him and
/// enters a motion, as a new game does.
/// </summary>
public sealed class HalEntry : FCScriptlet
{
    private const float FocusSpeed = 0.15f;

    public string motion = "FRONT_IDLE";

    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = true;
    }

    public override void FCStart()
    {
        base.FCStart();
        if (Hal.Instance is not { } hal)
            return;
        hal.SceneObject.SetActive(true);
        hal.Focus(FocusSpeed, true);
        hal.EnterAnimation(motion);
        FollowCamera.Main?.CenterOnTargets();
    }
}
