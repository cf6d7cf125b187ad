using System.Collections;
using Lamplight.Game;
using Op = Lamplight.Game.EventSettings.MethodInfo.MethodType;

namespace Lamplight.Tests;

/// <summary>Events that leave the night road for a small porch and come back, saving into a data folder of their own.</summary>
public sealed class SceneChangeTests : EventTest
{
    private const string Porch = "Scenes/Porch";
    private static readonly Vector3 StepAt = new(-100f, -58f, 0f);
    private static readonly TimeSpan SaveWorkerLimit = TimeSpan.FromSeconds(10);

    private readonly List<string> heardAtStart = [];

    public SceneChangeTests()
    {
        DefineScene(Porch, b =>
        {
            var camera = b.Root("SceneCamera");
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
            camera.AddComponent<ScreenCaptureCamera>();
            camera.AddComponent<FollowCamera>();
            var floor = b.Root("Floor");
            (floor.Tag, floor.Layer) = ("Ground", Layers.NameToLayer("GroundA"));
            floor.AddComponent<ChainCollider2D>().Points = [new(-300f, -60f), new(300f, -60f)];
            b.Root("Step").Transform.Position = StepAt;
            var kit = b.Root("Kit").AddComponent<FCSceneStartScriptlet>();
            var welcome = b.Root("Welcome").AddComponent<Listener>();
            welcome.heard = heardAtStart;
            kit.startEvents = [welcome];
            Exit(b.Root("Back"), StepAt.X + 60f, NightRoad.Scene, "FromEast");
        });
        // An autosave is only written when a number or a switch has changed since the last.
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_IN_SHOESAREA, true);
    }

    private string SlotFile(string slot) => Path.Combine(DataRoot, DataSaver.MakeSaveDirPath(slot) + DataSaver.SUMMARY_FILENAME);

    private static DCScriptletController Loading => DCScriptletController.Instance!;

    private static bool LoadingOpen => Loading.IsActive(RegisteredUIID.LOADING);

    /// <summary>A trigger across the ground at x whose event changes to the scene, and is the change's only command.</summary>
    private static MultiMethodScript Exit(SceneObject obj, float x, string scene, string startPoint,
        params EventSettings.MethodInfo[] before)
    {
        obj.Transform.Position = new Vector3(x, -40f, 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        (box.Size, box.IsTrigger) = (new Vector2(8f, 60f), true);
        var script = obj.AddComponent<MultiMethodScript>();
        var branch = obj.AddComponent<EventSettings>();
        branch.sequenses = [.. before, new() { type = Op.CHANGE_SCENE, nextScenePath = scene, nextPositionName = startPoint }];
        script.settings.Add(branch);
        obj.AddComponent<NCTriggerAreaScriptlet>().enterEvent = script;
        return script;
    }

    // A change loads only once the save worker has written what was asked for before it, which takes the
    // worker real time however fast the headless frames go: so the wait is bounded by the clock, not by frames.
    private void RunUntilIn(string scene)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Scenes.ActiveScene.Path != scene && clock.Elapsed < SaveWorkerLimit)
            RunFrames(1);
        Assert.Equal(scene, Scenes.ActiveScene.Path);
    }

    /// <summary>Holds the key down until the scene is the named one.</summary>
    private void WalkInto(Key key, string scene)
    {
        Host.Input.Press(key);
        RunUntilIn(scene);
        Host.Input.Release(key);
    }

    [Fact]
    public void Walking_through_an_exit_autosaves_changes_scene_and_hands_Hal_over_and_the_way_back_works_alike()
    {
        Exit(Put("EastExit", Vector2.Zero), HalAt.X + 40f, Porch, "Step");
        RunFrames(1);

        Host.Input.Press(Key.Right);
        RunUntil(() => LoadingOpen, "the loading panel");
        Assert.Equal((true, "Step"), (SceneHandOver.IsChanging, SceneHandOver.StartPoint));
        Assert.Equal(NightRoad.Scene, Scenes.ActiveScene.Path);
        RunUntilIn(Porch);
        Host.Input.Release(Key.Right);
        Assert.True(File.Exists(SlotFile(DataSaver.AUTO_PATH)), "The autosave was not on disk before the load.");

        RunUntil(() => !LoadingOpen && SearchScreenOpen, "the porch to hand Hal over");
        Assert.Equal(["changing to Step"], heardAtStart);
        Assert.Equal((false, ""), (SceneHandOver.IsChanging, SceneHandOver.StartPoint));
        Assert.Equal(StepAt.X, HalAt.X, 0.5f);
        Assert.False(Hal.isInputBlocking);
        // The road's event ended with its scene: only its first save was asked for.
        Assert.Equal(1, Saves);

        WalkInto(Key.Right, NightRoad.Scene);
        RunUntil(() => !LoadingOpen && SearchScreenOpen, "the road to hand Hal over");
        Assert.Equal(250f, HalAt.X, 0.5f);
        Host.Input.Press(Key.Left);
        RunFrames(20);
        Assert.True(HalAt.X < 240f, "Hal could not walk on after coming back.");
    }

    [Fact]
    public void A_change_to_a_scene_that_does_not_exist_is_refused_before_the_loading_panel_and_Hal_keeps_control()
    {
        ExpectError("Door: CHANGE_SCENE has no scene 'Scenes/Nowhere'");
        var door = Event("Door", new EventSettings.MethodInfo { type = Op.CHANGE_SCENE, nextScenePath = "Scenes/Nowhere" });

        door.Trigger();
        for (var frame = 0; frame < 40; frame++)
        {
            RunFrames(1);
            Assert.False(LoadingOpen, "The loading panel opened for a scene that is not there.");
        }

        Assert.False(SceneHandOver.IsChanging);
        Assert.Equal(NightRoad.Scene, Scenes.ActiveScene.Path);
        Assert.False(Hal.isInputBlocking);
        Assert.True(SearchScreenOpen);
    }

    [Fact]
    public void A_save_just_before_a_change_is_on_disk_before_the_load_even_when_the_change_makes_none()
    {
        var save = new EventSettings.MethodInfo { type = Op.SAVE, isBackup = true, clipName = DataSaver.USER_PATH };
        var door = Exit(Put("Door", Vector2.Zero), 1000f, Porch, "Step", save);
        door.ignoreJumpSave = true;

        door.Trigger();
        RunUntilIn(Porch);

        Assert.True(File.Exists(SlotFile(DataSaver.USER_PATH)));
        Assert.Equal(1, Saves);
    }

    [Fact]
    public void A_backup_change_saves_into_the_slot_named_by_its_clip_and_Hal_enters_that_clip()
    {
        var door = Exit(Put("Door", Vector2.Zero), 1000f, Porch, "Step");
        var change = door.settings[0].sequenses[0];
        (change.isBackup, change.clipName) = (true, "LEFT_IDLE");

        door.Trigger();
        RunUntilIn(Porch);

        Assert.True(File.Exists(SlotFile("LEFT_IDLE")));
        Assert.Equal("LEFT_IDLE", Hal.controller!.GetCurrentAnimationName());
    }

    /// <summary>A start event of the porch that notes the hand-over as it runs.</summary>
    public sealed class Listener : AbstractSequense
    {
        public List<string> heard = [];

        public override IEnumerator DoEvent()
        {
            heard.Add((SceneHandOver.IsChanging ? "changing to " : "settled at ") + SceneHandOver.StartPoint);
            yield return null;
        }
    }
}
