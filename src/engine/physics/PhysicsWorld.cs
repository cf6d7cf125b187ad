/*
 * Keeps the library's bodies and fixtures matched to the enabled components. A collider that is
 * added, or whose body comes or goes, waits in a queue until Prepare or Resolve attaches it to the
 * nearest body on or above its object, or to a static body of its own. Prepare also pushes changed
 * layers, poses and shapes into the library, so it runs before a step, and SendNotices after one.
 * Poses remembered from the last sync tell apart transforms moved by code and by the simulation.
 */
using nkast.Aether.Physics2D.Dynamics;
using LibVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lamplight.Engine;

/// <summary>
/// The simulation behind the physics components: the library's world, the bodies and colliders that are
/// enabled, and keeping the two in step with the transforms.
/// </summary>
internal sealed partial class PhysicsWorld
{
    public readonly World Library = new(LibVector2.Zero);

    private readonly List<Body2D> bodies = [];
    private readonly List<Collider2D> colliders = [];
    /// <summary>
    /// The pending flag on a collider stands for its place in this list and must change with it, or
    /// the collider could be attached twice.
    /// </summary>
    private readonly List<Collider2D> pending = [];
    private readonly List<Collider2D> subtree = [];
    private readonly ContactPairs collisions = new(triggers: false);
    private readonly ContactPairs overlaps = new(triggers: true);
    private readonly TriggerNotices triggers;
    private int layerVersion = -1;

    public PhysicsWorld()
    {
        Queries = new PhysicsQueries(this);
        Casts = new ShapeCasts(this);
        triggers = new TriggerNotices(this);
    }

    public PhysicsQueries Queries { get; }

    public ShapeCasts Casts { get; }

    /// <summary>Bytes the library itself allocated inside its steps, so measurements can tell its share from ours.</summary>
    public long LibraryAllocatedBytes { get; private set; }

    internal List<Collider2D> Colliders => colliders;

    /// <summary>The notices of the step just simulated, collected first and then sent, collisions before triggers.</summary>
    public void SendNotices()
    {
        CollisionNotices.Collect(Library, collisions);
        triggers.Collect(overlaps);
        collisions.Deliver();
        overlaps.Deliver();
    }

    /// <summary>
    /// Takes over the colliders below the body by detaching and queueing them again. One that has a
    /// nearer body is queued too and finds that body again.
    /// </summary>
    public void AddBody(Body2D body)
    {
        PhysicsPose.Frame(body.Transform.LocalToWorld, out var position, out var angle);
        body.CreateLibraryBody(Library, position, angle);
        Placed(body, position, angle);
        bodies.Add(body);
        // Colliders below the new body were static or belonged to a body further up.
        subtree.Clear();
        body.SceneObject.GetComponentsInChildren(subtree);
        foreach (var collider in subtree)
        {
            if (collider.registered)
            {
                Detach(collider);
                Queue(collider);
            }
        }
        subtree.Clear();
    }

    public void RemoveBody(Body2D body)
    {
        if (body.library is null)
            return;
        // Backwards, because Detach takes the collider out of this list.
        for (var i = body.colliders.Count - 1; i >= 0; i--)
        {
            var collider = body.colliders[i];
            Detach(collider);
            Queue(collider);
        }
        // Only after the loop, since Detach still works on this body. Once library is null,
        // CarrierOf passes the body over and the queued colliders look further up.
        Library.Remove(body.library);
        body.library = null;
        // Drops a move not yet simulated, which could otherwise be carried out when the body is
        // added again.
        body.hasMove = false;
        bodies.Remove(body);
    }

    public void AddCollider(Collider2D collider)
    {
        collider.registered = true;
        colliders.Add(collider);
        Queue(collider);
    }

    public void RemoveCollider(Collider2D collider)
    {
        collider.registered = false;
        Detach(collider);
        if (collider.pending)
        {
            collider.pending = false;
            pending.Remove(collider);
        }
        colliders.Remove(collider);
    }

    /// <summary>Gives a collider enabled since the last step its body and shape now.</summary>
    public void Resolve(Collider2D collider)
    {
        if (collider.pending)
        {
            collider.pending = false;
            pending.Remove(collider);
            Attach(collider);
        }
    }

    /// <summary>
    /// Replaces the fixture using the collider's current shapeMatrix, so a caller with a new matrix
    /// stores it first. A collider without a fixture is skipped, as Attach builds its shape later.
    /// </summary>
    public void Rebuild(Collider2D collider)
    {
        if (collider.fixture is null || collider.libraryBody is null)
            return;
        collider.libraryBody.Remove(collider.fixture);
        CreateFixture(collider);
        collider.attachedBody?.ApplyMass();
    }

    /// <summary>Brings the library in line with the scene: new colliders, layers, and transforms that code moved.</summary>
    public void Prepare()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var collider = pending[i];
            collider.pending = false;
            if (collider.registered)
                Attach(collider);
        }
        pending.Clear();
        // Refilters everything only when the layer settings have a new version; a single collider
        // that changed layer is caught in SyncCollider.
        if (layerVersion != PhysicsLayers.Version)
        {
            layerVersion = PhysicsLayers.Version;
            foreach (var collider in colliders)
            {
                if (collider.fixture is not null)
                    Filter(collider.fixture, collider.layer);
            }
        }
        foreach (var body in bodies)
            SyncBody(body);
        foreach (var collider in colliders)
            SyncCollider(collider);
    }

    /// <summary>Moves the body to its transform when code moved the transform since the last step.</summary>
    public void SyncBody(Body2D body)
    {
        PhysicsPose.Frame(body.Transform.LocalToWorld, out var position, out var angle);
        // Compares exactly: an untouched transform gives the same floats again, and WriteBack
        // records the pose it wrote, so simulated movement does not count. A transform set from x
        // = 64 to x = 96 differs and puts the body at 3 metres.
        if (position == body.recordedPosition && angle == body.recordedAngle)
            return;
        body.library!.SetTransform(PhysicsUnits.ToMetres(position), angle);
        Placed(body, position, angle);
    }

    private void SyncCollider(Collider2D collider)
    {
        if (collider.fixture is null)
            return;
        var layer = collider.SceneObject.Layer;
        if (layer != collider.layer)
        {
            collider.layer = layer;
            Filter(collider.fixture, layer);
        }
        var world = collider.Transform.LocalToWorld;
        Vector2 framePosition;
        float frameAngle;
        if (collider.ownBody is not null)
        {
            PhysicsPose.Frame(world, out framePosition, out frameAngle);
            if (framePosition != collider.recordedPosition || frameAngle != collider.recordedAngle)
            {
                collider.ownBody.SetTransform(PhysicsUnits.ToMetres(framePosition), frameAngle);
                collider.recordedPosition = framePosition;
                collider.recordedAngle = frameAngle;
            }
        }
        else
        {
            PhysicsPose.Frame(collider.attachedBody!.Transform.LocalToWorld, out framePosition, out frameAngle);
        }
        // The shape relative to that frame. When a body and its collider move together it stays
        // the same and the fixture is kept; shifting, turning or scaling the collider under its
        // body changes it and costs a rebuild.
        var shape = PhysicsPose.IntoFrame(world, framePosition, frameAngle);
        if (!PhysicsPose.Same(shape, collider.shapeMatrix))
        {
            collider.shapeMatrix = shape;
            Rebuild(collider);
        }
    }

    private void Queue(Collider2D collider)
    {
        if (collider.pending)
            return;
        collider.pending = true;
        pending.Add(collider);
    }

    /// <summary>
    /// Expects a collider with no fixture, as it removes none. The pose recorded for an own body
    /// keeps the next SyncCollider from placing it again, and ApplyMass comes last, once the
    /// fixture is in.
    /// </summary>
    private void Attach(Collider2D collider)
    {
        var body = CarrierOf(collider.Transform);
        Vector2 framePosition;
        float frameAngle;
        if (body is not null)
        {
            collider.attachedBody = body;
            collider.libraryBody = body.library;
            body.colliders.Add(collider);
            PhysicsPose.Frame(body.Transform.LocalToWorld, out framePosition, out frameAngle);
        }
        else
        {
            PhysicsPose.Frame(collider.Transform.LocalToWorld, out framePosition, out frameAngle);
            collider.ownBody = Library.CreateBody(PhysicsUnits.ToMetres(framePosition), frameAngle, BodyType.Static);
            collider.libraryBody = collider.ownBody;
            collider.recordedPosition = framePosition;
            collider.recordedAngle = frameAngle;
        }
        collider.shapeMatrix = PhysicsPose.IntoFrame(collider.Transform.LocalToWorld, framePosition, frameAngle);
        CreateFixture(collider);
        body?.ApplyMass();
    }

    /// <summary>
    /// Undoes Attach and has nothing to remove for a collider still waiting in the queue. Removing
    /// an own body takes its fixture along; a shared body loses only this fixture.
    /// </summary>
    private void Detach(Collider2D collider)
    {
        if (collider.ownBody is not null)
            Library.Remove(collider.ownBody);
        else if (collider.fixture is not null)
            collider.libraryBody!.Remove(collider.fixture);
        if (collider.attachedBody is { } body)
        {
            body.colliders.Remove(collider);
            body.ApplyMass();
        }
        collider.fixture = null;
        collider.libraryBody = null;
        collider.ownBody = null;
        collider.attachedBody = null;
        collider.proxies = [];
    }

    private static void CreateFixture(Collider2D collider)
    {
        var fixture = collider.libraryBody!.CreateFixture(collider.CreateShape(collider.shapeMatrix));
        fixture.Friction = collider.Friction;
        fixture.Restitution = 0f;
        fixture.IsSensor = collider.IsTrigger;
        // The way back from a library fixture to its collider, read by the cast and trigger
        // callbacks.
        fixture.Tag = collider;
        collider.fixture = fixture;
        collider.layer = collider.SceneObject.Layer;
        Filter(fixture, collider.layer);
        var shape = fixture.Shape;
        // One proxy for each child, such as a segment of a chain, kept for casts and overlap
        // tests. They describe this shape only, so they are made anew with the fixture.
        collider.proxies = new nkast.Aether.Physics2D.Collision.DistanceProxy[shape.ChildCount];
        for (var i = 0; i < shape.ChildCount; i++)
            collider.proxies[i] = new nkast.Aether.Physics2D.Collision.DistanceProxy(shape, i);
        // Only a circle's radius counts as real size; a polygon's is the library's skin and
        // becomes 0. Two circles of 16 units have 0.5 metres each and overlap once their centres
        // are within about 1 metre.
        collider.coreRadius = shape.ShapeType == nkast.Aether.Physics2D.Collision.Shapes.ShapeType.Circle ? shape.Radius : 0f;
    }

    private static void Filter(Fixture fixture, int layer)
    {
        fixture.CollisionCategories = (Category)PhysicsLayers.Bit(layer);
        fixture.CollidesWith = (Category)PhysicsLayers.CollisionMask(layer);
    }

    /// <summary>The nearest enabled body on this object or above it.</summary>
    private static Body2D? CarrierOf(Transform? transform)
    {
        // Starts at the transform it is given: Attach passes the collider's own, Carry and
        // WriteBack the body's parent, so that a body does not find itself.
        for (var t = transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Body2D { library: not null } body)
                    return body;
            }
        }
        return null;
    }

    /// <summary>The body and its transform agree on this pose.</summary>
    private static void Placed(Body2D body, Vector2 position, float angle)
    {
        // SyncBody compares with the recorded pose and WriteBack with the synced one, so setting
        // both stops either from copying this pose again. Scaling by 32, a power of two, is exact
        // in floats, so the position survives the trip to metres and back.
        body.recordedPosition = position;
        body.recordedAngle = angle;
        body.syncedPosition = position;
        body.syncedAngle = angle;
    }
}
