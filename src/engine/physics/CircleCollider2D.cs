using nkast.Aether.Physics2D.Collision.Shapes;

namespace Lamplight.Engine;

/// <summary>A circle around its offset; a character's foot is one, since a box foot jams on the seams of the ground.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private const float SmallestRadius = 0.25f;

    [Authored("Radius")]
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override Shape CreateShape(in Matrix4x4 toBody) =>
        new CircleShape(MathF.Max(radius * PhysicsPose.Scale(toBody), SmallestRadius) * PhysicsUnits.MetresPerUnit, 1f)
        {
            Position = PhysicsPose.ToBodyMetres(Offset, toBody),
        };
}
