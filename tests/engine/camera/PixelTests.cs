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

        var onScreen = Flat(walker).X - Shown(camera).X;
        var hillsOnScreen = hills.Transform.Position.X - Shown(camera).X;
        for (var frame = 1; frame <= 120; frame++)
        {
            RunFrames(1);
            Assert.Equal(onScreen, Flat(walker).X - Shown(camera).X);
            Assert.Equal(hillsOnScreen - frame, hills.Transform.Position.X - Shown(camera).X);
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
        Assert.NotEqual(MathF.Round(camera.Position.X), camera.Position.X);
    }
}
