namespace Lamplight.Engine;

/// <summary>
/// The 2D physics service: gravity, and the casts and point tests that look into the world. World units
/// are pixels; casts take a mask of layer bits and by default also find triggers. A ray can ask for its first hit;
/// the other forms fill the caller's buffer, nearest first, and return how many they found.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = PhysicsLayers.AllLayers;

    /// <summary>World units per second squared; about 600 feels right at 32 units to the metre.</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -600f);

    internal static PhysicsWorld World { get; private set; } = new();

    public static Vector2 Gravity { get; set; } = DefaultGravity;

    public static RayHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = true) =>
        Ready().Queries.Ray(origin, direction, distance, layerMask, hitTriggers).First;

    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, RayHit2D[] results,
        int layerMask = AllLayers, bool hitTriggers = true) =>
        Ready().Queries.Ray(origin, direction, distance, layerMask, hitTriggers).CopyTo(results);

    /// <summary>Sweeps a box of that size, turned by the angle in degrees, from the origin along the direction.</summary>
    public static int BoxCastAll(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance,
        RayHit2D[] results, int layerMask = AllLayers, bool hitTriggers = true) =>
        Ready().Queries.Cast(CastShape.Box(size), origin, angle, direction, distance, layerMask, hitTriggers).CopyTo(results);

    public static int CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance,
        RayHit2D[] results, int layerMask = AllLayers, bool hitTriggers = true) =>
        Ready().Queries.Cast(CastShape.Circle(radius), origin, 0f, direction, distance, layerMask, hitTriggers).CopyTo(results);

    /// <summary>The colliders at the point, nearest the viewer first.</summary>
    public static int OverlapPointAll(Vector2 point, Collider2D[] results, int layerMask = AllLayers, bool hitTriggers = true) =>
        CopyTo(Ready().Queries.Point(point, layerMask, hitTriggers), results);

    /// <summary>One physics step of the simulation.</summary>
    internal static void Simulate() => World.Step(Time.FixedDelta);

    /// <summary>Collision and trigger notices of the step just simulated, sent from copies once the library is done.</summary>
    internal static void SendNotices() => World.SendNotices();

    internal static void Reset()
    {
        World = new PhysicsWorld();
        Gravity = DefaultGravity;
        PhysicsLayers.Reset();
    }

    private static PhysicsWorld Ready()
    {
        World.Prepare();
        return World;
    }

    private static int CopyTo(List<Collider2D> found, Collider2D[] results)
    {
        var count = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, count);
        return count;
    }
}
