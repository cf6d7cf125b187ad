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
}
