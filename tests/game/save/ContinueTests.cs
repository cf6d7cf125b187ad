/*
 * Saves to disk and loads again, once with sound files and once with a damaged slot. The first
 * test fills flags of several kinds and alters a scene object, then throws the running system away
 * so that only the disk can give the values back. The second shows that a failed load leaves the
 * working files byte for byte as they were and reports itself in a toast.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class ContinueTests : SaveTest
{
    [Fact]
    public void A_save_a_new_process_and_a_continue_give_back_the_whole_game()
    {
        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, 7);
        Flags.setFloatValue(SaveIDWithFloatValue.UNSET, -2.5f);
        Flags.setStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME, "GUARD");
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Flags.addStringListValue(SaveIDWithStringListValue.logIDs, "ROAD_0000");
        Flags.addStringListValue(SaveIDWithStringListValue.logIDs, "ROAD_0010");
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_SHOES, Picture(200));
        var box = SceneObject.Find("Box")!;
        // Position, mirrored scale, rotation, tag and layer are each given a value of their own,
        // so one that is not restored shows up separately.
        box.Transform.Position = new Vector3(12.5f, -3f, 2f);
        box.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.75f);
        box.Tag = "Moved";
        box.Layer = 5;
        Autosave();

        StartNewProcess();
        // Proves the new system starts without the old values; otherwise the comparisons below
        // could pass from memory.
        Assert.False(Flags.loaded);
        // The summaries must be loaded first, since LoadAll is given one of them. Single also
        // proves that the autosave made just one slot.
        Saver.LoadSummarys();
        var working = Assert.Single(Saver.GetSummarySaveDatas());
        Assert.True(working.isAutoSaveData);
        Saver.LoadAll(working);
        RunFrames(2);

        Assert.True(Flags.loaded);
        Assert.Equal(7, Flags.getIntValue(SaveIDWithIntValue.WATER_HEIGHT));
        Assert.Equal(-2.5f, Flags.getFloatValue(SaveIDWithFloatValue.UNSET));
        Assert.Equal("GUARD", Flags.getStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME));
        Assert.True(Flags.getBoolValue(SaveIDWithBoolValue.STORY_MEET195));
        Assert.Equal(["ROAD_0000", "ROAD_0010"], Flags.getStringListValue(SaveIDWithStringListValue.logIDs));
        var shoes = Flags.getImageValue(SaveIDWithImageValue.MEMORY_SHOES);
        Assert.Equal(200, RedAt(shoes.Texture!, 300, 10));
        var restored = SceneObject.Find("Box")!;
        Assert.Equal(new Vector3(12.5f, -3f, 2f), restored.Transform.Position);
        Assert.Equal(new Vector3(-1f, 1f, 1f), restored.Transform.LocalScale);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.75f), restored.Transform.Rotation);
        Assert.Equal("Moved", restored.Tag);
        Assert.Equal(5, restored.Layer);
        Assert.Empty(Toasts());
    }

    [Fact]
    public void A_damaged_slot_is_refused_before_it_can_replace_the_working_slot()
    {
        // The two slots hold different heights, 1 in the backup and 2 in the working slot, so a
        // copy of one over the other would change the working files.
        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, 1);
        Backup(DataSaver.USER_PATH);
        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, 2);
        Autosave();
        var working = Snapshot(Working);
        var summary = Summary(DataSaver.USER_PATH);
        var values = Path.Combine(DataFolder, User, "values");
        var bytes = File.ReadAllBytes(values);
        // Flips one bit in the last byte and keeps the length, so only a check of the content can
        // notice the damage.
        bytes[^1] ^= 0x10;
        File.WriteAllBytes(values, bytes);
        // Messages from the saves above are dropped, so the list at the end holds only what the
        // load reports.
        Toasts().Clear();

        Saver.LoadAll(summary);
        RunFrames(1);

        Assert.Equal(working, Snapshot(Working));
        Assert.False(Flags.loaded);
        Assert.Equal(["SYSTEM, marimo: UI_LOAD_FAILED_0000"], Toasts());
    }

    /// <summary>
    /// Four bytes make a pixel and red is the first. In a picture 512 wide, the point (300, 10) is
    /// at (10 * 512 + 300) * 4 = 21680.
    /// </summary>
    private static byte RedAt(Texture picture, int x, int y) => picture.Pixels[(y * picture.Width + x) * 4];

    private Dictionary<string, string> Snapshot(string folder)
    {
        var files = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Path.Combine(DataFolder, folder)))
            files[Path.GetFileName(file)] = Convert.ToHexString(File.ReadAllBytes(file));
        return files;
    }

    /// <summary>Everything in memory goes, the save box with it, and the base system starts again on the same folder.</summary>
    private void StartNewProcess()
    {
        // The save box and the base system are destroyed separately, and a frame runs before the
        // new start so that the destruction has taken effect.
        SBox.Current!.Destroy();
        EngineObject.Destroy(SceneObject.Find("BaseSystem")!);
        RunFrames(1);
        StartBase();
    }
}
