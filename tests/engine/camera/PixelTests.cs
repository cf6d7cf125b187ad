/*
 * Checks that the snapped view moves over whole pixels without shaking against the walker or the
 * layers. The tests run a walker and a smoothed camera frame by frame and compare the view, the
 * walker as drawn on it and the hills. Where a walker stands between pixels, FollowCamera.Snap
 * gives the pixel it is drawn on, and subtracting Shown gives its place on the view. Tracks
 * gathered over many frames go to OneWayOnly, which looks for a jump that is taken back at once.
 */
namespace Lamplight.Tests;

public sealed class PixelTests : CameraTest
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 7.5f)]
    [InlineData(-1000.5f, 250.25f)]
    public void A_target_walking_two_units_a_step_is_followed_by_two_whole_units_a_frame_once_settled(float x, float y)
    {
        var camera = NewCamera(new Vector2(x, y), smoothness: 0.15f);
        var walker = NewWalker(new Vector2(x, y), new Vector2(2f, 0f));
        camera.Targets.Add(walker, Vector2.One, new Vector2(0f, 12f));
        var hills = new SceneObject("Hills").AddComponent<ParallaxLayer>();
        hills.Factor = new Vector2(0.5f, 0f);

        var shown = Shown(camera);
        for (var frame = 0; frame < 400; frame++)
        {
            RunFrames(1);
            var now = Shown(camera);
            Assert.Equal(MathF.Round(now.X), now.X);
            Assert.Equal(MathF.Round(now.Y), now.Y);
            Assert.Equal(MathF.Round(hills.Transform.Position.X), hills.Transform.Position.X);
            // The first 150 frames let the camera's lag behind the walker settle. Until then the
            // view may move by other whole amounts, and after that by exactly 2 a frame.
            if (frame >= 150)
            {
                Assert.Equal(shown.X + 2f, now.X);
                Assert.Equal(shown.Y, now.Y);
            }
            shown = now;
        }
    }

    [Fact]
    public void The_walker_and_a_half_speed_layer_hold_still_and_scroll_evenly_against_the_view()
    {
        var camera = NewCamera(Vector2.Zero, smoothness: 0.15f);
        var walker = NewWalker(new Vector2(0.5f, 0f), new Vector2(2f, 0f));
        camera.Targets.Add(walker, Vector2.One, Vector2.Zero);
        var hills = new SceneObject("Hills").AddComponent<ParallaxLayer>();
        hills.Factor = new Vector2(0.5f, 0f);
        RunFrames(150);

        // Steps of 2 from a start at 0.5 are exact in a float, so the differences can be compared
        // without a tolerance.
        var onScreen = Flat(walker).X - Shown(camera).X;
        var hillsOnScreen = hills.Transform.Position.X - Shown(camera).X;
        for (var frame = 1; frame <= 120; frame++)
        {
            RunFrames(1);
            Assert.Equal(onScreen, Flat(walker).X - Shown(camera).X);
            // The view moves 2 units a frame and the half-speed hills 1, so on screen the hills
            // fall back by 1 a frame.
            Assert.Equal(hillsOnScreen - frame, hills.Transform.Position.X - Shown(camera).X);
        }
    }

    // Under load the frames come uneven, so one frame runs no physics step and the next two: the walker then
    // stands still and then jumps four units, and the view has to do the same or the walker rocks against it.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Frames_of_uneven_length_keep_the_walker_on_its_pixel_of_the_view_and_moving_one_way_over_the_hills(int seed)
    {
        var camera = NewCamera(Vector2.Zero, smoothness: 0.15f);
        var walker = NewWalker(new Vector2(0.5f, 0f), new Vector2(2f, 0f));
        camera.Targets.Add(walker, Vector2.One, new Vector2(0f, 12f));
        var hills = new SceneObject("Hills").AddComponent<ParallaxLayer>();
        hills.Factor = new Vector2(0.5f, 0f);
        var random = new Random(seed);
        void RunUnevenFrame()
        {
            // Frames last from 0.4 to 1.6 of the normal length and average one, so physics keeps
            // pace over time while single frames run none, one or two steps. The seed makes a run
            // repeatable.
            Host.Advance(HeadlessHost.FrameSeconds * (0.4 + 1.2 * random.NextDouble()));
            Application.RunFrame();
        }

        for (var frame = 0; frame < 200; frame++)
            RunUnevenFrame();
        // The walker stays half a unit off the pixels, so its snapped place is compared, as that
        // is where it is drawn.
        var onView = FollowCamera.Snap(Flat(walker)).X - Shown(camera).X;
        var overHills = new List<Vector2>();
        for (var frame = 0; frame < 200; frame++)
        {
            RunUnevenFrame();
            Assert.Equal(onView, FollowCamera.Snap(Flat(walker)).X - Shown(camera).X);
            // Y is left at zero because this track is about X alone.
            overHills.Add(new Vector2(FollowCamera.Snap(Flat(walker)).X - hills.Transform.Position.X, 0f));
        }
        OneWayOnly(overHills, "The walker over the hills");
    }

    // Steps that fall between pixels: the walker's slope steepening and easing, a slow creep, a diagonal climb.
    [Theory]
    [InlineData(2f, 0f, 1.857f, 0.743f)]
    [InlineData(1.857f, 0.743f, 2f, 0f)]
    [InlineData(0.3f, 0f, 0.7f, 0f)]
    [InlineData(-1.3f, 0.9f, -1.3f, 0.9f)]
    public void A_walker_whose_steps_fall_between_pixels_and_the_view_following_it_move_one_way_only_from_start_to_stop(
        float x, float y, float laterX, float laterY)
    {
        const int Walk = 240;
        const int Change = 90;
        const int Settle = 90;
        // Camera and walker start at different fractions of a pixel, so their roundings do not
        // fall on the same frames by themselves.
        var camera = NewCamera(new Vector2(0.4f, -0.3f), smoothness: 0.15f);
        var walker = NewWalker(new Vector2(0.25f, 0.6f), new Vector2(x, y));
        camera.Targets.Add(walker, Vector2.One, new Vector2(0f, 12f));
        var pacer = walker.SceneObject.GetComponent<Pacer>()!;

        var views = new List<Vector2>();
        var drawn = new List<Vector2>();
        for (var frame = 0; frame < Walk + Settle; frame++)
        {
            // The step changes before the frame runs, so frame 90 already walks the new way. The
            // pair (1.857, 0.743) is about 2 long, the same speed as (2, 0) but on a slope.
            if (frame == Change)
                pacer.PerStep = new Vector2(laterX, laterY);
            if (frame == Walk)
                pacer.PerStep = Vector2.Zero;
            RunFrames(1);
            views.Add(Shown(camera));
            drawn.Add(FollowCamera.Snap(Flat(walker)) - Shown(camera));
        }

        Assert.All(views, v => Assert.Equal(FollowCamera.Snap(v), v));
        OneWayOnly(views, "The view");
        OneWayOnly(drawn, "The walker on the view");
        // The 90 frames after the walker stops are enough for the view to arrive on the pixel of
        // the target point, 12 above the walker.
        Assert.Equal(FollowCamera.Snap(Flat(walker) + new Vector2(0f, 12f)), views[^1]);
    }

    [Fact]
    public void A_view_at_rest_between_pixels_holds_still_while_its_target_walks_inside_the_window()
    {
        var camera = NewCamera(Vector2.Zero, smoothness: 0.15f);
        camera.Window = new Rect(-40f, -20f, 80f, 40f);
        var walker = NewWalker(new Vector2(0f, 0f), new Vector2(0f, 0f));
        camera.Targets.Add(walker, Vector2.One, Vector2.Zero);
        var pacer = walker.SceneObject.GetComponent<Pacer>()!;
        pacer.PerStep = new Vector2(1.7f, 0f);
        RunFrames(60);
        pacer.PerStep = Vector2.Zero;
        RunFrames(120);
        // The rest of the test depends on the camera having stopped between pixels. On a whole
        // pixel, holding still would prove nothing about the rounding.
        Assert.NotEqual(MathF.Round(camera.Position.X), camera.Position.X);
        var rest = Shown(camera);

        // The walker stops near the right edge of the window, about 40 from the centre. In 25
        // steps it goes 32.5 back and 17.5 up, which stays inside the 40 and 20 the window allows.
        pacer.PerStep = new Vector2(-1.3f, 0.7f);
        for (var frame = 0; frame < 25; frame++)
        {
            RunFrames(1);
            Assert.Equal(rest, Shown(camera));
        }
    }

    [Fact]
    public void A_view_that_comes_to_the_edge_of_its_room_between_pixels_stops_there_while_the_walker_goes_on_one_way()
    {
        var camera = NewCamera(Vector2.Zero, smoothness: 0.15f);
        var rooms = new SceneObject("Rooms").AddComponent<CameraRooms>();
        // The view's centre can go no further right than x 100.3.
        rooms.Rooms.Add(new CameraRoom { Center = new Vector2(0.3f, 0f), Size = new Vector2(520f, 400f) });
        rooms.EnterRoom(0);
        var walker = NewWalker(new Vector2(0.5f, 0f), new Vector2(1.857f, 0.4f));
        camera.Targets.Add(walker, Vector2.One, Vector2.Zero);

        var views = new List<Vector2>();
        var drawn = new List<Vector2>();
        // The walker ends near x 372, far past the room's right edge at 260.3, so the track covers
        // the approach, the stop at the edge and the walk on.
        for (var frame = 0; frame < 200; frame++)
        {
            RunFrames(1);
            views.Add(Shown(camera));
            drawn.Add(FollowCamera.Snap(Flat(walker)) - Shown(camera));
        }

        OneWayOnly(views, "The view");
        OneWayOnly(drawn, "The walker on the view");
        // The limit of 100.3 is shown on pixel 100.
        Assert.Equal(100f, views[^1].X);
    }

    /// <summary>
    /// Fails when a value changes and is back at its old one on the very next frame, on either
    /// axis: 10, 11, 10 fails, while 10, 11, 11 and 10, 11, 12 pass. A track of fewer than three
    /// entries has nothing to compare.
    /// </summary>
    private static void OneWayOnly(List<Vector2> track, string what)
    {
        for (var f = 1; f + 1 < track.Count; f++)
        {
            var (before, now, after) = (track[f - 1], track[f], track[f + 1]);
            Assert.False(now.X != before.X && after.X == before.X, $"{what} shimmered across at frame {f}: {before} {now} {after}.");
            Assert.False(now.Y != before.Y && after.Y == before.Y, $"{what} shimmered up at frame {f}: {before} {now} {after}.");
        }
    }

    [Fact]
    public void Without_snapping_the_view_is_where_the_smoothing_puts_it()
    {
        var camera = NewCamera(Vector2.Zero, smoothness: 0.15f);
        camera.SnapToPixels = false;
        camera.Targets.Add(NewTarget(new Vector2(100f, 0f)), Vector2.One, Vector2.Zero);

        RunFrames(3);

        Assert.Equal(camera.Position, Shown(camera));
        // After three frames the camera is still on its way and between pixels. On a whole pixel
        // the line above would hold with snapping too.
        Assert.NotEqual(MathF.Round(camera.Position.X), camera.Position.X);
    }
}
