namespace Lamplight.Game;

/// <summary>Keeps a layer in step with the camera up and down, at its own speed and within its bounds.</summary>
public sealed class TraceCameraY : FCScriptlet
{
    public float offsetY;
    public float speed = 1f;
    public float startY;
    public float endY;

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (FollowCamera.Main is not { } camera)
            return;
        var at = Transform.Position;
        Transform.Position = at with { Y = Math.Clamp(offsetY + camera.Position.Y * speed, startY, endY) };
    }
}
