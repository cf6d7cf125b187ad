/*
 * Checks when a scene load takes effect and what outlives it. The constructor serves two scenes
 * built in code and turns scene events into lines in notices, while probes record object callbacks
 * in Probe.Journal. Each test asks for First and runs a frame to get it loaded before asking for
 * another scene.
 */
using System.Collections;

namespace Lamplight.Tests;

public sealed class SceneLoadTests : EngineTest
{
    private readonly List<string> notices = [];

    public SceneLoadTests()
    {
        Probe.Journal.Clear();
        CodeTemplate.ServeScenes(new Dictionary<string, Template>
        {
            ["First"] = new CodeTemplate(b =>
            {
                Probe.On(b.Root("Stay"), "stay");
                Probe.On(b.Root("Go"), "go");
                b.Root("Loader").AddComponent<Loader>();
            }),
            ["Second"] = new CodeTemplate(b => Probe.On(b.Root("New"), "new")),
        });
        Scenes.Loaded += (s, _) => notices.Add("loaded " + s.Name);
        Scenes.Unloaded += s => notices.Add("unloaded " + s.Name);
        Scenes.ActiveChanged += (_, s) => notices.Add("active " + s.Name);
    }

    [Fact]
    public void A_load_asked_for_inside_a_routine_happens_at_the_end_of_the_frame_and_keeps_kept_objects()
    {
        Scenes.Load("First");
        RunFrames(1);
        var stay = SceneObject.Find("Stay")!;
        Scenes.Keep(stay);
        var loader = SceneObject.Find("Loader")!.GetComponent<Loader>()!;
        RunFrames(1);
        notices.Clear();
        // Both lists still hold the lines from loading First, which would spoil the exact
        // comparisons below.
        Probe.Journal.Clear();

        loader.StartRoutine(loader.LoadLater());
        RunFrames(1);
        Assert.Equal("First", loader.SceneAfterAsking);
        Assert.Equal(["unloaded First", "active Second", "loaded Second"], notices);
        // No line of stay appears because it was kept, and new.start is missing because starts
        // wait for the next frame.
        Assert.Equal(["go.disable", "go.destroy", "new.create", "new.enable"], Probe.Journal.FindAll(l => !l.EndsWith(".frame", StringComparison.Ordinal)));
        RunFrames(1);

        Assert.True(stay.IsAlive);
        Assert.Equal("Second", Scenes.ActiveScene.Name);
        Assert.Contains("new.start", Probe.Journal);
        Assert.Null(SceneObject.Find("Go"));
    }

    [Fact]
    public void A_missing_scene_is_logged_and_nothing_changes()
    {
        Scenes.Load("First");
        RunFrames(1);
        // Nowhere is not among the served scenes, so the load must log this and leave First
        // active.
        ExpectError("scene 'Nowhere' is missing");
        Scenes.Load("Nowhere");
        RunFrames(1);
        Assert.Equal("First", Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("Go"));
    }

    public sealed class Loader : Component
    {
        public string? SceneAfterAsking;

        public IEnumerator LoadLater()
        {
            yield return null;
            Scenes.Load("Second");
            // Read straight after the request, this still gives First, since the switch waits for
            // the end of the frame.
            SceneAfterAsking = Scenes.ActiveScene.Name;
        }
    }
}
