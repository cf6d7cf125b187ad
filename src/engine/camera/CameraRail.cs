namespace Lamplight.Engine;

/// <summary>
/// A path the follow camera keeps to while the rail has targets of its own: the camera goes to the point of the
/// path nearest their centre, and rooms do not hold it there. The points are relative to the rail object's position.
/// </summary>
public sealed class CameraRail : Component
{
    public List<Vector2> Points = [];

    public CameraTargets Targets { get; } = new();

    /// <summary>The point of the path nearest to a world point; a rail without points leaves it as it is.</summary>
    public Vector2 NearestPoint(Vector2 point)
    {
        if (Points.Count == 0)
            return point;
        var p = Transform.Position;
        var origin = new Vector2(p.X, p.Y);
        var local = point - origin;
        var best = Points[0];
        var bestDistance = Vector2.DistanceSquared(local, best);
        for (var i = 1; i < Points.Count; i++)
        {
            var candidate = NearestOnSegment(local, Points[i - 1], Points[i]);
            var distance = Vector2.DistanceSquared(local, candidate);
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        return origin + best;
    }

    protected internal override void OnHostEnable() => FollowCamera.AddRail(this);

    protected internal override void OnHostDisable() => FollowCamera.RemoveRail(this);

    private static Vector2 NearestOnSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared == 0f)
            return a;
        var t = Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }
}
