using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using LibVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lamplight.Engine;

/// <summary>
/// Rays and point tests against the world. A ray that starts inside a collider reports it at distance 0,
/// which the library's own ray cast would miss; a ray of no length is a point test.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>How far a cast of unlimited distance looks, in world units.</summary>
    public const float LongestCast = 100_000f;

    private const float PointBox = 1e-4f;

    private readonly PhysicsWorld world;
    private readonly RayCastReportFixtureDelegate rayReport;
    private readonly QueryReportFixtureDelegate pointReport;
    private readonly HitList hits = new();
    private readonly List<Collider2D> found = [];
    private LibVector2 point;
    private Vector2 origin;
    private Vector2 normalInside;
    private float rayLength;
    private int mask;
    private bool hitTriggers;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        rayReport = ReportRay;
        pointReport = ReportPoint;
    }

    public static bool Accepts(Collider2D collider, int layerMask, bool triggers) =>
        (layerMask & (1 << collider.layer)) != 0 && (triggers || !collider.IsTrigger);

    /// <summary>Whether a is nearer the viewer than b (smaller depth), the older collider first at equal depth.</summary>
    public static bool Nearer(Collider2D a, Collider2D b)
    {
        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        return za != zb ? za < zb : a.Id < b.Id;
    }

    public HitList Ray(Vector2 from, Vector2 direction, float distance, int layerMask, bool triggers)
    {
        hits.Clear();
        mask = layerMask;
        hitTriggers = triggers;
        var length = direction.Length();
        var unit = length > 0f ? direction / length : Vector2.Zero;
        CollectPoint(from, -unit);
        rayLength = MathF.Min(distance, LongestCast);
        if (length > 0f && rayLength > 0f)
        {
            origin = from;
            world.Library.RayCast(rayReport, PhysicsUnits.ToMetres(from), PhysicsUnits.ToMetres(from + unit * rayLength));
        }
        hits.Sort();
        return hits;
    }

    public HitList Cast(CastShape shape, Vector2 from, float angle, Vector2 direction, float distance, int layerMask, bool triggers)
    {
        hits.Clear();
        var length = direction.Length();
        var unit = length > 0f ? direction / length : Vector2.Zero;
        var reach = length > 0f ? MathF.Min(distance, LongestCast) : 0f;
        world.Casts.Cast(shape, from, angle, unit, MathF.Max(reach, 0f), layerMask, triggers, hits);
        hits.Sort();
        return hits;
    }

    /// <summary>The colliders that contain the point, nearest the viewer first.</summary>
    public List<Collider2D> Point(Vector2 at, int layerMask, bool triggers)
    {
        hits.Clear();
        mask = layerMask;
        hitTriggers = triggers;
        CollectPoint(at, Vector2.Zero);
        return Found();
    }

    private void CollectPoint(Vector2 at, Vector2 normal)
    {
        point = PhysicsUnits.ToMetres(at);
        origin = at;
        normalInside = normal;
        var box = new AABB(point - new LibVector2(PointBox), point + new LibVector2(PointBox));
        world.Library.QueryAABB(pointReport, ref box);
    }

    private bool ReportPoint(Fixture fixture)
    {
        if (fixture.Tag is Collider2D collider && Accepts(collider, mask, hitTriggers) && fixture.TestPoint(ref point))
            hits.Add(new RayHit2D(collider, origin, normalInside, 0f, 0f));
        return true;
    }

    private float ReportRay(Fixture fixture, LibVector2 at, LibVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D collider || !Accepts(collider, mask, hitTriggers))
            return -1f;
        // A collider the ray starts inside keeps its hit at distance 0.
        hits.Add(new RayHit2D(collider, PhysicsUnits.ToUnits(at), new Vector2(normal.X, normal.Y), fraction * rayLength, fraction));
        return 1f;
    }

    private List<Collider2D> Found()
    {
        found.Clear();
        for (var i = 0; i < hits.Count; i++)
            found.Add(hits[i].Collider!);
        SortFound();
        return found;
    }

    private void SortFound() => NearlySorted.Sort(found, static (a, b) => Nearer(b, a));
}
