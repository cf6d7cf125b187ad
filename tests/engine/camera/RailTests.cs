/*
 * Checks a camera that is held to a path of segments while the rail has targets, and the rail's
 * search for the nearest point. NewRail gives both tests the same path, with points relative to
 * the rail's object. The distance helpers work out the path in world coordinates on their own, so
 * the rail is not measured by its own search.
 */
namespace Lamplight.Tests;

public sealed class RailTests : CameraTest
{
    private static readonly Vector2 RailOrigin = new(100f, 0f);

    private static CameraRail NewRail()
    {
        var obj = new SceneObject("Rail");
        obj.Transform.Position = new Vector3(RailOrigin, 0f);
        var rail = obj.AddComponent<CameraRail>();
        rail.Points.AddRange([new Vector2(0f, 0f), new Vector2(200f, 100f), new Vector2(400f, 100f)]);
        return rail;
    }

    private static float DistanceFromRail(Vector2 p) => MathF.Min(
        DistanceFromSegment(p, RailOrigin, RailOrigin + new Vector2(200f, 100f)),
        DistanceFromSegment(p, RailOrigin + new Vector2(200f, 100f), RailOrigin + new Vector2(400f, 100f)));

    private static float DistanceFromSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        // Projects the point onto the line and clamps to the ends. The two ends must differ, or
        // this divides by zero.
        var t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (b - a) * t);
    }

    [Fact]
    public void The_camera_keeps_to_the_rail_while_the_rail_has_targets_and_goes_back_to_its_own_after()
    {
        var camera = NewCamera(RailOrigin, smoothness: 0.15f);
        camera.SnapToPixels = false;
        var rail = NewRail();
        var walker = NewWalker(new Vector2(60f, -40f), new Vector2(3f, 1f));
        rail.Targets.Add(walker, Vector2.One, Vector2.Zero);
        camera.Targets.Clear();

        for (var frame = 0; frame < 300; frame++)
        {
            RunFrames(1);
            // Smoothing in a straight line would cut the corner at (300, 100), so this also covers
            // the bend.
            Assert.InRange(DistanceFromRail(camera.Position), 0f, 1e-3f);
        }
        Assert.InRange(Vector2.Distance(new Vector2(500f, 100f), camera.Position), 0f, 1e-3f);

        rail.Targets.Remove(walker);
        camera.Targets.Add(walker, Vector2.One, Vector2.Zero);
        camera.Smoothness = Vector2.Zero;
        RunFrames(1);
        Assert.Equal(Flat(walker), camera.Position);
    }

    [Theory]
    [InlineData(-50f, -50f, 100f, 0f)]
    [InlineData(200f, 50f, 200f, 50f)]
    [InlineData(150f, 60f, 164f, 32f)]
    [InlineData(400f, 180f, 400f, 100f)]
    [InlineData(900f, 0f, 500f, 100f)]
    public void The_nearest_point_of_the_path_is_found_on_its_segments(float x, float y, float nearX, float nearY)
    {
        var near = NewRail().NearestPoint(new Vector2(x, y));

        Assert.Equal(nearX, near.X, 3);
        Assert.Equal(nearY, near.Y, 3);
    }
}
