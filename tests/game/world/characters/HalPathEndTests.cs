/*
 * Checks what is left of a scripted walk when it ends early, has no points or has no speed. Each
 * test settles Hal, gives him a path and runs frames, then looks at his arrival flag, position and
 * state. A path that cannot go on must count as arrived and give back the walking speed, while one
 * at zero speed stays pending.
 */
using Lamplight.Game;
using static Lamplight.Game.CharactorState;

namespace Lamplight.Tests;

/// <summary>However a path ends, whoever waits for it goes on and the player has Hal back.</summary>
public sealed class HalPathEndTests : HalTest
{
    public static TheoryData<string> Ends => ["empty", "warp", "destroyed"];

    private static Transform Point(string name, float x)
    {
        var point = new SceneObject(name) { Layer = Layers.NameToLayer("GroundA") };
        point.Transform.Position = new Vector3(x, -59f, 0f);
        return point.Transform;
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_path_that_is_empty_cut_by_a_warp_or_loses_its_point_ends_arrived_at_the_walking_speed(string end)
    {
        Settle();
        var far = Point("Far", At.X + 120f);
        var warpTo = Point("Warp", At.X - 40f);
        // The second point lies beyond the first, so a path cut on the way to the first still has
        // a point to drop before it can be empty.
        Hal.SetMovePath(end == "empty" ? [] : [far, Point("Farther", At.X + 160f)], 1f);
        if (end != "empty")
        {
            RunUntil(() => Hal.currentState == HAL_RIGHT_WALK, "the walk along the path", 30);
            Assert.False(Hal.IsArrival());
            Assert.Equal(1f, Hal.speed);
        }
        if (end == "warp")
            Hal.SpecifyPosition(warpTo);
        if (end == "destroyed")
            EngineObject.Destroy(far.SceneObject);
        RunFrames(3);

        Assert.True(Hal.IsArrival(), $"A path {end} was not counted as walked.");
        Assert.Empty(Hal.paths);
        // The path set a speed of 1, which would slow the player's own walking if it stayed.
        Assert.Equal(Hal.DefaultWalkSpeed, Hal.speed);
        var stop = At;
        RunFrames(20);
        Assert.True(MathF.Abs(At.X - stop.X) < 1e-3f, $"Hal walked on after a path {end}.");

        Host.Input.Press(Key.Left);
        RunFrames(10);
        // Ten steps of two units make 20, so asking for 10 leaves room for the start of the walk.
        Assert.True(At.X < stop.X - 10f, $"The player cannot walk Hal after a path {end}.");
    }

    [Fact]
    public void A_path_walked_at_a_speed_of_nothing_stands_Hal_still_rather_than_walking_on_the_spot()
    {
        Settle();
        var start = At;
        Hal.SetMovePath([Point("Far", At.X + 120f)], 0f);
        RunFrames(20);

        Assert.NotEqual(HAL_RIGHT_WALK, Hal.currentState);
        Assert.True(MathF.Abs(At.X - start.X) < 1e-3f, "Hal moved at a speed of nothing.");
        // Arrival would release whoever waits for the path, though Hal has not reached the point.
        Assert.False(Hal.IsArrival());
    }
}
