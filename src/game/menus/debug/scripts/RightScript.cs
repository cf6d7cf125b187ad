namespace Lamplight.Game;

/// <summary>A test mover: pushes its body to the left and turns it a degree about its up axis every frame.</summary>
public sealed class RightScript : Component
{
    private static readonly Vector2 Push = new(-10f, 0f);
    private static readonly Quaternion TurnPerFrame = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 180f);

    public Body2D? rigit;

    protected override void OnHostStart() => rigit = GetComponent<Body2D>();

    protected override void OnHostFrame()
    {
        if (rigit is not null)
            rigit.Velocity = Push;
        // The turn comes first, so it is about the object's own up axis, however the object leans.
        Transform.LocalRotation = Quaternion.Concatenate(TurnPerFrame, Transform.LocalRotation);
    }
}
