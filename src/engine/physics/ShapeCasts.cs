using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using LibTransform = nkast.Aether.Physics2D.Common.Transform;
using LibVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Sweep = nkast.Aether.Physics2D.Common.Sweep;

namespace Lamplight.Engine;

/// <summary>
/// Sweeps shapes through the world with the library's time of impact: box and circle casts, and the
/// downward cast that settles a moved body on the ground.
/// </summary>
internal sealed class ShapeCasts
{
    private const float TouchingDistance = 10f * Settings.Epsilon;
    private const float StartFraction = 1e-5f;

    // Ground faces up by at least this much; a wall beside a moved body does not hold it in the air.
    private const float GroundFacing = 0.5f;

    private readonly PhysicsWorld world;
    private readonly QueryReportFixtureDelegate castReport;
    private readonly QueryReportFixtureDelegate bodyReport;
    private TOIInput impact = new();
    private HitList hits = null!;
    private CastShape shape = null!;
    private Sweep sweep;
    private LibTransform startPose;
    private AABB swept;
    private LibVector2 travel;
    private Vector2 direction;
    private float distance;
    private int mask;
    private bool hitTriggers;
    private Collider2D moving = null!;
    private int movingChild;
    private float fraction;

    public ShapeCasts(PhysicsWorld world)
    {
        this.world = world;
        castReport = ReportCast;
        bodyReport = ReportBodyCast;
    }

    public static bool Overlap(Collider2D a, int childA, in LibTransform poseA, Collider2D b, int childB, in LibTransform poseB) =>
        Overlap(a.proxies[childA], a.coreRadius, poseA, b.proxies[childB], b.coreRadius, poseB);

    /// <summary>Whether two shapes overlap; the library's polygon skin is left out, so edges meet where they are drawn.</summary>
    private static bool Overlap(in DistanceProxy a, float radiusA, in LibTransform poseA, in DistanceProxy b, float radiusB, in LibTransform poseB)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = poseA, TransformB = poseB, UseRadii = false };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < radiusA + radiusB + TouchingDistance;
    }

    /// <summary>Casts a box or circle from the origin along the direction and adds what it meets to the hits.</summary>
    public void Cast(CastShape cast, Vector2 origin, float angle, Vector2 castDirection, float castDistance, int layerMask, bool triggers, HitList into)
    {
        hits = into;
        shape = cast;
        direction = castDirection;
        distance = castDistance;
        mask = layerMask;
        hitTriggers = triggers;
        var start = PhysicsUnits.ToMetres(origin);
        travel = PhysicsUnits.ToMetres(castDirection * castDistance);
        var radians = PhysicsUnits.ToRadians(angle);
        startPose = new LibTransform(start, radians);
        var endPose = new LibTransform(start + travel, radians);
        sweep = new Sweep { LocalCenter = LibVector2.Zero, C0 = start, C = start + travel, A0 = radians, A = radians };
        cast.Shape.ComputeAABB(out swept, ref startPose, 0);
        cast.Shape.ComputeAABB(out var end, ref endPose, 0);
        swept.Combine(ref end);
        world.Library.QueryAABB(castReport, ref swept);
        hits = null!;
    }

    /// <summary>
    /// How far along the way a body's solid colliders can move before they meet something they collide with,
    /// as a fraction: 1 when nothing is in the way, 0 when the body already stands on it.
    /// </summary>
    public float CastBody(Body2D body, Vector2 castDirection, float castDistance)
    {
        fraction = 1f;
        direction = castDirection;
        var library = body.library!;
        library.GetTransform(out startPose);
        travel = PhysicsUnits.ToMetres(castDirection * castDistance);
        var endPose = new LibTransform(startPose.p + travel, startPose.q);
        var center = library.WorldCenter;
        sweep = new Sweep { LocalCenter = library.LocalCenter, C0 = center, C = center + travel, A0 = library.Rotation, A = library.Rotation };
        foreach (var collider in body.colliders)
        {
            if (collider.IsTrigger || collider.fixture is null)
                continue;
            moving = collider;
            var fixtureShape = collider.fixture.Shape;
            for (var child = 0; child < collider.proxies.Length; child++)
            {
                movingChild = child;
                fixtureShape.ComputeAABB(out swept, ref startPose, child);
                fixtureShape.ComputeAABB(out var end, ref endPose, child);
                swept.Combine(ref end);
                world.Library.QueryAABB(bodyReport, ref swept);
            }
        }
        moving = null!;
        return fraction;
    }

    private bool ReportCast(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D other || !PhysicsQueries.Accepts(other, mask, hitTriggers))
            return true;
        fixture.Body.GetTransform(out var pose);
        var still = Still(fixture.Body);
        for (var child = 0; child < other.proxies.Length; child++)
        {
            if (!Near(fixture, child, pose))
                continue;
            var proxy = other.proxies[child];
            if (Overlap(shape.Proxy, shape.Radius, startPose, proxy, other.coreRadius, pose))
            {
                hits.Add(new RayHit2D(other, PhysicsUnits.ToUnits(startPose.p), -direction, 0f, 0f));
                continue;
            }
            var t = TimeOfImpactOf(shape.Proxy, sweep, proxy, still);
            if (t >= 1f)
                continue;
            var at = new LibTransform(startPose.p + travel * t, startPose.q);
            Separation(shape.Proxy, at, proxy, other.coreRadius, pose, out var normal, out var point);
            hits.Add(new RayHit2D(other, point, normal, distance * t, t));
        }
        return true;
    }

    private bool ReportBodyCast(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D other || other.IsTrigger || fixture.Body == moving.libraryBody)
            return true;
        if (!PhysicsLayers.GetCollision(moving.layer, other.layer))
            return true;
        fixture.Body.GetTransform(out var pose);
        var still = Still(fixture.Body);
        var proxy = moving.proxies[movingChild];
        for (var child = 0; child < other.proxies.Length; child++)
        {
            if (!Near(fixture, child, pose))
                continue;
            var t = TimeOfImpactOf(proxy, sweep, other.proxies[child], still);
            if (t >= fraction)
                continue;
            if (t < StartFraction)
            {
                Separation(proxy, startPose, other.proxies[child], other.coreRadius, pose, out var normal, out _);
                if (Vector2.Dot(normal, -direction) < GroundFacing)
                    continue;
            }
            fraction = t;
        }
        return true;
    }

    /// <summary>Whether this child of a fixture (one segment of a chain) lies inside the swept box at all.</summary>
    private bool Near(Fixture fixture, int child, LibTransform pose)
    {
        fixture.Shape.ComputeAABB(out var box, ref pose, child);
        return AABB.TestOverlap(ref swept, ref box);
    }

    /// <summary>The fraction of the sweep at which the shapes first touch, 1 when they never do, 0 when they already overlap.</summary>
    private float TimeOfImpactOf(in DistanceProxy proxy, in Sweep path, in DistanceProxy other, in Sweep otherPath)
    {
        impact.ProxyA = proxy;
        impact.ProxyB = other;
        impact.SweepA = path;
        impact.SweepB = otherPath;
        impact.TMax = 1f;
        TimeOfImpact.CalculateTimeOfImpact(out var output, ref impact);
        return output.State switch
        {
            TOIOutputState.Touching => output.T,
            TOIOutputState.Overlapped => 0f,
            _ => 1f,
        };
    }

    /// <summary>The normal pointing from the other shape towards the cast one, and the point on the other's surface.</summary>
    private void Separation(in DistanceProxy proxy, in LibTransform pose, in DistanceProxy other, float otherRadius, in LibTransform otherPose,
        out Vector2 normal, out Vector2 point)
    {
        var input = new DistanceInput { ProxyA = proxy, ProxyB = other, TransformA = pose, TransformB = otherPose, UseRadii = false };
        Distance.ComputeDistance(out var output, out _, input);
        var between = new Vector2(output.PointA.X - output.PointB.X, output.PointA.Y - output.PointB.Y);
        normal = between.LengthSquared() > TouchingDistance * TouchingDistance ? Vector2.Normalize(between) : -direction;
        point = PhysicsUnits.ToUnits(output.PointB) + normal * (otherRadius * PhysicsUnits.UnitsPerMetre);
    }

    private static Sweep Still(Body body)
    {
        var center = body.WorldCenter;
        return new Sweep { LocalCenter = body.LocalCenter, C0 = center, C = center, A0 = body.Rotation, A = body.Rotation };
    }
}
