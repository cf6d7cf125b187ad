/*
 * Damages one file at a time and checks that the next start copes with it. The main test builds
 * three slots and a settings file with known differences, damages one file, makes a new box on the
 * same folder, and tries to continue the slot that was hit. Either the continue succeeds with that
 * slot's own flags, or it is refused with the other slots unchanged byte for byte. A second test
 * covers an atlas that unpacks but has the wrong size.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Each file of a slot, and the settings file, truncated, emptied, bit-flipped or missing.</summary>
public sealed class SlotDamageTests : SaveTest
{
    private const string Stamp = "20250131093000";

    /// <summary>
    /// Makes 44 cases: four kinds of damage, each on five files in two slots, plus the settings
    /// file once per kind. The settings belong to no slot, hence the empty slot name.
    /// </summary>
    public static TheoryData<string, string, string> Cases()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (var damage in new[] { "truncated", "emptied", "bit-flipped", "missing" })
        {
            foreach (var slot in new[] { DataSaver.USER_PATH, DataSaver.AUTO_PATH })
            {
                foreach (var file in new[] { "values", "summary", "SceneData", "imageValues", "worldline" })
                    cases.Add(slot, file, damage);
            }
            cases.Add("", "config", damage);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_costs_no_crash_and_no_other_slot(string slot, string file, string damage)
    {
        ExpectError("damaged");
        ExpectError("cannot be read");
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_SHOES, Picture(120));
        Backup(DataSaver.USER_PATH);
        Backup(Stamp);
        Config.bgmVolume = -20f;
        Config.Save(false);
        // Set after the user backup, so that the autosave slot has this flag and the user slot
        // lacks it. The check after the continue uses that to tell which slot was really loaded.
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_POLE_SCANED, true);
        Autosave();
        var target = slot.Length == 0 ? DataSaver.USER_PATH : slot;
        var other = target == DataSaver.USER_PATH ? DataSaver.AUTO_PATH : DataSaver.USER_PATH;
        var path = file == "config" ? "config" : Path.Combine("savedatas", target, file);
        // Taken before the damage and before the restart, so that it also catches a load that
        // writes into a neighbouring slot.
        var untouched = Files("savedatas/" + other, "savedatas/" + Stamp);
        Damage(Path.Combine(DataFolder, path), damage);

        RestartBox();
        Saver.LoadSummarys();
        Config.Load();
        // Null when the summary could not be read, because such a slot is missing from the list;
        // nothing is then loaded and no failure notice is due.
        var chosen = Saver.GetSummarySaveDatas().Find(s => s.folderName == target);
        if (chosen is not null)
            Saver.LoadAll(chosen);
        RunFrames(2);

        Assert.Contains(Saver.GetSummarySaveDatas(), s => s.folderName == other);
        Assert.Contains(Saver.GetSummarySaveDatas(), s => s.folderName == Stamp);
        Assert.True(Exists(Path.Combine("savedatas", target)), "the damaged slot stays on disk");
        var continued = Flags.loaded;
        // A flipped bit in the summary is left open, since the slot may or may not still be listed
        // and continued after it. Damage to the pictures or the settings must not stop a continue.
        if (file is "values" or "SceneData" or "worldline" || (file == "summary" && damage != "bit-flipped"))
            Assert.False(continued);
        if (file is "imageValues" or "config")
            Assert.True(continued);
        if (continued)
        {
            Assert.True(Flags.getBoolValue(SaveIDWithBoolValue.STORY_MEET195));
            Assert.Equal(target == DataSaver.AUTO_PATH, Flags.getBoolValue(SaveIDWithBoolValue.STORY_POLE_SCANED));
        }
        else
        {
            Assert.Equal(untouched, Files("savedatas/" + other, "savedatas/" + Stamp));
            if (chosen is not null)
                Assert.Contains("SYSTEM, marimo: UI_LOAD_FAILED_0000", Toasts());
        }
        // Settings that cannot be read take their defaults; a missing file keeps those of this run.
        if (file == "config")
            Assert.Contains(Config.bgmVolume, new[] { -10f, -20f });
        else
            Assert.Equal(-20f, Config.bgmVolume);
    }

    [Fact]
    public void A_damaged_atlas_gives_blank_pictures_and_the_continue_goes_on()
    {
        ExpectError("captured pictures of the slot cannot be read");
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_SHOES, Picture(120));
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Autosave();
        var atlas = Path.Combine(DataFolder, Working, NoSceneSaveData.IMAGE_VALUES_KEY);
        // Valid compressed data that unpacks to one byte more than a small atlas holds, so the
        // size is wrong and not the compression.
        File.WriteAllBytes(atlas, SBox.Compress(new byte[SmallAtlasBytes + 1]));

        Saver.LoadAll(Summary(DataSaver.AUTO_PATH));

        Assert.True(Flags.loaded);
        // First byte of the pixel at column 300, row 10 of a 512 wide texture: (10 * 512 + 300) *
        // 4 = 21680. Zero there means blank.
        Assert.Equal(0, Flags.getImageValue(SaveIDWithImageValue.MEMORY_SHOES).Texture!.Pixels[(10 * 512 + 300) * 4]);
    }

    private static void Damage(string path, string damage)
    {
        // Read up front for each kind of damage, so a case naming a file that the saves did not
        // write throws here instead of passing unnoticed.
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "emptied":
                File.WriteAllBytes(path, []);
                break;
            case "bit-flipped":
                // Flips a single bit in the middle byte, for example 0x41 to 0x45, and leaves the
                // length as it was.
                bytes[bytes.Length / 2] ^= 0x04;
                File.WriteAllBytes(path, bytes);
                break;
            default:
                File.Delete(path);
                break;
        }
    }

    /// <summary>A new box on the same folder, as the next start makes.</summary>
    private static void RestartBox() => SBox.Use(new FileSaveBox(SBox.I() is FileSaveBox box ? box.basePath : ""));

    /// <summary>
    /// Maps the relative path of each file directly in the folders to its content as hex, so that
    /// comparing two maps finds added, removed and changed files alike.
    /// </summary>
    private Dictionary<string, string> Files(params string[] folders)
    {
        var files = new Dictionary<string, string>();
        foreach (var folder in folders)
        {
            foreach (var file in Directory.GetFiles(Path.Combine(DataFolder, folder)))
                files[Path.GetRelativePath(DataFolder, file)] = Convert.ToHexString(File.ReadAllBytes(file));
        }
        return files;
    }
}
