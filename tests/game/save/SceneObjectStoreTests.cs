/*
 * Checks how the state of scene objects goes from a running scene into the scene data file and
 * back. The scene tests change an object, set a bool flag so that the autosave has something to
 * write, save, and then either read the file through a store of their own or load again and look
 * at the object. The constructor adds the scene Yard, whose Gate and Sign carry the two options
 * under test. One test stays in memory and pins the text form of the values.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class SceneObjectStoreTests : SaveTest
{
    public SceneObjectStoreTests()
    {
        DefineScene("Yard", b =>
        {
            var gate = b.Root("Gate").AddComponent<FCSavableScriptlet>();
            // Opts Gate out of the restore on a plain scene change; a continue still restores it
            // in the scene it opens.
            gate.isChangeSceneLoad = false;
            var sign = b.Root("Sign");
            sign.Tag = "Board";
            // With the tag cache the save writes the authored tag, so the later change to Burnt
            // must not reach the file.
            sign.AddComponent<FCSavableScriptlet>().useTagCache = true;
        });
    }

    [Fact]
    public void A_save_after_two_scenes_writes_the_objects_of_both()
    {
        SceneObject.Find("Box")!.Transform.Position = new Vector3(1, 2, 0);
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Autosave();
        LoadAndStart("Yard");
        SceneObject.Find("Sign")!.Tag = "Burnt";
        SceneObject.Find("Sign")!.Layer = 8;
        // A second flag has to change here, because an autosave without a changed number flag
        // writes nothing.
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_POLE_SCANED, true);
        Autosave();

        var stored = new SceneSaveData(DataSaver.SCENE_DATA_PATH);
        stored.Load();
        // Box belongs to the scene left behind, so its entry has to survive the save made in Yard.
        Assert.Equal(new Vector3(1, 2, 0), stored.TakeValue<Vector3>("Box____position"));
        Assert.Equal("Board", stored.TakeStringValue("Sign____tag"));
        Assert.Equal(8, stored.TakeIntValue("Sign____layer"));
        Assert.Equal(Quaternion.Identity, stored.TakeValue<Quaternion>("Gate____rotation"));
    }

    [Fact]
    public void An_object_that_skips_scene_change_loads_is_restored_only_in_the_first_scene_of_a_continue()
    {
        LoadAndStart("Yard");
        SceneObject.Find("Gate")!.Transform.Position = new Vector3(30, 0, 0);
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Autosave();

        Saver.LoadAll(Summary(DataSaver.AUTO_PATH));
        RunFrames(2);
        Assert.Equal(new Vector3(30, 0, 0), SceneObject.Find("Gate")!.Transform.Position);
        LoadAndStart("Base");
        LoadAndStart("Yard");
        Assert.Equal(Vector3.Zero, SceneObject.Find("Gate")!.Transform.Position);
    }

    [Fact]
    public void A_new_game_keeps_the_authored_state_through_saves_and_scene_loads()
    {
        LoadAndStart("Yard");
        SceneObject.Find("Gate")!.Transform.Position = new Vector3(30, 0, 0);
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Autosave();
        LoadAndStart("Base");
        LoadAndStart("Yard");
        Assert.Equal(Vector3.Zero, SceneObject.Find("Gate")!.Transform.Position);
        Assert.False(Saver.isGameSceneLoaded);
    }

    [Fact]
    public void A_value_written_reads_back_unchanged()
    {
        var store = new SceneSaveData(DataSaver.SCENE_DATA_PATH);
        var odd = new Vector3(1e20f, -0f, float.NaN);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        store.PutValue("v", odd);
        store.PutValue("q", turn);
        store.PutValue("p", new Vector2(0.1f, -7f));
        store.PutValue("n", -42);

        Assert.Equal("{\"x\":1E+20,\"y\":-0,\"z\":\"NaN\"}", store.TakeStringValue("v"));
        Assert.Equal(odd, store.TakeValue<Vector3>("v"));
        // Minus zero equals zero, so the comparison above cannot notice a lost sign.
        Assert.True(float.IsNegative(store.TakeValue<Vector3>("v").Y));
        Assert.Equal(turn, store.TakeValue<Quaternion>("q"));
        Assert.Equal(new Vector2(0.1f, -7f), store.TakeValue<Vector2>("p"));
        Assert.Equal(-42, store.TakeIntValue("n"));
    }

    private sealed class Scribbler : ISaveAndLoadHandler
    {
        public bool restored;

        /// <summary>
        /// Replaces the position of Box with text that no vector can be read from; it has to run
        /// after Box has saved itself.
        /// </summary>
        public void OnSave(SceneSaveData saveData) => saveData.PutValue("Box____position", "{ not a vector");

        public void OnLoad(SceneSaveData saveData, bool isChangeScene) => restored = true;
    }

    [Fact]
    public void An_object_whose_stored_state_cannot_be_read_keeps_its_own_and_the_others_are_restored()
    {
        ExpectError("could not be restored");
        var scribbler = new Scribbler();
        Saver.AddSceneLineUp(scribbler);
        SceneObject.Find("Box")!.Tag = "Moved";
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Autosave();
        SceneObject.Find("Box")!.Tag = "Untagged";

        Saver.LoadAll(Summary(DataSaver.AUTO_PATH));
        RunFrames(2);

        Assert.True(scribbler.restored);
        // The stored tag, Moved, is readable and still not applied: one bad entry makes the object
        // keep its whole state, not just its position.
        Assert.Equal("Untagged", SceneObject.Find("Box")!.Tag);
    }
}
