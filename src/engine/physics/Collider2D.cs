using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Lamplight.Engine;

/// <summary>
/// A shape on a scene object that collides or, as a trigger, only notices what overlaps it. It belongs to the
/// nearest enabled body on its object or above it, and without one it is static; either way it follows its
/// transform. Its object's layer decides what it meets.
/// </summary>
public abstract class Collider2D : Component
{
    public const float DefaultFriction = 1f;

    private static int lastId;

    [Authored("Offset")]
    private Vector2 offset;
    [Authored("IsTrigger")]
    private bool isTrigger;
    [Authored("Friction")]
    private float friction = DefaultFriction;

    internal readonly int Id = ++lastId;
    internal bool registered;
    internal bool pending;
    internal Body2D? attachedBody;
    internal Body? libraryBody;
    internal Body? ownBody;
    internal Fixture? fixture;
    internal DistanceProxy[] proxies = [];
    internal float coreRadius;
    internal Matrix4x4 shapeMatrix;
    internal int layer;
    internal Vector2 recordedPosition;
    internal float recordedAngle;

    /// <summary>Where the shape sits relative to its object, in the object's own units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeChanged();
        }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            ShapeChanged();
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            if (fixture is not null)
                fixture.Friction = value;
        }
    }

    /// <summary>The body that carries this collider, or none for a static collider.</summary>
    public Body2D? Body
    {
        get
        {
            Physics2D.World.Resolve(this);
            return attachedBody;
        }
    }

    /// <summary>Builds the library's shape in metres, in the frame that the matrix takes local points into.</summary>
    internal abstract Shape CreateShape(in Matrix4x4 toBody);

    /// <summary>Called by the shapes when their size changes, so the world builds the shape again.</summary>
    protected void ShapeChanged()
    {
        if (fixture is not null)
            Physics2D.World.Rebuild(this);
    }

    protected internal sealed override void OnHostEnable() => Physics2D.World.AddCollider(this);

    protected internal sealed override void OnHostDisable() => Physics2D.World.RemoveCollider(this);
}
