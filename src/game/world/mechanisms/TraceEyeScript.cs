/*
 * Puts the object back on an ellipse around its starting position each frame, in the direction of
 * the camera or Hal.
 */
namespace Lamplight.Game;

/// <summary>An eye that follows Hal around an ellipse, or looks where the camera looks while an event runs.</summary>
public sealed class TraceEyeScript : FCScriptlet
{
    public float holizontalDist = 2f;
    public float verticalDist = 1f;
    public Vector2 centerPos;
    public float defaultZ;

    public override void FCStart()
    {
        var at = Transform.Position;
        centerPos = new Vector2(at.X, at.Y);
        defaultZ = at.Z;
    }

    public override void FCUpdate()
    {
        var events = EventSequenser.Instance?.GetAliveCount(true) ?? 0;
        Vector2 point;
        if (events > 0 && FollowCamera.Main is { } camera)
            point = camera.Position;
        else if (Hal.Instance is { } hal)
            point = hal.Transform.Position.AsVector2();
        else
            return;
        // Only the direction counts, not the distance. With radii 2 and 1, a point at 45 degrees
        // puts the eye about 1.41 right of and 0.71 above the centre.
        var angle = MathF.Atan2(point.Y - centerPos.Y, point.X - centerPos.X);
        Transform.Position = new Vector3(centerPos.X + MathF.Cos(angle) * holizontalDist,
            centerPos.Y + MathF.Sin(angle) * verticalDist, defaultZ);
    }
}
