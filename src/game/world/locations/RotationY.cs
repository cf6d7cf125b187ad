namespace Lamplight.Game;

/// <summary>Turns its object about the world's upright axis, a few degrees each frame.</summary>
public sealed class RotationY : Component
{
    /// <summary>Degrees a frame.</summary>
    public float speed = 1f;

    protected override void OnHostFrame() =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * (MathF.PI / 180f)) * Transform.Rotation;
}
