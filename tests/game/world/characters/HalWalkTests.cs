/*
 * Checks the player's walk by the distance covered in each physics step: on the flat, over both
 * slopes, after the key is released and against the east wall. The tests hold or release the right
 * key and wait for a state, then sample positions frame by frame, so the step in which the walk
 * starts is not measured. The last test calls Hal's and his controller's updates directly to
 * measure what they allocate.
 */
using Lamplight.Game;
using static Lamplight.Game.CharactorState;

namespace Lamplight.Tests;

public sealed class HalWalkTests : HalTest
{
    /// <summary>
    /// For distances that must come out exact but for float rounding.
    /// </summary>
    private const float Exact = 1e-3f;

    // The solver lets a resting foot sink a hair into the ground and rise again; far below a pixel.
    private const float Slop = 0.05f;

    [Fact]
    public void On_flat_ground_each_physics_step_of_a_held_key_is_exactly_two_units_to_the_right()
    {
        Settle();
        var start = At;
        Host.Input.Press(Key.Right);
        RunUntil(() => Hal.currentState == HAL_RIGHT_WALK, "the right walk");
        var track = Track(30);
        for (var i = 1; i < track.Count; i++)
        {
            Assert.Equal(2f, track[i].X - track[i - 1].X, Exact);
            Assert.Equal(track[0].Y, track[i].Y, Slop);
        }
        Assert.True(Foot.isGround);

        Host.Input.Release(Key.Right);
        RunUntil(() => Hal.currentState == HAL_RIGHT_IDLE, "Hal to stand facing right");
        var stop = At;
        RunFrames(30);
        Assert.True(Vector2.Distance(stop, At) < Exact, $"Hal drifted from {stop} to {At}.");
        Assert.Equal(start.Y, stop.Y, Slop);
    }

    [Fact]
    public void Over_both_thirty_degree_slopes_every_step_keeps_the_ground_and_runs_two_units_along_it()
    {
        Settle();
        Host.Input.Press(Key.Right);
        RunUntil(() => Hal.currentState == HAL_RIGHT_WALK, "the right walk");
        var previous = At;
        var steps = 0;
        var up = 0;
        var down = 0;
        // The step limit ends the loop if Hal gets stuck; the count of slope steps then fails the
        // test.
        while (At.X < 240f && steps < 400)
        {
            RunFrames(1);
            steps++;
            var step = At - previous;
            Assert.True(Foot.isGround, $"Hal lost the ground at x {At.X}.");
            Assert.InRange(At.Y - RoadY(At.X), 0f, 1.5f);
            // The slope runs from x -40 to 40, and the corners are left out because the direction
            // changes there.
            if (At.X is > -30f and < 30f)
                Assert.Equal(30f, MathF.Atan2(Foot.moveDirect.Y, Foot.moveDirect.X) * 180f / MathF.PI, 0.5f);
            else if (At.X is > 46f and < 114f)
                Assert.Equal(Vector2.UnitX, Foot.moveDirect);
            // A step along one face is two units long; over a corner it goes on in the old face's direction and
            // is settled down onto the new face.
            Assert.True(step.X > 0.8f && step.X < 2f + Exact, $"A step of {step} from {previous} to {At}.");
            // Counts whole steps on a slope, such as (1.732, 1), whose length is 2. Flat steps
            // fail the height test, and shortened corner steps fail the length test.
            if (MathF.Abs(step.Y) > 0.5f && MathF.Abs(step.Length() - 2f) < Exact)
            {
                Assert.Equal(30f, MathF.Atan2(MathF.Abs(step.Y), step.X) * 180f / MathF.PI, 0.5f);
                if (step.Y > 0f)
                    up++;
                else
                    down++;
            }
            previous = At;
        }
        // Each slope is 80 units wide and a step covers 1.732 of them, about 46 steps, so more
        // than 30 leaves room for the corners.
        Assert.True(up > 30 && down > 30, $"{up} steps up and {down} down.");
    }

    [Fact]
    public void Let_go_halfway_up_the_slope_Hal_stands_where_he_is()
    {
        Settle();
        Host.Input.Press(Key.Right);
        RunUntil(() => At.X >= 0f, "Hal halfway up the slope");
        Host.Input.Release(Key.Right);
        RunFrames(2);
        var stop = At;
        // He is first seen less than 1.74 past 0, and two more frames add at most 3.47, which
        // stays below 6.
        Assert.InRange(stop.X, 0f, 6f);
        // Three seconds' worth of steps, at 60 a second, so that a slow slide adds up to more than
        // the tolerance.
        RunFrames(180);
        Assert.True(Vector2.Distance(stop, At) < 0.05f, $"Hal slid from {stop} to {At}.");
        Assert.True(Foot.isGround);
        Assert.Equal(HAL_RIGHT_IDLE, Hal.currentState);
    }

    [Fact]
    public void A_wall_stops_Hal_and_holding_the_key_against_it_moves_him_no_further()
    {
        Hal.Transform.Position = new Vector3(250f, -59f, 0f);
        Settle();
        Host.Input.Press(Key.Right);
        RunUntil(() => Hal.currentState == HAL_RIGHT_WALK, "the right walk");
        var track = Track(60);
        var stop = track[^1].X;
        Assert.InRange(stop, WallFace - 8f, WallFace - 4f);
        // The wall is about 40 units away, some 20 steps, so the last 20 of the 60 positions are
        // taken well after he has stopped.
        Assert.All(track.GetRange(40, 20), p => Assert.Equal(stop, p.X, 0.01f));
        Assert.Equal(HAL_RIGHT_WALK, Hal.currentState);
    }

    [Fact]
    public void A_walking_step_and_its_state_notices_make_no_garbage()
    {
        const int Steps = 60;
        Settle();
        Host.Input.Press(Key.Right);
        RunUntil(() => Hal.currentState == HAL_RIGHT_WALK, "the right walk");
        // Fetched beforehand, so the lookup is not part of the measured work.
        var controller = Hal.controller!;
        var allocated = Allocations.Steady(() =>
        {
            for (var i = 0; i < Steps; i++)
            {
                // Calling the updates directly leaves the host's own frame work out of the count.
                Hal.FCFixedUpdate();
                controller.FCFixedUpdate();
                controller.FCUpdate();
            }
        });
        Assert.Equal(0, allocated);
    }
}
