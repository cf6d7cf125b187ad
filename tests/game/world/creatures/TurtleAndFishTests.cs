/*
 * Checks how the turtle carries water from its home to a pipe, and how a fish steers around
 * penguins and within its bounds. The constructor builds the pipe with a script whose first field
 * turns false when it runs, which is the sign that the turtle has spat. Turtle wires up home and
 * pipe before it runs any frame, and Fish sets bounds and direction so that Swim can record one
 * position a frame.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class TurtleAndFishTests : CreatureTest
{
    private const float Home = 250f;
    private const float Pipe = 285f;

    private readonly MultiMethodScript pipeScript;
    private readonly Transform pipe;

    public TurtleAndFishTests()
    {
        PutHal(225f);
        HoldBottle();
        pipe = Point("Pipe", Pipe, tag: "Pipe");
        var holder = pipe.SceneObject.AddComponent<TurtleScriptHolder>();
        holder.state = CharactorState.TANK_RIGHT_SPIT;
        pipeScript = pipe.SceneObject.AddComponent<MultiMethodScript>();
        pipeScript.settings.Add(pipe.SceneObject.AddComponent<EventSettings>());
        holder.script = pipeScript;
    }

    private TurtleScript Turtle(float x, float startX = 0f)
    {
        var home = Point("Water", Home, tag: "Water");
        home.SceneObject.AddComponent<TurtleScriptHolder>();
        var turtle = Spawn("Turtle", x).GetComponent<TurtleScript>()!;
        (turtle.defaultPath, turtle.startX) = (home, startX);
        turtle.pipePaths.Add(pipe);
        RunFrames(2);
        return turtle;
    }

    [Fact]
    public void The_turtle_eats_a_shrimp_drinks_at_home_and_spits_into_the_pipe_which_runs_its_script()
    {
        // From 275 the turtle must pass its home at 250 to reach the shrimp near Hal at 225,
        // return to 250 to drink, then go to the pipe at 285.
        var turtle = Turtle(Pipe - 10f);
        var eats = Count(CharactorState.TANK_EAT);
        Tap(Key.U);
        RunUntil(() => eats.Entered == 1, "the turtle to eat the shrimp", 400);
        Assert.True(turtle.Transform.Position.X < Home);
        // isTrue reads false until the turtle has drunk, true while it is full and false again
        // after the spit.
        Assert.False(turtle.isTrue(""));

        RunUntil(() => turtle.isTrue(""), "the turtle to drink at home", 600);
        Assert.Equal(Home, turtle.Transform.Position.X, 1e-3f);
        RunUntil(() => !pipeScript.first, "the pipe's script", 600);
        Assert.Equal(Pipe, turtle.Transform.Position.X, 1e-3f);
        RunUntil(() => !turtle.isTrue(""), "the spit to end", 120);
        Assert.Null(turtle.scriptHolder);
    }

    [Fact]
    public void A_shrimp_outside_the_tank_is_not_gone_for_and_a_full_turtle_is_not_sent_to_a_pipe_out_of_reach()
    {
        // A shrimp tipped near Hal at 225 lies short of startX 240, and the pipe is 35 units from
        // home against a reach of 20, so neither draws the turtle.
        var turtle = Turtle(Home, startX: 240f);
        turtle.pipeScopeX = 20f;
        Tap(Key.U);
        RunFrames(200);
        Assert.Single(turtle.shrimpPaths);
        Assert.True(turtle.isTrue(""));
        Assert.Equal(Home, turtle.Transform.Position.X, 1e-3f);
        Assert.True(pipeScript.first);
    }

    private FishScript Fish(float x, float y)
    {
        var spawn = SceneObject.Instantiate(Assets.Load<Template>("templates/creatures/Fish")!);
        spawn.Transform.Position = new Vector3(x, y, 0f);
        var fish = spawn.GetComponentInChildren<FishScript>()!;
        (fish.leftX, fish.rightX) = (x - 40f, x + 40f);
        RunFrames(2);
        fish.controller!.Enter("RIGHT_SWIM");
        return fish;
    }

    private static void PenguinAt(float x, float y) => Spawn("Penguin", x, y);

    private List<Vector2> Swim(FishScript fish, int steps)
    {
        var track = new List<Vector2>();
        for (var i = 0; i < steps; i++)
        {
            RunFrames(1);
            track.Add(fish.body2d!.Position);
        }
        return track;
    }

    [Theory]
    [InlineData(false, false, 1f, -0.5f)]
    [InlineData(true, false, 0f, 4f)]
    [InlineData(true, true, 0f, 2f)]
    public void A_fish_swims_on_and_sinks_or_rises_without_advancing_over_the_penguins_beside_and_below_it(
        bool beside, bool below, float dx, float dy)
    {
        var fish = Fish(240f, 0f);
        Swim(fish, 1);
        // Lowering startY makes room to sink; left as Fish leaves it, the fish would stay at y 0,
        // as the next test shows.
        fish.startY = -100f;
        var p = fish.body2d!.Position;
        if (beside)
            PenguinAt(p.X + 16f, p.Y - 9f);
        if (below)
            PenguinAt(p.X + 7f, p.Y - 22f);
        // One step: rising, the fish soon leaves the short reach of its casts.
        Assert.Equal(new Vector2(dx, dy), Swim(fish, 1)[0] - p);
    }

    [Fact]
    public void A_fish_never_sinks_below_where_it_started_nor_swims_past_its_bound()
    {
        var fish = Fish(240f, 0f);
        var track = Swim(fish, 60);
        Assert.All(track, at => Assert.Equal(0f, at.Y, 1e-3f));
        // At one unit a step the 40 units to the bound take 40 steps, so 20 positions from the end
        // of 60 the fish is already at 280.
        Assert.Equal(280f, track[^1].X, 1e-3f);
        Assert.Equal(280f, track[^20].X, 1e-3f);
    }
}
