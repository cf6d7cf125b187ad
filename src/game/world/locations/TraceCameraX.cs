namespace Lamplight.Game;

/// <summary>Keeps a layer in step with the camera across, at its own speed and within its bounds.</summary>
public sealed class TraceCameraX : FCScriptlet
{
    public float offsetX;
    public float speed = 1f;
    public float startX;
    public float endX;

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (FollowCamera.Main is not { } camera)
            return;
        var at = Transform.Position;
        Transform.Position = at with { X = Math.Clamp(offsetX + camera.Position.X * speed, startX, endX) };
    }
}
