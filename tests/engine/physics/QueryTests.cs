/*
 * Checks the ray, cast and point queries against boxes and lines whose faces lie at known places.
 * The All queries write into the shared buffers and return how many entries they filled, so a test
 * must read the results before its next query overwrites them. Colliders copies the filled part of
 * the ray buffer for comparison, Cast gives box and circle casts one form, and Depth sets the z
 * that decides the order at a single point.
 */
namespace Lamplight.Tests;

public sealed class QueryTests : EngineTest
{
    private readonly RayHit2D[] hits = new RayHit2D[8];
    private readonly Collider2D[] found = new Collider2D[8];

    [Fact]
    public void Rays_find_colliders_in_their_mask_nearest_first_with_triggers_only_when_asked()
    {
        var near = Stage.Box("Near", new(50, 0), new(10, 10), layer: 3);
        var area = Stage.Box("Area", new(75, 0), new(10, 10), layer: 3, trigger: true);
        var far = Stage.Box("Far", new(100, 0), new(10, 10), layer: 4);

        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);
        Assert.Same(near, hit.Collider);
        // The box is centred on 50 and is 10 wide, so its near face is at 45.
        Assert.Equal(45f, hit.Distance, 0.01f);
        Assert.Equal(new Vector2(45, 0), hit.Point);
        Assert.Equal(-Vector2.UnitX, hit.Normal);
        Assert.Same(far, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 200f, PhysicsLayers.Bit(4)).Collider);
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 40f).IsHit);

        // The direction has length 3, yet the distances below come out in world units, so its
        // length must not scale them.
        Assert.Equal(3, Physics2D.RaycastAll(Vector2.Zero, new(3, 0), 200f, hits));
        Assert.Equal([near, area, far], Colliders(3));
        Assert.Equal([45f, 70f, 95f], [hits[0].Distance, hits[1].Distance, hits[2].Distance]);
        Assert.Equal(2, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 200f, hits, hitTriggers: false));
        Assert.Equal([near, far], Colliders(2));
        // With room for one hit the count is 1, although three colliders lie on the ray.
        Assert.Equal(1, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 200f, hits[..1].ToArray()));
    }

    [Fact]
    public void A_ray_of_no_length_or_from_inside_a_collider_finds_what_holds_the_point_nearest_the_viewer_first()
    {
        var back = Depth(Stage.Box("Back", new(0, 0), new(40, 40), layer: 1), 5f);
        var front = Depth(Stage.Box("Front", new(5, 0), new(20, 20), layer: 2, trigger: true), -5f);
        // This line runs through the queried point but encloses no area, so it is expected in none
        // of the results below.
        Stage.Ground(0, new(-50, 0), new(50, 0));

        Assert.Equal(2, Physics2D.RaycastAll(Vector2.Zero, Vector2.Zero, 100f, hits));
        // Front comes first because its z is lower, -5 against 5.
        Assert.Equal([front, back], Colliders(2));
        Assert.Equal(0f, hits[0].Distance);

        // At x -15 only the back box holds the start, as the front one begins at -5. A start
        // inside gives distance 0 and a normal facing against the ray.
        var inside = Physics2D.Raycast(new(-15, 0), Vector2.UnitX);
        Assert.Same(back, inside.Collider);
        Assert.Equal(0f, inside.Distance);
        Assert.Equal(-Vector2.UnitX, inside.Normal);

        Assert.Equal(2, Physics2D.OverlapPointAll(new(1, 1), found));
        Assert.Equal([front, back], found[..2]);
        Assert.Equal(1, Physics2D.OverlapPointAll(Vector2.Zero, found, PhysicsLayers.Bit(1)));
        Assert.Same(back, found[0]);
        Assert.Equal(0, Physics2D.OverlapPointAll(new(40, 0.1f), found));
    }

    /// <summary>
    /// The wall's near face is at x 90. A box of side 10 reaches 5 ahead and so stops at 85; turned
    /// by 45 degrees it reaches half its diagonal, 7.071; a circle of radius 5 stops at 85 too.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 85f)]
    [InlineData("box", 45f, 90f - 7.071f)]
    [InlineData("circle", 0f, 85f)]
    public void Box_and_circle_casts_stop_at_the_first_collider_with_its_normal(string shape, float angle, float distance)
    {
        var wall = Stage.Box("Wall", new(100, 0), new(20, 100), layer: 2);
        var farWall = Stage.Box("FarWall", new(200, 0), new(20, 100), layer: 3);

        var hit = Cast(shape, Vector2.Zero, angle, Vector2.UnitX, 300f, Physics2D.AllLayers);
        Assert.Same(wall, hit.Collider);
        Assert.Equal(distance, hit.Distance, 0.3f);
        Assert.Equal(distance / 300f, hit.Fraction, 0.01f);
        Assert.Equal(-1f, hit.Normal.X, 0.01f);
        Assert.Equal(90f, hit.Point.X, 0.3f);
        Assert.Same(farWall, Cast(shape, Vector2.Zero, angle, Vector2.UnitX, 300f, PhysicsLayers.Bit(3)).Collider);
        Assert.False(Cast(shape, Vector2.Zero, angle, Vector2.UnitX, 50f, Physics2D.AllLayers).IsHit);
        // Starting at 95 the shape already overlaps the wall, which spans 90 to 110, so the cast
        // ends where it begins.
        Assert.Equal(0f, Cast(shape, new(95, 0), angle, Vector2.UnitX, 300f, Physics2D.AllLayers).Distance);

        var count = shape == "box"
            ? Physics2D.BoxCastAll(Vector2.Zero, new(10, 10), angle, Vector2.UnitX, 300f, hits)
            : Physics2D.CircleCastAll(Vector2.Zero, 5f, Vector2.UnitX, 300f, hits);
        Assert.Equal([wall, farWall], Colliders(count));
    }

    [Fact]
    public void A_circle_cast_down_onto_a_slope_gives_the_slope_normal()
    {
        var rise = MathF.Tan(MathF.PI / 6);
        var slope = Stage.Ground(0, new(-100, -100 * rise), new(100, 100 * rise));

        Assert.Equal(1, Physics2D.CircleCastAll(new(0, 50), 8f, -Vector2.UnitY, 100f, hits));
        Assert.Same(slope, hits[0].Collider);
        // The line rises to the right at 30 degrees, so its upward normal leans left: (-sin 30,
        // cos 30) = (-0.5, 0.866).
        Assert.Equal(-0.5f, hits[0].Normal.X, 0.01f);
        Assert.Equal(MathF.Sqrt(3) / 2, hits[0].Normal.Y, 0.01f);
    }

    /// <summary>
    /// Takes the first entry as the nearest hit. When nothing is hit it returns a default value,
    /// whose IsHit is false, and not a stale entry from an earlier query. The angle matters to the
    /// box only.
    /// </summary>
    private RayHit2D Cast(string shape, Vector2 from, float angle, Vector2 direction, float distance, int mask)
    {
        var count = shape == "box"
            ? Physics2D.BoxCastAll(from, new(10, 10), angle, direction, distance, hits, mask)
            : Physics2D.CircleCastAll(from, 5f, direction, distance, hits, mask);
        return count > 0 ? hits[0] : default;
    }

    /// <summary>
    /// Changes z alone and returns the same collider, so it can wrap the call that builds it.
    /// </summary>
    private static Collider2D Depth(Collider2D collider, float z)
    {
        var p = collider.Transform.Position;
        collider.Transform.Position = new Vector3(p.X, p.Y, z);
        return collider;
    }

    /// <summary>
    /// Entries past count may be left from an earlier query, so pass the count of the latest one.
    /// </summary>
    private Collider2D[] Colliders(int count)
    {
        var list = new Collider2D[count];
        for (var i = 0; i < count; i++)
            list[i] = hits[i].Collider!;
        return list;
    }
}
