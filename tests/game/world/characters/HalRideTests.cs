/*
 * Checks that Hal moves with a linked platform and that his own steps add to its motion. The
 * single test drops him onto a lift, drives the lift sideways, lets him walk on it and finally
 * cuts the link.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class HalRideTests : HalTest
{
    /// <summary>
    /// In units a second: at the expected 1 unit a step, 60 steps make up one second.
    /// </summary>
    private const float PlatformSpeed = 60f;

    [Fact]
    public void On_moving_ground_that_links_him_Hal_rides_along_and_walks_on_it_two_units_a_step_of_his_own()
    {
        Settle();
        var x = At.X;
        var platform = new SceneObject("Lift") { Tag = "Ground", Layer = Layers.NameToLayer("GroundA") };
        // The lift hangs 8 units above the road, and Hal starts 12 above the lift, so he lands on
        // it first.
        platform.Transform.Position = new Vector3(x, -52f, 0f);
        platform.AddComponent<ChainCollider2D>().Points = [new(-60f, 0f), new(60f, 0f)];
        var body = platform.AddComponent<Body2D>();
        body.Type = BodyType2D.Kinematic;
        var record = platform.AddComponent<GroundInfo>();
        (record.isLink, record.linkTarget) = (true, platform.Transform);
        var start = new SceneObject("Above") { Layer = Layers.NameToLayer("GroundA") };
        start.Transform.Position = new Vector3(x, -40f, 0f);
        Hal.SpecifyPosition(start.Transform);
        RunUntil(() => Hal.linkTransform == platform.Transform && Foot.isGround, "Hal to stand on the lift");

        body.Velocity = new Vector2(PlatformSpeed, 0f);
        // Two frames let the ride take up the lift's speed before positions are compared.
        RunFrames(2);
        var track = Track(30);
        for (var i = 1; i < track.Count; i++)
            Assert.Equal(1f, track[i].X - track[i - 1].X, 1e-3f);
        Assert.True(Foot.isGround);

        Host.Input.Press(Key.Right);
        RunUntil(() => Hal.currentState == CharactorState.HAL_RIGHT_WALK, "the walk on the lift");
        RunFrames(1);
        track = Track(10);
        // One unit from the lift and two from his own stride make 3.
        for (var i = 1; i < track.Count; i++)
            Assert.Equal(3f, track[i].X - track[i - 1].X, 1e-3f);
        Host.Input.Release(Key.Right);

        body.Velocity = Vector2.Zero;
        platform.GetComponent<GroundInfo>()!.isLink = false;
        // Hal is handed the record again after its flag has changed, so that he takes in the new
        // value.
        Hal.ForceSetGroundInfo(platform.GetComponent<GroundInfo>());
        RunFrames(2);
        Assert.Null(Hal.linkTransform);
    }
}
