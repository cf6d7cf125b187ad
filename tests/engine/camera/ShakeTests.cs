/*
 * Exercises the camera's preset shakes by comparing what the camera shows with the point where it
 * rests. NewShakingCamera supplies a camera with two presets, the tests start and stop shakes by
 * preset name, and RunFrames moves time on. FarthestFromRest samples the shown view after each
 * frame, since a single sample could fall where the shake crosses its rest point.
 */
namespace Lamplight.Tests;

public sealed class ShakeTests : CameraTest
{
    private static readonly Vector2 Rest = new(40f, 20f);

    private static FollowCamera NewShakingCamera()
    {
        var camera = NewCamera(Rest);
        camera.ShakePresets.Add(new ShakePreset { Name = "Thud", Strength = new Vector2(6f, 3f), Duration = 0.5f, Vibrato = 20 });
        // Rumble sets no Duration: these tests run it as a constant shake, whose end comes from
        // StopConstantShake.
        camera.ShakePresets.Add(new ShakePreset { Name = "Rumble", Strength = new Vector2(2f, 2f), Vibrato = 30 });
        return camera;
    }

    /// <summary>Runs frames and gives the farthest the view got from its rest on each axis.</summary>
    private Vector2 FarthestFromRest(FollowCamera camera, int frames)
    {
        var farthest = Vector2.Zero;
        for (var i = 0; i < frames; i++)
        {
            RunFrames(1);
            // The maximum is taken per axis, so X and Y may come from different frames and the
            // result's length can exceed the distance in any one frame.
            farthest = Vector2.Max(farthest, Vector2.Abs(Shown(camera) - Rest));
        }
        return farthest;
    }

    [Fact]
    public void A_one_shot_preset_shakes_within_its_strength_and_comes_back_to_rest()
    {
        var camera = NewShakingCamera();

        camera.ShakeOnce("Thud");
        var farthest = FarthestFromRest(camera, 30);

        // The upper bounds are Thud's Strength; the lower ones prove that the view moved at all.
        Assert.InRange(farthest.X, 3f, 6f);
        Assert.InRange(farthest.Y, 1f, 3f);
        RunFrames(2);
        Assert.False(camera.IsShaking);
        Assert.Equal(Rest, Shown(camera));
        Assert.Equal(Rest, camera.Position);
    }

    [Fact]
    public void A_constant_shake_goes_on_until_it_is_stopped_and_then_dies_down_over_the_time_given()
    {
        var camera = NewShakingCamera();

        camera.StartConstantShake("Rumble");
        RunFrames(120);
        Assert.InRange(FarthestFromRest(camera, 30).Length(), 1f, 2f * MathF.Sqrt(2f));

        camera.StopConstantShake(0.3f);
        RunFrames(10);
        Assert.True(camera.IsShaking);
        RunFrames(10);
        Assert.False(camera.IsShaking);
        Assert.Equal(Rest, Shown(camera));
    }

    [Fact]
    public void Stopping_the_one_shots_ends_them_at_once_and_leaves_the_constant_shake()
    {
        var camera = NewShakingCamera();
        camera.ShakeOnce("Thud");
        camera.ShakeOnce("Thud");
        camera.StartConstantShake("Rumble");
        RunFrames(5);

        camera.StopOneShotShakes();
        // The limit is the length of Rumble's (2, 2), about 2.83. A surviving Thud could reach 6
        // on X and break it.
        Assert.InRange(FarthestFromRest(camera, 20).Length(), 0.5f, 2f * MathF.Sqrt(2f));

        camera.StopConstantShake(0f);
        RunFrames(1);
        Assert.False(camera.IsShaking);
        Assert.Equal(Rest, Shown(camera));
    }

    [Fact]
    public void An_unknown_preset_does_nothing()
    {
        var camera = NewShakingCamera();

        camera.ShakeOnce("Nothing");
        camera.StartConstantShake("Nothing");
        RunFrames(10);

        Assert.False(camera.IsShaking);
        Assert.Equal(Rest, Shown(camera));
    }

    [Fact]
    public void A_shake_rides_on_a_camera_that_follows_and_leaves_its_following_alone()
    {
        var camera = NewShakingCamera();
        camera.Smoothness = new Vector2(0.2f);
        var walker = NewWalker(Rest, new Vector2(2f, 0f));
        camera.Targets.Add(walker, Vector2.One, Vector2.Zero);
        var still = NewShakingCamera();
        still.Enabled = false;
        RunFrames(60);

        camera.ShakeOnce("Thud");
        RunFrames(40);
        var shaken = camera.Position;

        // Thud has ended by now, so this looks for lasting effects on Position. The walker moves
        // along X alone, so Y must still equal the rest exactly.
        Assert.InRange(Flat(walker).X - shaken.X, 20f, 30f);
        Assert.Equal(Rest.Y, shaken.Y);
    }
}
