using System.Text;
using Lamplight.Game;
using Lamplight.Tests.Storage;

namespace Lamplight.Tests;

/// <summary>
/// An autosave, a backup and a continue, each interrupted at every one of its file changes in turn by an IO
/// error or by the process dying there: after the next start every slot holds its old or its new content whole
/// and passes its check.
/// </summary>
public sealed class SaveFaultTests : SaveTest
{
    private sealed record Scenario(Action SetUp, Action Change);

    private readonly Dictionary<string, Scenario> scenarios;

    // The row the player picked on the load screen, read before the continue begins.
    private SummarySaveData? chosen;

    public SaveFaultTests()
    {
        scenarios = new()
        {
            ["an autosave"] = new(() => { SaveAs(1, DataSaver.USER_PATH); SaveAs(1, null); }, () => SaveAs(2, null)),
            ["the first autosave"] = new(() => { }, () => SaveAs(2, null)),
            ["a backup over a slot"] = new(() => SaveAs(1, DataSaver.USER_PATH), () => SaveAs(2, DataSaver.USER_PATH)),
            ["the first backup"] = new(() => SaveAs(1, null), () => SaveAs(2, DataSaver.USER_PATH)),
            ["a continue"] = new(() => { SaveAs(1, DataSaver.USER_PATH); SaveAs(2, null); chosen = Summary(DataSaver.USER_PATH); },
                () => Saver.LoadAll(chosen!)),
            ["the settings"] = new(() => SaveVolume(-15f), () => SaveVolume(-25f)),
        };
    }

    public static TheoryData<string, FaultKind> Cases()
    {
        var cases = new TheoryData<string, FaultKind>();
        foreach (var name in new[] { "an autosave", "the first autosave", "a backup over a slot", "the first backup", "a continue", "the settings" })
        {
            cases.Add(name, FaultKind.IoError);
            cases.Add(name, FaultKind.Death);
            cases.Add(name, FaultKind.ReadError);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_fault_at_any_file_change_leaves_every_slot_old_or_new_and_checked(string change, FaultKind kind)
    {
        ExpectError("could not be written");
        ExpectError("Could not copy");
        ExpectError("cleared at the next start");
        ExpectError("cannot be read");
        var scenario = scenarios[change];
        var before = Run(scenario, changed: false, fault: null);
        var after = Run(scenario, changed: true, fault: null);
        Assert.NotEqual(before, after);
        Assert.DoesNotContain(before.Values, v => v.Contains("FAILS", StringComparison.Ordinal) || v.Contains("DAMAGED", StringComparison.Ordinal));
        Assert.DoesNotContain(after.Values, v => v.Contains("FAILS", StringComparison.Ordinal) || v.Contains("DAMAGED", StringComparison.Ordinal));

        for (var at = 1; ; at++)
        {
            var faulty = new FaultyFileSystem(kind, at);
            var result = Run(scenario, changed: true, faulty);
            if (!faulty.Faulted)
            {
                // A first save has nothing to read; every change is at least a few steps.
                Assert.True(kind == FaultKind.ReadError || at > 3, $"{change} took only {at - 1} changes: {string.Join(" | ", after)} BEFORE {string.Join(" | ", before)}");
                Assert.Equal(after, result);
                return;
            }
            foreach (var (slot, content) in result)
            {
                Assert.True(content == before.GetValueOrDefault(slot) || content == after.GetValueOrDefault(slot),
                    $"after a fault at change {at} {slot} holds {content}, neither {before.GetValueOrDefault(slot)} nor {after.GetValueOrDefault(slot)}");
            }
            foreach (var slot in before.Keys)
                Assert.True(result.ContainsKey(slot) || !after.ContainsKey(slot), $"{slot} was lost at change {at}");
        }
    }

    /// <summary>
    /// The scenario on a fresh folder, the change made through a faulty store; what a restart then finds. A fault
    /// never reaches the game's own code as an exception: only the dying process stops it.
    /// </summary>
    private Dictionary<string, string> Run(Scenario scenario, bool changed, FaultyFileSystem? fault)
    {
        using var folder = new TempFolder();
        SBox.Use(new FileSaveBox(new SaveStore(folder.Root)));
        scenario.SetUp();
        Box.SaveWait();
        if (changed)
        {
            if (fault is not null)
            {
                fault.Armed = false;
                SBox.Use(new FileSaveBox(new SaveStore(folder.Root, fault)));
                fault.Armed = true;
            }
            try
            {
                scenario.Change();
                Box.SaveWait();
            }
            catch (ProcessDied)
            {
            }
            RunFrames(1);
        }
        SBox.Use(new FileSaveBox(new SaveStore(folder.Root)));
        var slots = Describe(folder.Root);
        Assert.DoesNotContain(folder.AllEntries(), e => Path.GetFileName(e).StartsWith('.'));
        return slots;
    }

    /// <summary>A save whose every file tells its version: a flag, the summary's state, a scene object and a picture.</summary>
    private void SaveAs(int version, string? backup)
    {
        // Another flag moves on every time, so that every save is one that happens.
        Flags.setIntValue(SaveIDWithIntValue.PIPE_POS, Flags.getIntValue(SaveIDWithIntValue.PIPE_POS) + 1);
        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, version);
        SceneObject.Find("Box")!.Transform.Position = new Vector3(version, 0, 0);
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_SHOES, Picture((byte)(version * 50)));
        Saver.SaveAll(Picture(9), backup is not null, backup ?? "", version == 1 ? "NORMAL" : "BREAK");
        Box.SaveWait();
    }

    private static void SaveVolume(float volume)
    {
        Config.ChangeValue(ConfigSaveData.BGM_VOLUME, volume);
        Config.Save(false);
        Box.SaveWait();
    }

    private static Dictionary<string, string> Describe(string root)
    {
        var slots = new Dictionary<string, string>();
        var box = (FileSaveBox)SBox.I();
        if (box.FileExists(DataSaver.CONFIG_FILENAME))
            slots["config"] = box.LoadStringStringDictionary(DataSaver.CONFIG_FILENAME)[ConfigSaveData.BGM_VOLUME];
        foreach (var name in box.GetDirectories(DataSaver.SAVE_PATH))
        {
            var folder = DataSaver.MakeSaveDirPath(name);
            var text = new StringBuilder();
            text.Append(box.CheckHash(folder) ? "checked" : "FAILS");
            text.Append(" values ").Append(ValuesVersion(box, name));
            var summary = new SummarySaveData(folder, name, null);
            text.Append(" summary ").Append(summary.Load() ? summary.dataType.ToString() : "DAMAGED");
            var scene = new SceneSaveData(folder + "SceneData");
            scene.Load();
            text.Append(" scene ").Append(scene.TakeValue<Vector3>("Box____position").X);
            text.Append(" atlas ").Append(AtlasVersion(root, name));
            slots[name] = text.ToString();
        }
        return slots;
    }

    private static string ValuesVersion(FileSaveBox box, string slot)
    {
        var stored = new SaveStore(box.basePath).Load<Dictionary<int, int>>(DataSaver.MakeSaveDirPath(slot) + "values", "values3",
            Engine.SaveSettings.Aes(BuildSettings.Get(BuildSettings.SavePassword)));
        return stored[(int)SaveIDWithIntValue.WATER_HEIGHT].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string AtlasVersion(string root, string slot)
    {
        var path = Path.Combine(root, DataSaver.SAVE_PATH, slot, NoSceneSaveData.IMAGE_VALUES_KEY);
        var pixels = new byte[SmallAtlasBytes];
        SBox.Decompress(File.ReadAllBytes(path), pixels);
        var cell = (ImageSaveDataAtlas.TEXTURE_WIDTH + 1) * 4;
        return (pixels[cell] / 50).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
