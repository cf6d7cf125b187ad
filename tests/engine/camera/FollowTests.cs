/*
 * Checks how a follow camera moves toward its targets: smoothing, influence and offsets, the
 * window, lost targets and placement by hand. A test places or walks targets, runs frames and
 * compares positions. Position is where the smoothing has brought the camera, while Shown reads
 * the object's transform, which is what the view uses. With a smoothness of zero one frame is
 * enough to arrive, so those tests can compare exact values after a single frame.
 */
namespace Lamplight.Tests;

public sealed class FollowTests : CameraTest
{
    [Theory]
    [InlineData(0.15f, 0.15f)]
    [InlineData(0.1f, 0.4f)]
    public void A_smooth_camera_reaches_a_target_that_jumped_without_passing_it(float smoothX, float smoothY)
    {
        var camera = NewCamera(Vector2.Zero);
        camera.Smoothness = new Vector2(smoothX, smoothY);
        var target = NewTarget(Vector2.Zero);
        camera.Targets.Add(target, Vector2.One, Vector2.Zero);
        RunFrames(2);

        Place(target, new Vector2(100f, -60f));
        var last = camera.Position;
        for (var frame = 0; frame < 180; frame++)
        {
            RunFrames(1);
            var now = camera.Position;
            // The previous position is one bound and the target the other, so a step backwards
            // fails as well as a step too far. Y falls toward -60, so its bounds are the other way
            // round.
            Assert.InRange(now.X, last.X, 100f);
            Assert.InRange(now.Y, -60f, last.Y);
            last = now;
        }
        Assert.Equal(new Vector2(100f, -60f), Shown(camera));
    }

    [Fact]
    public void A_camera_trailing_a_walker_that_stops_comes_to_rest_on_it_without_overshoot()
    {
        var camera = NewCamera(Vector2.Zero, smoothness: 0.15f);
        var walker = NewWalker(Vector2.Zero, new Vector2(3f, 0f));
        camera.Targets.Add(walker, Vector2.One, Vector2.Zero);
        RunFrames(90);
        // Makes sure there is a lag to close, without which the check for overshoot below would
        // show nothing.
        Assert.True(camera.Position.X < Flat(walker).X - 10f, "the camera trails a walking target");

        walker.SceneObject.GetComponent<Pacer>()!.PerStep = Vector2.Zero;
        var end = Flat(walker).X;
        var last = camera.Position.X;
        for (var frame = 0; frame < 120; frame++)
        {
            RunFrames(1);
            Assert.InRange(camera.Position.X, last, end);
            last = camera.Position.X;
        }
        Assert.Equal(end, Shown(camera).X);
    }

    [Fact]
    public void Targets_pull_by_their_influence_on_each_axis_from_their_offset_points()
    {
        var camera = NewCamera(new Vector2(-50f, -50f));
        var near = NewTarget(new Vector2(0f, 0f), "Near");
        var far = NewTarget(new Vector2(90f, 30f), "Far");
        camera.Targets.Add(near, Vector2.One, new Vector2(0f, 10f));
        camera.Targets.Add(far, new Vector2(2f, 0f), new Vector2(6f, 500f));

        // Near pulls from (0, 10) and far from (96, 530). X is (0 * 1 + 96 * 2) / 3 = 64, and Y is
        // 10 because far has no influence there.
        Assert.Equal(new Vector2(64f, 10f), camera.TargetsCenter);
        RunFrames(1);
        Assert.Equal(new Vector2(64f, 10f), Shown(camera));

        // Adding a target again replaces its influence and offset and leaves the count at two. The
        // points (0, 10) and (90, 30) now weigh the same, which gives (45, 20).
        camera.Targets.Add(far, new Vector2(1f, 1f), Vector2.Zero);
        Assert.Equal(2, camera.Targets.Count);
        Assert.Equal(new Vector2(45f, 20f), camera.TargetsCenter);

        camera.Targets[0].Offset = new Vector2(0f, -30f);
        RunFrames(1);
        Assert.Equal(new Vector2(45f, 0f), Shown(camera));
    }

    [Fact]
    public void An_axis_no_target_pulls_on_and_a_camera_without_targets_stay_where_they_are()
    {
        var camera = NewCamera(new Vector2(7f, 8f));
        var target = NewTarget(new Vector2(40f, 40f));
        // The influences on Y add up to zero, so there is no centre to go to and the camera keeps
        // its 8.
        camera.Targets.Add(target, new Vector2(1f, 0f), Vector2.Zero);
        RunFrames(1);
        Assert.Equal(new Vector2(40f, 8f), Shown(camera));

        camera.Targets.Clear();
        camera.MoveTo(new Vector2(300f, 200f));
        RunFrames(5);
        Assert.Equal(new Vector2(300f, 200f), Shown(camera));
    }

    [Fact]
    public void The_window_holds_the_camera_still_until_the_target_leaves_it()
    {
        var camera = NewCamera(Vector2.Zero);
        camera.Window = new Rect(-20f, -10f, 40f, 20f);
        var target = NewTarget(Vector2.Zero);
        camera.Targets.Add(target, Vector2.One, Vector2.Zero);

        foreach (var x in new[] { 5f, 15f, -19f, 19f })
        {
            Place(target, new Vector2(x, 8f));
            RunFrames(1);
            Assert.Equal(Vector2.Zero, Shown(camera));
        }

        // The window reaches 20 to each side and 10 up and down from the camera. The target is 10
        // past the right edge and 15 past the lower one, and the camera moves by just that much.
        Place(target, new Vector2(30f, -25f));
        RunFrames(1);
        Assert.Equal(new Vector2(10f, -15f), Shown(camera));

        // Seen from the camera at (10, -15) this is (15, -5), inside the window again.
        Place(target, new Vector2(25f, -20f));
        RunFrames(1);
        Assert.Equal(new Vector2(10f, -15f), Shown(camera));
    }

    [Fact]
    public void Destroyed_targets_are_dropped_and_the_camera_stays_where_it_was()
    {
        var camera = NewCamera(Vector2.Zero);
        var target = NewTarget(new Vector2(12f, 4f));
        camera.Targets.Add(target, Vector2.One, Vector2.Zero);
        RunFrames(1);

        EngineObject.Destroy(target.SceneObject);
        RunFrames(2);

        Assert.Equal(0, camera.Targets.Count);
        Assert.Equal(new Vector2(12f, 4f), Shown(camera));
    }

    [Fact]
    public void A_camera_placed_by_hand_follows_on_from_where_it_was_put()
    {
        var camera = NewCamera(Vector2.Zero, smoothness: 0.5f);
        var target = NewTarget(Vector2.Zero);
        camera.Targets.Add(target, Vector2.One, Vector2.Zero);
        RunFrames(1);

        camera.Transform.Position = new Vector3(-200f, 0f, -10f);
        RunFrames(1);

        // Had the camera gone on from its earlier position, it would be shown near 0 and not near
        // -200.
        Assert.InRange(Shown(camera).X, -200f, -150f);
        Assert.Equal(-10f, camera.Transform.Position.Z);
    }

    [Fact]
    public void Centring_on_the_targets_goes_there_at_once_whatever_the_smoothness()
    {
        var camera = NewCamera(Vector2.Zero, smoothness: 2f);
        camera.Targets.Add(NewTarget(new Vector2(500f, -80f)), Vector2.One, new Vector2(0f, 20f));

        camera.CenterOnTargets();

        Assert.Equal(new Vector2(500f, -60f), Shown(camera));
        // The extra frames show that no motion is left over from before the jump.
        RunFrames(3);
        Assert.Equal(new Vector2(500f, -60f), Shown(camera));
    }
}
