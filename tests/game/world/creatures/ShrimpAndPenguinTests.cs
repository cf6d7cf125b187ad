/*
 * Drives shrimp and penguins through a simulated world and checks how shrimp are dropped, eaten
 * and removed and how penguins walk and are put back. The constructor stands Hal at 240 with the
 * bottle in hand, which Drop depends on, since it tips that bottle and waits for the new shrimp to
 * idle. Penguin spawns an eater with an optional loop of points. The tests then step a set number
 * of frames, or wait on a condition, and read the creatures' public state.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class ShrimpAndPenguinTests : CreatureTest
{
    public ShrimpAndPenguinTests()
    {
        PutHal(240f);
        HoldBottle();
    }

    private static List<ShrimpScript> Shrimp()
    {
        var all = new List<ShrimpScript>();
        Scenes.FindAll(all);
        return all;
    }

    /// <summary>Hal tips the bottle with the use key; the new shrimp lies on the ground when this returns.</summary>
    private ShrimpScript Drop()
    {
        // The list taken before the tap tells the new shrimp from the old; Single throws if the
        // tap made none or several.
        var before = Shrimp();
        Tap(Key.U);
        var shrimp = Shrimp().Single(s => !before.Contains(s));
        RunUntil(() => State(shrimp.SceneObject) == CharactorState.SHRIMP_IDLE, "the shrimp to land");
        return shrimp;
    }

    private static PenguinScript Penguin(float x, params Transform[] loop)
    {
        var penguin = Spawn("Penguin", x).GetComponent<PenguinScript>()!;
        penguin.defaultLoopPath.AddRange(loop);
        return penguin;
    }

    [Fact]
    public void When_the_eleventh_shrimp_lands_the_first_goes_at_once_and_ten_remain()
    {
        var dropped = new List<ShrimpScript>();
        for (var i = 0; i < 10; i++)
            dropped.Add(Drop());
        Assert.Equal(10, Shrimp().Count);

        Drop();
        RunFrames(1);
        Assert.False(EngineObject.Alive(dropped[0]));
        Assert.Equal(10, Shrimp().Count);
        // The second shrimp survives, so going over the limit removes one shrimp, the oldest.
        Assert.True(EngineObject.Alive(dropped[1]));
    }

    [Fact]
    public void An_uneaten_shrimp_fades_after_ten_seconds_and_is_gone_after_its_fade()
    {
        var shrimp = Drop();
        // The renderer is kept now because its alpha is read after the shrimp has gone.
        var renderer = shrimp.renderer!;
        // At sixty frames a second this is 540 frames, still one second short of the fade, so
        // alpha must be untouched.
        RunFrames(9 * 60);
        Assert.Equal(1f, renderer.Color.A);
        RunUntil(() => !EngineObject.Alive(shrimp), "the shrimp to go", 3 * 60);
        Assert.InRange(renderer.Color.A, 0f, 0.05f);
    }

    [Fact]
    public void Two_penguins_that_reach_one_shrimp_both_eat_and_only_the_first_breaks_it()
    {
        // The bottle is tipped a little in front of Hal, halfway between them.
        var under = Hal.Transform.Position.X + 6f;
        var left = Penguin(under - 10f);
        var right = Penguin(under + 10f);
        RunFrames(2);
        var eats = Count(CharactorState.PENGUIN_EAT);
        var shrimp = Drop();
        Assert.Contains(shrimp.Transform, left.shrimpPaths);
        Assert.Contains(shrimp.Transform, right.shrimpPaths);

        RunUntil(() => eats.Entered == 2, "both penguins to eat");
        Assert.True(shrimp.isEaten);
        Assert.True(shrimp.eater == left.SceneObject || shrimp.eater == right.SceneObject);
        Assert.Empty(left.shrimpPaths);
        Assert.Empty(right.shrimpPaths);
        Assert.True(EngineObject.Alive(shrimp));
        RunUntil(() => !EngineObject.Alive(shrimp), "the shrimp to break", 30);
    }

    [Fact]
    public void A_penguin_walks_its_loop_and_starts_it_again_from_its_first_point()
    {
        var penguin = Penguin(240f, Point("A", 250f), Point("B", 230f));
        // Arriving at A takes it off the list and leaves B; arriving at B uses up the list, which
        // is then filled again with both.
        RunUntil(() => penguin.paths.Count == 1, "the first point");
        Assert.Equal(250f, penguin.Transform.Position.X, 1e-3f);
        RunUntil(() => penguin.paths.Count == 2, "the loop to start again", 120);
        Assert.Equal(230f, penguin.Transform.Position.X, 1e-3f);
        // Read as soon as the list is refilled, the state is still the leftward walk from 250 to
        // 230.
        Assert.Equal(CharactorState.PENGUIN_LEFT_WALK, State(penguin.SceneObject));
    }

    [Fact]
    public void An_angry_penguin_ignores_shrimp_and_stays_angry_and_cannot_be_put_back()
    {
        var penguin = Penguin(230f);
        RunFrames(2);
        penguin.Angry();
        RunFrames(2);
        Assert.Equal(CharactorState.PENGUIN_ANGRY, State(penguin.SceneObject));
        Drop();
        RunFrames(30);
        Assert.Empty(penguin.shrimpPaths);
        Assert.Equal(CharactorState.PENGUIN_ANGRY, State(penguin.SceneObject));

        penguin.Transform.Position = new Vector3(220f, RoadY, 0f);
        penguin.ResetPosition();
        Assert.Equal(220f, penguin.Transform.Position.X);
    }

    [Fact]
    public void Put_back_by_Hal_a_penguin_moves_below_him_only_on_the_lower_floor()
    {
        var penguin = Penguin(230f, Point("A", 225f), Point("B", 200f));
        RunUntil(() => penguin.paths.Count == 1, "the first point of the loop");
        // Hal is not yet on the lower floor, so the loop is refilled to two points but the penguin
        // stays at 225.
        penguin.ResetPositionToHal();
        Assert.Equal(2, penguin.paths.Count);
        Assert.Equal(225f, penguin.Transform.Position.X, 1e-3f);

        var floor = Put("LowerFloor", Vector2.Zero).AddComponent<GroundInfo>();
        // With Hal's ground in group 1F the same call also moves the penguin, to Hal's x and 8
        // units below him.
        floor.searchGroup = "1F";
        Hal.ForceSetGroundInfo(floor);
        penguin.ResetPositionToHal();
        Assert.Equal(new Vector2(Hal.Transform.Position.X, Hal.Transform.Position.Y - 8f), penguin.Transform.Position.AsVector2());
        Assert.Equal(2, penguin.paths.Count);
    }
}
