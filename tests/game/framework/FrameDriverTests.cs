/*
 * Tests how FCScriptletController drives its members. Each pass walks three lineups: pre, main and
 * post. Pre and post members are added by hand to public lists, with autoRegister off, while main
 * members join by themselves. The checks read Journal, so many tests clear it once the setup is
 * over and then compare the lines that follow. The base system is kept across scene loads, and the
 * driver with it, so later scenes are defined without one.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class FrameDriverTests : FrameworkTest
{
    public FrameDriverTests()
    {
        DefineScene("Play", b =>
        {
            var system = BaseSystem(b);
            var driver = system.GetComponent<FCScriptletController>()!;
            // As children of the kept base system, Pre and Post outlive a scene load, unlike the
            // roots A and B.
            driver.preLineup.Add(Driven.On(b.Child(system, "Pre"), "pre", autoRegister: false));
            driver.postLineup.Add(Driven.On(b.Child(system, "Post"), "post", autoRegister: false));
            Driven.On(b.Root("A"), "a");
            Driven.On(b.Root("B"), "b");
        });
        DefineScene("Next", b => Driven.On(b.Root("C"), "c"));
    }

    [Fact]
    public void Each_pass_drives_the_pre_then_the_main_then_the_post_lineup()
    {
        LoadAndStart("Play");

        // Start order differs from pass order: post starts before a, though the passes drive it
        // last.
        Assert.Equal(["pre.start", "post.start", "a.start", "b.start"], Journal.Of("start"));
        Journal.Lines.Clear();
        RunFrames(3);

        string[] oneFrame = ["pre", "a", "b", "post"];
        foreach (var what in new[] { "update", "fixed", "late" })
        {
            var labels = Journal.Of(what).ConvertAll(l => l[..l.IndexOf('.')]);
            // At least two full rounds of four; three frames of update give twelve, but fixed
            // steps needn't match frames.
            Assert.True(labels.Count >= 8, $"{what}: {labels.Count} calls in three frames");
            // The index gives the place in the round: for call 5, 5 % 4 = 1, so it must be a.
            for (var i = 0; i < labels.Count; i++)
                Assert.Equal(oneFrame[i % 4], labels[i]);
        }
    }

    [Fact]
    public void Members_that_are_inactive_disabled_destroyed_or_paused_are_skipped_by_the_passes()
    {
        DefineScene("Crowd", b =>
        {
            var system = BaseSystem(b);
            var driver = system.GetComponent<FCScriptletController>()!;
            var pausedPre = Driven.On(b.Child(system, "PausedPre"), "pausedPre", autoRegister: false);
            driver.preLineup.Add(pausedPre);
            // An empty slot in the list must not stop a pass.
            driver.preLineup.Add(null);
            foreach (var label in new[] { "running", "inactive", "disabled", "destroyed", "paused" })
                Driven.On(b.Root(label), label);
        });
        LoadAndStart("Crowd");
        // isPause holds back main members only, so this pre member is expected to go on being
        // driven.
        Find<Driven>("PausedPre").isPause = true;
        Find<Driven>("paused").isPause = true;
        Find<Driven>("disabled").Enabled = false;
        EngineObject.Destroy(SceneObject.Find("destroyed"));
        SceneObject.Find("inactive")!.SetActive(false);
        // Lets the destruction finish and the lineup drop the member before recording.
        RunFrames(1);
        Journal.Lines.Clear();

        RunFrames(2);

        foreach (var what in new[] { "update", "fixed", "late" })
        {
            var driven = Journal.Of(what);
            Assert.Contains("pausedPre." + what, driven);
            Assert.Contains("running." + what, driven);
            Assert.All(driven, l => Assert.True(l.StartsWith("pausedPre.", StringComparison.Ordinal) ||
                l.StartsWith("running.", StringComparison.Ordinal), l));
        }
        // Only the destroyed member has left: the sequencer and four of the five remain.
        Assert.Equal(5, Driver.LineUpCount);
    }

    [Fact]
    public void Scene_events_reach_every_living_member_whether_paused_inactive_or_disabled()
    {
        LoadAndStart("Play");
        // Kept so that A and B are still members when Play is unloaded.
        Scenes.Keep(SceneObject.Find("A")!);
        Scenes.Keep(SceneObject.Find("B")!);
        Find<Driven>("A").isPause = true;
        SceneObject.Find("B")!.SetActive(false);
        Find<Driven>("Post").Enabled = false;
        Journal.Lines.Clear();

        // Each event goes through all three lineups before the next one: unloading, then the
        // change of active scene, then loading.
        Load("Next");

        // Scene events are the lines with the scene's name in them.
        Assert.Equal(["pre.unloaded Play", "a.unloaded Play", "b.unloaded Play", "post.unloaded Play",
            "pre.active Next", "a.active Next", "b.active Next", "post.active Next",
            "pre.loaded Next", "a.loaded Next", "b.loaded Next", "post.loaded Next"],
            Journal.Lines.FindAll(l => l.Contains(' ', StringComparison.Ordinal)));
    }

    [Fact]
    public void Components_outside_the_main_lineup_get_only_the_hooks_of_their_kind()
    {
        DefineScene("Loners", b =>
        {
            BaseSystem(b);
            // In no lineup at all, so it gets awake and destroy but not even start.
            Driven.On(b.Root("Unregistered"), "off", autoRegister: false);
            // Gets its start but none of the passes, pauses or resets that follow.
            Driven.On(b.Root("StartOnly"), "only", isStartOnly: true);
        });
        LoadAndStart("Loners");
        Driver.AllPause();
        Driver.AllResume();
        Driver.AllReset();
        RunFrames(2);
        EngineObject.Destroy(SceneObject.Find("Unregistered"));
        EngineObject.Destroy(SceneObject.Find("StartOnly"));
        RunFrames(1);

        Assert.Equal(["off.awake", "off.destroy"], Journal.For("off"));
        Assert.Equal(["only.awake", "only.start", "only.destroy"], Journal.For("only"));
        Assert.Equal(1, Driver.LineUpCount);
    }

    [Fact]
    public void Pause_resume_and_reset_reach_every_living_main_member_and_only_pause_sets_the_flag()
    {
        LoadAndStart("Play");
        Find<Driven>("A").isPause = true;
        SceneObject.Find("B")!.SetActive(false);
        Journal.Lines.Clear();

        Driver.AllPause();
        Assert.True(Driver.IsAllPause());
        Driver.AllReset();
        Assert.True(Driver.IsAllPause());
        Driver.AllResume();
        Assert.False(Driver.IsAllPause());

        Assert.Equal(["a.pause", "b.pause", "a.reset", "b.reset", "a.resume", "b.resume"], Journal.Lines);
        // AllResume clears the driver's own flag. It calls FCResume on A, which Driven overrides
        // with a note only, so A's isPause stays as the test set it.
        Assert.True(Find<Driven>("A").isPause);
    }

    [Fact]
    public void A_member_destroyed_after_the_driver_runs_no_hook_and_one_destroyed_while_quitting_only_its_own()
    {
        LoadAndStart("Play");
        // Destroys the component, not its object, so Pre and Post stay alive as children until the
        // shutdown.
        EngineObject.Destroy(Driver);
        RunFrames(1);
        Assert.Null(FCScriptletController.Instance);
        Journal.Lines.Clear();

        RunFrames(1);
        // Destroying A notes nothing now, as FCOnDestroy depends on the driver until the
        // application is quitting.
        EngineObject.Destroy(SceneObject.Find("A"));
        RunFrames(1);
        Assert.Empty(Journal.Lines);

        // B goes with its scene, silently, and no scene event reaches anyone.
        Load("Next");
        // Awake doesn't depend on the driver.
        Assert.Equal(["c.awake"], Journal.Lines);

        // Quitting lets each remaining component run its own destroy hook without a driver.
        Application.Shutdown();

        Assert.True(QuitScript.applicationIsQuitting);
        Assert.Equal(["pre.destroy", "post.destroy", "c.destroy"], Journal.Of("destroy"));
    }

    [Fact]
    public void Initialized_is_false_in_starts_before_the_first_frame_pass_and_true_after_also_in_later_scenes()
    {
        var seen = new List<string>();
        // Reads the flag at the moment of the start hook, since by the end of that frame it is
        // already true.
        void Record(Driven d) => seen.Add(d.Label + "=" + Driver.initialized);
        DefineScene("First", b =>
        {
            BaseSystem(b);
            Driven.On(b.Root("Early"), "early").OnStart = Record;
        });
        DefineScene("Later", b => Driven.On(b.Root("Late"), "late").OnStart = Record);

        LoadAndStart("First");
        Assert.True(Driver.initialized);
        var made = new SceneObject("Made");
        // Label and OnStart are set in the initializer because awake runs as the component is
        // added.
        made.AddComponent(new Driven { Label = "made", OnStart = Record });
        RunFrames(1);
        // The driver and its flag carry over from First, hence late=True.
        LoadAndStart("Later");

        Assert.Equal(["early=False", "made=True", "late=True"], seen);
    }

    [Fact]
    public void LoadResouce_gives_the_first_template_of_the_name_and_none_for_an_unknown_name()
    {
        // Equal in content but separate objects, so Assert.Same tells which one is returned.
        var first = new CodeTemplate(b => b.Root("MarkIcon"));
        var second = new CodeTemplate(b => b.Root("MarkIcon"));
        DefineScene("Templates", b =>
        {
            var system = BaseSystem(b);
            var list = b.Child(system, "Templates").AddComponent<TemplateList>();
            list.registeredClips.Add(new TemplateList.TemplateName { name = "MarkIcon", templateObject = first });
            list.registeredClips.Add(new TemplateList.TemplateName { name = "MarkIcon", templateObject = second });
            system.GetComponent<FCScriptletController>()!.templateList = list;
        });
        LoadAndStart("Templates");

        Assert.Same(first, Driver.LoadResouce("MarkIcon"));
        // Names are matched with case.
        Assert.Null(Driver.LoadResouce("markicon"));
        Assert.Null(Driver.LoadResouce("Nothing"));
    }

    [Fact]
    public void DestroyObjects_takes_the_post_and_main_members_at_the_frame_end_and_the_pre_members_later()
    {
        DefineScene("Restart", b =>
        {
            var driver = BaseSystem(b).GetComponent<FCScriptletController>()!;
            // Pre and Post are roots here, so they don't simply go down with the base system.
            driver.preLineup.Add(Driven.On(b.Root("Pre"), "pre", autoRegister: false));
            driver.postLineup.Add(Driven.On(b.Root("Post"), "post", autoRegister: false));
            Driven.On(b.Root("A"), "a");
            // Has no driven component, so DestroyObjects must leave it.
            b.Root("Bystander");
        });
        LoadAndStart("Restart");
        var pre = SceneObject.Find("Pre")!;
        var post = SceneObject.Find("Post")!;
        var a = SceneObject.Find("A")!;
        var system = SceneObject.Find("BaseSystem")!;

        // Asked for inside a frame, as the restart does.
        Find<Driven>("A").OnUpdate = _ => Driver.DestroyObjects();
        RunFrames(1);

        // The sequencer is a main member, so the base system goes with it.
        Assert.False(post.IsAlive || a.IsAlive || system.IsAlive);
        Assert.True(pre.IsAlive);
        RunFrames(1);
        Assert.False(pre.IsAlive);
        Assert.NotNull(SceneObject.Find("Bystander"));
    }
}
