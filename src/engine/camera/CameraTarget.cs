namespace Lamplight.Engine;

/// <summary>Something the camera keeps in view: a transform, how strongly it pulls on each axis, and where from.</summary>
public sealed class CameraTarget
{
    internal CameraTarget(Transform transform, Vector2 influence, Vector2 offset)
    {
        Transform = transform;
        Influence = influence;
        Offset = offset;
    }

    public Transform Transform { get; }

    /// <summary>The target's weight in the centre, horizontally and vertically; 0 leaves that axis to the others.</summary>
    public Vector2 Influence;

    /// <summary>Added to the target's position: the point the camera looks at.</summary>
    public Vector2 Offset;

    public Vector2 Point
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y) + Offset;
        }
    }
}
