using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class HalCameraTests : HalTest
{
    [Fact]
    public void While_the_camera_follows_a_walk_the_view_moves_by_whole_units_and_Hal_never_jitters_against_it()
    {
        Hal.Transform.Position = new Vector3(-290f, -59f, 0f);
        Settle();
        // The road's start has just focused the camera on Hal; it comes to rest first.
        RunFrames(60);
        FollowCamera.Main!.CenterOnTargets();
        var camera = FollowCamera.Main!.Transform;
        Host.Input.Press(Key.Right);
        var offsets = new List<Vector2>();
        for (var frame = 0; frame < 120; frame++)
        {
            RunFrames(1);
            var view = camera.Position;
            Assert.Equal(MathF.Round(view.X), view.X);
            Assert.Equal(MathF.Round(view.Y), view.Y);
            var onScreen = Hal.Transform.Position - view;
            offsets.Add(new Vector2(MathF.Round(onScreen.X), MathF.Round(onScreen.Y)));
        }
        // On the flat road Hal only ever draws ahead in the view, until the camera keeps pace with him.
        var drift = offsets.Zip(offsets.Skip(1), (a, b) => b.X - a.X).ToList();
        Assert.True(!drift.Exists(d => d < 0f), string.Join(" ", offsets.ConvertAll(o => o.X)));
        Assert.All(offsets, o => Assert.Equal(offsets[0].Y, o.Y));
        Assert.All(offsets.TakeLast(30), o => Assert.Equal(offsets[^1], o));
    }

    // Frames under load come uneven: one runs no physics step, the next runs two and Hal walks four units in it.
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void On_frames_of_uneven_length_Hal_keeps_his_pixel_of_the_view_and_walks_one_way_over_the_roofs(int seed)
    {
        Hal.Transform.Position = new Vector3(-290f, -59f, 0f);
        Settle();
        RunFrames(60);
        FollowCamera.Main!.CenterOnTargets();
        var camera = FollowCamera.Main!.Transform;
        var roofs = Scenes.FindObject("Roofs")!.Transform;
        var random = new Random(seed);
        Host.Input.Press(Key.Right);
        var onView = new List<float>();
        var overRoofs = new List<float>();
        // Up to the foot of the slope, where Hal slows and the view gains on him.
        for (var frame = 0; frame < 200 && Hal.Transform.Position.X < -60f; frame++)
        {
            Host.Advance(HeadlessHost.FrameSeconds * (0.4 + 1.2 * random.NextDouble()));
            Application.RunFrame();
            var drawn = MathF.Round(Hal.Transform.Position.X);
            onView.Add(drawn - camera.Position.X);
            overRoofs.Add(drawn - roofs.Position.X);
        }
        Assert.True(overRoofs.Zip(overRoofs.Skip(1), (a, b) => b >= a).All(ahead => ahead), string.Join(" ", overRoofs));
        Assert.True(onView.Zip(onView.Skip(1), (a, b) => b >= a).All(ahead => ahead), string.Join(" ", onView));
        Assert.All(onView.TakeLast(30), x => Assert.Equal(onView[^1], x));
    }
}
