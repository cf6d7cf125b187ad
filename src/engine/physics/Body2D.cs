using nkast.Aether.Physics2D.Dynamics;
using LibVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lamplight.Engine;

/// <summary>
/// Makes its object take part in the simulation: the colliders on it and below it move with it. The body
/// reads its transform before a step where code moved the transform, and writes it back after.
/// </summary>
public sealed class Body2D : Component
{
    public const float DefaultMass = 1f;

    private const float SmallestMass = 1e-4f;

    [Authored("Type")]
    private BodyType2D type;
    [Authored("Mass")]
    private float mass = DefaultMass;
    [Authored("FixedRotation")]
    private bool fixedRotation;

    [Authored("GravityScale")]
    private float gravityScale = 1f;
    private Vector2 velocity;
    private float angularVelocity;

    internal Body? library;
    internal readonly List<Collider2D> colliders = [];
    // The transform's pose and the library body's pose when the two last agreed; a difference in the first
    // means code moved the transform, in the second that the simulation moved the body.
    internal Vector2 recordedPosition;
    internal float recordedAngle;
    internal Vector2 syncedPosition;
    internal float syncedAngle;
    internal Vector2 pendingMove;
    internal bool hasMove;
    internal bool moving;
    internal LibVector2 velocityBeforeMove;
    internal LibVector2 carried;
    internal int visitStamp;

    /// <summary>How strongly gravity pulls this body; 0 for none.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = value;
    }

    /// <summary>Changing the type keeps the body's velocity (a static body has none) and its mass.</summary>
    public BodyType2D Type
    {
        get => type;
        set
        {
            if (type == value)
                return;
            type = value;
            if (library is null)
                return;
            var linear = library.LinearVelocity;
            var angular = library.AngularVelocity;
            library.BodyType = ToLibrary(value);
            ApplyMass();
            if (value != BodyType2D.Static)
            {
                library.LinearVelocity = linear;
                library.AngularVelocity = angular;
            }
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, SmallestMass);
            ApplyMass();
        }
    }

    public bool FixedRotation
    {
        get => fixedRotation;
        set
        {
            fixedRotation = value;
            if (library is null)
                return;
            library.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => library is null ? velocity : PhysicsUnits.ToUnits(library.LinearVelocity);
        set
        {
            velocity = value;
            if (library is not null)
                library.LinearVelocity = PhysicsUnits.ToMetres(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => library is null ? angularVelocity : PhysicsUnits.ToDegrees(library.AngularVelocity);
        set
        {
            angularVelocity = value;
            if (library is not null)
                library.AngularVelocity = PhysicsUnits.ToRadians(value);
        }
    }

    /// <summary>Where the body is, in world units; a transform moved by code counts at once.</summary>
    public Vector2 Position
    {
        get
        {
            if (library is null)
                return new Vector2(Transform.Position.X, Transform.Position.Y);
            Physics2D.World.SyncBody(this);
            return PhysicsUnits.ToUnits(library.Position);
        }
    }

    /// <summary>The body's angle in degrees, counter-clockwise.</summary>
    public float Rotation => library is null ? Transform.Angle : PhysicsUnits.ToDegrees(library.Rotation);

    /// <summary>False while the body sleeps: it stands still until it is woken.</summary>
    public bool IsAwake => library?.Awake ?? false;

    /// <summary>
    /// Moves the body to the position in the next step, pushing what is in the way and stopped by what
    /// cannot move. The move is kept as the way from where the body is now, so ground that carries the body
    /// meanwhile carries the move along.
    /// </summary>
    public void MoveTo(Vector2 position)
    {
        if (library is null)
            return;
        pendingMove = position - Position;
        hasMove = true;
    }

    /// <summary>An impulse in mass times world units per second, changing the velocity at once.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (library is not null && type == BodyType2D.Dynamic)
            library.ApplyLinearImpulse(PhysicsUnits.ToMetres(impulse));
    }

    /// <summary>Stops the body where it is, with no velocity, until it is woken.</summary>
    public void Sleep()
    {
        if (library is not null)
            library.Awake = false;
    }

    public void WakeUp()
    {
        if (library is not null)
            library.Awake = true;
    }

    protected internal override void OnHostEnable() => Physics2D.World.AddBody(this);

    protected internal override void OnHostDisable()
    {
        if (library is not null)
        {
            velocity = PhysicsUnits.ToUnits(library.LinearVelocity);
            angularVelocity = PhysicsUnits.ToDegrees(library.AngularVelocity);
        }
        Physics2D.World.RemoveBody(this);
    }

    internal Body CreateLibraryBody(World world, Vector2 position, float angle)
    {
        var body = world.CreateBody(PhysicsUnits.ToMetres(position), angle, ToLibrary(type));
        body.SleepingAllowed = false;
        body.IgnoreGravity = true;
        body.FixedRotation = fixedRotation;
        body.Tag = this;
        if (type != BodyType2D.Static)
        {
            body.LinearVelocity = PhysicsUnits.ToMetres(velocity);
            body.AngularVelocity = PhysicsUnits.ToRadians(angularVelocity);
        }
        library = body;
        return body;
    }

    /// <summary>The library derives mass from the shapes and forgets it on every change; the body's own mass wins.</summary>
    internal void ApplyMass()
    {
        if (library is null || type != BodyType2D.Dynamic)
            return;
        var derived = library.Mass;
        var inertia = library.Inertia;
        library.Mass = mass;
        if (!fixedRotation && derived > 0f)
            library.Inertia = inertia * mass / derived;
    }

    private static BodyType ToLibrary(BodyType2D type) => type switch
    {
        BodyType2D.Kinematic => BodyType.Kinematic,
        BodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
