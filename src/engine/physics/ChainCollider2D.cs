using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Lamplight.Engine;

/// <summary>
/// An open line through points, for ground and walls: what stands on it slides over its joints without
/// catching. Assign a new array to change the points.
/// </summary>
public sealed class ChainCollider2D : Collider2D
{
    // Points closer than this are one point to the library.
    private const float ShortestSegment = 0.25f;

    [Authored("Points")]
    private Vector2[] points = [new(-0.5f, 0f), new(0.5f, 0f)];

    public Vector2[] Points
    {
        get => points;
        set
        {
            points = value;
            ShapeChanged();
        }
    }

    internal override Shape CreateShape(in Matrix4x4 toBody)
    {
        var vertices = new Vertices(points.Length);
        var last = Vector2.Zero;
        foreach (var point in points)
        {
            var placed = Vector2.Transform(Offset + point, toBody);
            if (vertices.Count > 0 && Vector2.Distance(placed, last) < ShortestSegment)
                continue;
            vertices.Add(PhysicsUnits.ToMetres(placed));
            last = placed;
        }
        if (vertices.Count < 2)
            vertices.Add(PhysicsUnits.ToMetres(last + new Vector2(ShortestSegment, 0f)));
        return new ChainShape(vertices, false);
    }
}
