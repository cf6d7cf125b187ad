using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace Lamplight.Engine;

/// <summary>
/// A box or circle that casts and overlap tests sweep through the world, kept per size so that a cast
/// allocates nothing once its shape has been made.
/// </summary>
internal sealed class CastShape
{
    private const int KeptSizes = 64;
    private const float SmallestSize = 0.25f;

    private static readonly Dictionary<Vector2, CastShape> boxes = [];
    private static readonly Dictionary<float, CastShape> circles = [];

    private CastShape(Shape shape, float radius)
    {
        Shape = shape;
        Proxy = new DistanceProxy(shape, 0);
        Radius = radius;
    }

    public Shape Shape { get; }

    public DistanceProxy Proxy { get; }

    /// <summary>The radius of a circle in metres, 0 for a box.</summary>
    public float Radius { get; }

    public static CastShape Box(Vector2 size)
    {
        if (boxes.TryGetValue(size, out var shape))
            return shape;
        if (boxes.Count >= KeptSizes)
            boxes.Clear();
        var half = Vector2.Max(size, new Vector2(SmallestSize)) * (0.5f * PhysicsUnits.MetresPerUnit);
        shape = new CastShape(new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y), 1f), 0f);
        boxes.Add(size, shape);
        return shape;
    }

    public static CastShape Circle(float radius)
    {
        if (circles.TryGetValue(radius, out var shape))
            return shape;
        if (circles.Count >= KeptSizes)
            circles.Clear();
        var metres = MathF.Max(radius, SmallestSize) * PhysicsUnits.MetresPerUnit;
        shape = new CastShape(new CircleShape(metres, 1f), metres);
        circles.Add(radius, shape);
        return shape;
    }
}
