/*
 * Builds a four-cornered polygon from the size and the inherited offset, in the metres and frame
 * of the carrying body, and has the shape rebuilt when the size changes.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Lamplight.Engine;

/// <summary>A rectangle, centred on its offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    // The library cannot hold a polygon whose corners lie closer than its tolerance.
    private const float SmallestSide = 0.5f;

    [Authored("Size")]
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override Shape CreateShape(in Matrix4x4 toBody)
    {
        // Only the built shape is clamped, the stored size stays as set: a size of (0, 3) gives
        // half extents (0.25, 1.5), so the polygon keeps some area.
        var half = Vector2.Max(size, new Vector2(SmallestSide)) * 0.5f;
        var corners = new Vertices(4)
        {
            PhysicsPose.ToBodyMetres(Offset + new Vector2(-half.X, -half.Y), toBody),
            PhysicsPose.ToBodyMetres(Offset + new Vector2(half.X, -half.Y), toBody),
            PhysicsPose.ToBodyMetres(Offset + new Vector2(half.X, half.Y), toBody),
            PhysicsPose.ToBodyMetres(Offset + new Vector2(-half.X, half.Y), toBody),
        };
        return new PolygonShape(corners, 1f);
    }
}
