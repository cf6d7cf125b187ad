/*
 * Runs a fish spawner, a fish exit and a spot that puzzles penguins inside the live game, and
 * checks how they behave as frames pass. Each test builds its gadget with Put, advances the game
 * through RunFrames or RunUntil, and reads phases, timers, positions or log lines. The spawner
 * tests use one layout, with fish coming in at x 220 and heading left to x 150, and depend on the
 * Running flag. The exit test places its fish straight from the template, so no spawner timing
 * interferes. Frame limits assume about 60 frames to a second.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>The fish spawner, the fish's way out and the penguins' puzzling spot, with the real fish and penguins.</summary>
public sealed class AreaGadgetTests : CreatureTest
{
    private const SaveIDWithBoolValue Running = GIMICK_STATION_ENTER;
    private const float SpawnX = 220f;
    private const float SpawnY = 0f;
    private const float EndX = 150f;

    private static Template FishTemplate => Assets.Load<Template>("templates/creatures/Fish")!;

    private static FishEnterAreaScript Spawner()
    {
        var spawner = Put("Spawner", new Vector2(SpawnX, SpawnY)).AddComponent<FishEnterAreaScript>();
        spawner.targetTemplate = FishTemplate;
        spawner.endPosition = Point("End", EndX, SpawnY);
        spawner.makeKey = Running;
        return spawner;
    }

    /// <summary>
    /// Searches the scene anew on every call, so conditions given to RunUntil see fish appear and
    /// go.
    /// </summary>
    private static List<FishScript> Fish()
    {
        var all = new List<FishScript>();
        Scenes.FindAll(all);
        return all;
    }

    [Fact]
    public void While_its_flag_is_up_the_spawner_lets_out_one_fish_a_second_in_inside_itself_between_it_and_its_end()
    {
        var spawner = Spawner();
        // Longer than one spawn interval, so an empty scene and a zero timer show that the flag
        // holds the count back.
        RunFrames(90);
        Assert.Empty(Fish());
        Assert.Equal(0f, spawner.time);

        Flags.setBoolValue(Running, true);
        RunUntil(() => Fish().Count == 1, "the first fish", 70);
        Assert.InRange(spawner.time, 1f, 1.1f);
        var fish = Fish()[0];
        // The script sits one level below the spawned root, so the spawner is its grandparent and
        // the root carries the position.
        Assert.Equal(spawner.Transform, fish.Transform.Parent!.Parent);
        Assert.Equal(new Vector3(SpawnX, SpawnY + 16f, -10f), fish.Transform.Parent.Position);
        Assert.Equal((EndX, SpawnX), (fish.leftX, fish.rightX));
        RunUntil(() => fish.eventArea!.ActiveSelf, "the fish to swim out with its event area", 200);
    }

    [Fact]
    public void A_spawner_stopped_by_its_flag_holds_its_time_and_one_whose_fish_lives_on_waits_for_it()
    {
        var spawner = Spawner();
        Flags.setBoolValue(Running, true);
        RunFrames(30);
        Flags.setBoolValue(Running, false);
        var held = spawner.time;
        RunFrames(120);
        Assert.Equal((1, held), (spawner.phase, spawner.time));
        Assert.Empty(Fish());

        Flags.setBoolValue(Running, true);
        // About 30 frames were counted before the stop, so some 30 remain; a timer restarted from
        // zero would need about 60 and miss this limit of 40.
        RunUntil(() => Fish().Count == 1, "the fish once the flag is up again", 40);
        var fish = Fish()[0];
        // Fifteen seconds would bring many more fish if the spawner did not wait in phase 3 for
        // the living one.
        RunFrames(15 * 60);
        Assert.Equal(3, spawner.phase);
        Assert.Single(Fish());

        fish.Escape();
        RunUntil(() => !EngineObject.Alive(fish), "the fish to go", 200);
        RunUntil(() => Fish().Count == 1 && Fish()[0] != fish, "the next fish", 90);
    }

    /// <summary>
    /// The trigger is 10 wide, so at x 240 it spans 235 to 245 and fish placed at 240 and 242 start
    /// inside it.
    /// </summary>
    private FishEscapeAreaScript Escape(float x)
    {
        var obj = Put("Escape", new Vector2(x, SpawnY));
        obj.Layer = Layers.NameToLayer("Area");
        var box = obj.AddComponent<BoxCollider2D>();
        (box.Size, box.IsTrigger) = (new Vector2(10f, 40f), true);
        return obj.AddComponent<FishEscapeAreaScript>();
    }

    private static FishScript SwimmingFish(float x)
    {
        var spawn = SceneObject.Instantiate(FishTemplate);
        spawn.Transform.Position = new Vector3(x, SpawnY, 0f);
        var fish = spawn.GetComponentInChildren<FishScript>()!;
        (fish.leftX, fish.rightX) = (x - 200f, x + 200f);
        return fish;
    }

    [Fact]
    public void Fish_that_came_in_before_the_opening_escape_together_a_second_later_and_a_late_one_waits_for_the_next()
    {
        var area = Escape(240f);
        var first = SwimmingFish(240f);
        var second = SwimmingFish(242f);
        var escapes = Count(CharactorState.FISH_ESCAPE);
        RunUntil(() => area.phase == 2, "the way out to open", 10);
        Assert.Contains(Lines, l => l.StartsWith("Open "));
        // With the next wait this brackets the delay: nobody flees by frame 55, and both have by
        // about frame 65.
        RunFrames(55);
        Assert.Equal(0, escapes.Entered);
        RunUntil(() => escapes.Entered == 2, "both fish to be scared away", 10);
        Assert.Empty(area.targets);
        Assert.All(new[] { first, second }, f => Assert.Equal(CharactorState.FISH_ESCAPE, f.controller!.currentState));

        // Phase 3 still accepts the fish as a target but does not scare it; it must stay through
        // the closing until the next opening.
        var late = SwimmingFish(240f);
        RunUntil(() => area.targets.Contains(late), "the late fish to come in", 10);
        Assert.Equal(3, area.phase);
        RunUntil(() => area.phase == 0, "the way out to close", 70);
        Assert.Contains(Lines, l => l.StartsWith("Close "));
        RunUntil(() => late.controller!.currentState == CharactorState.FISH_ESCAPE, "the late fish at the next opening", 90);
    }

    [Fact]
    public void A_penguin_that_walks_into_the_puzzling_spot_shows_its_question_and_loses_it_beyond()
    {
        var spot = Put("Spot", new Vector2(240f, RoadY + 10f));
        spot.Layer = Layers.NameToLayer("Water");
        var box = spot.AddComponent<BoxCollider2D>();
        (box.Size, box.IsTrigger) = (new Vector2(16f, 20f), true);
        spot.AddComponent<PenguinMisstakeAreaScript>();
        var penguin = Spawn("Penguin", 200f).GetComponent<PenguinScript>()!;
        penguin.defaultLoopPath.Add(Point("Beyond", 280f));
        var question = penguin.questionIcon!;

        RunUntil(() => question.ActiveSelf, "the question at the spot", 200);
        // The box spans 232 to 248; both ranges reach past its edges, leaving room for the
        // penguin's own width.
        Assert.InRange(penguin.Transform.Position.X, 220f, 240f);
        Assert.Contains(Lines, l => l.StartsWith("ペンギン発見 "));
        RunUntil(() => !question.ActiveSelf, "the question to go beyond the spot", 200);
        Assert.InRange(penguin.Transform.Position.X, 250f, 270f);
    }
}
