/*
 * Checks the slot manager: when a save is written, which slot it is copied to, what the player is
 * told, and what the slot list shows. A save goes to the working slot 999_auto first, and a backup
 * then copies that slot under its name. Autosaves depend on changed flags, backups do not. The
 * tests on failing writes swap in a box whose file system throws an error, and check that unsaved
 * changes stay marked for the next save.
 */
using Lamplight.Game;
using Lamplight.Tests.Storage;

namespace Lamplight.Tests;

public sealed class SlotManagerTests : SaveTest
{
    /// <summary>
    /// Naming the working slot makes no copy, and a name that would leave the save folder is
    /// refused; in both cases the working slot is still written, with no notice and no clock
    /// restarted.
    /// </summary>
    public static TheoryData<string, string?, string, string> Backups => new()
    {
        // name, the slot folder it makes (none), the notice, the clock it restarts
        { "900_user", "900_user", "GAME, save: UI_NOTICE_PRE_BACKUP_0000900_userUI_NOTICE_POST_BACKUP_0000", "user" },
        { "950_branch", "950_branch", "", "backup" },
        { "999_auto", null, "", "" },
        { "../elsewhere", null, "", "" },
        { "ending", "ending", "GAME, save: UI_NOTICE_PRE_BACKUP_0000endingUI_NOTICE_POST_BACKUP_0000", "backup" },
    };

    [Theory]
    [MemberData(nameof(Backups))]
    public void A_backup_save_is_written_even_unchanged_and_copied_by_its_name(string name, string? slot, string notice, string clock)
    {
        if (name.StartsWith('.'))
            ExpectError("cannot name a slot folder");
        Saver.GameStart();
        // Lets game time move on, so that a clock restarted by the backup gets a value different
        // from the one noted below.
        RunFrames(5);
        var (user, backup) = (Saver.lastUserSaveTime, Saver.lastBackupTime);

        Backup(name);

        // No flag was changed in this test, so the file proves that a backup skips the check an
        // autosave makes.
        Assert.True(Exists(Working + "/worldline"));
        // Both sides are sorted because the order in which folders are listed is not guaranteed.
        Assert.Equal(slot is null ? ["999_auto"] : new[] { slot, "999_auto" }.Order().ToArray(),
            Directory.GetDirectories(Path.Combine(DataFolder, "savedatas")).Select(Path.GetFileName).Order().ToArray());
        Assert.False(Exists("elsewhere"));
        if (slot is not null)
            Assert.True(Box.CheckHash(DataSaver.MakeSaveDirPath(slot)));
        Assert.Equal(notice.Length == 0 ? [] : [notice], Toasts());
        Assert.Equal(clock == "user", Saver.lastUserSaveTime != user);
        Assert.Equal(clock == "backup", Saver.lastBackupTime != backup);
    }

    [Fact]
    public void An_autosave_waits_for_a_changed_number_flag_and_then_writes_what_changed_before()
    {
        // Text and list changes alone do not trigger an autosave. They are not lost either: the
        // save that the bool flag triggers below carries them along.
        Flags.setStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME, "GUARD");
        Flags.addStringListValue(SaveIDWithStringListValue.logIDs, "A");
        Autosave();
        Assert.False(Exists(Working));
        Assert.False(Saver.IsLastSave());

        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Autosave();

        Assert.True(Saver.IsLastSave());
        Assert.Equal("Base", Saver.currentSceneName);
        Saver.LoadAll(Summary(DataSaver.AUTO_PATH));
        Assert.Equal("GUARD", Flags.getStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME));
        Assert.Equal(["A"], Flags.getStringListValue(SaveIDWithStringListValue.logIDs));
    }

    [Fact]
    public void A_backup_without_a_name_goes_to_a_slot_named_by_the_clock()
    {
        Backup("");
        var slot = Assert.Single(Directory.GetDirectories(Path.Combine(DataFolder, "savedatas")), d => !d.EndsWith("999_auto", StringComparison.Ordinal));
        // Fourteen digits, in the form of 20250131093000, which also makes such slots sort by age.
        Assert.Matches("^[0-9]{14}$", Path.GetFileName(slot));
    }

    [Fact]
    public void The_clocks_gate_user_and_backup_saves_by_a_minute_of_game_time()
    {
        Saver.GameStart();
        Assert.False(Saver.IsBackupSavable());
        Assert.False(Saver.IsUserSavable());
        RunFrames(1);
        Assert.True(Saver.IsUserSavable());
        // With the frame above this makes 3541 frames, just over 59 seconds at 60 frames a second,
        // so a backup is still refused. The 61 frames after it reach 3602, just past the minute.
        // The user clock was open after a single frame.
        RunFrames(59 * 60);
        Assert.False(Saver.IsBackupSavable());
        RunFrames(61);
        Assert.True(Saver.IsBackupSavable());
    }

    [Fact]
    public void The_slot_list_holds_every_readable_slot_in_name_order()
    {
        Saver.LoadSummarys();
        Assert.Empty(Saver.GetSummarySaveDatas());
        Save(backup: true, "950_branch", "ED4");
        Backup(DataSaver.USER_PATH);
        Backup("20250131093000");
        // Two folders that must stay out of the list and yet stay on disk: one without a summary,
        // and one whose summary has a null thumbnail.
        Directory.CreateDirectory(Path.Combine(DataFolder, "savedatas", "stray"));
        File.WriteAllText(Path.Combine(DataFolder, "savedatas", "stray", "note"), "no summary here");
        new SaveStore(DataFolder).Save("savedatas/nulls/summary", "values", new Dictionary<string, string>
        {
            ["lastscenename"] = "Base",
            ["lastscenetitle"] = "Base",
            ["last_time"] = "",
            ["first_time"] = "",
            ["thumbnail"] = null!,
            ["data_type"] = "NORMAL",
        });

        Saver.LoadSummarys();

        // The autosave slot is listed although no line here names it, because each backup writes
        // it first. Names sort as text, which puts the clock name before 900_user.
        Assert.Equal(["20250131093000", "900_user", "950_branch", "999_auto"],
            Saver.GetSummarySaveDatas().ConvertAll(s => s.folderName));
        Assert.True(Saver.isED4);
        Assert.True(Exists("savedatas/stray"));
        Assert.True(Exists("savedatas/nulls"));
        Assert.True(Saver.GetSummarySaveDatas()[1].isUserSaveData);
    }

    [Fact]
    public void A_failed_write_is_told_frees_the_queue_and_goes_with_the_next_save()
    {
        ExpectError("could not be written");
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_SHOES, Picture(90));
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        using var temp = new TempFolder();
        SBox.Use(new FileSaveBox(new SaveStore(temp.Root, new FaultyFileSystem(FaultKind.IoError, 3))));

        Autosave();

        Assert.Equal(["SYSTEM, save: UI_NOTICE_SAVE_FAILED_0000"], Toasts());
        Assert.False(Box.isSaving);
        // Both change marks have to outlive the failure. The autosave below runs without any new
        // change, and would write nothing if they had been cleared.
        Assert.True(Flags.CheckChange());
        Assert.True(Flags.IsImageChanged);
        Autosave();
        Assert.True(Box.CheckHash());
        Assert.True(Box.FileExists(NoSceneSaveData.AUTO_IMAGE_PATH));
    }

    [Fact]
    public void A_capture_waiting_on_a_first_save_that_fails_keeps_the_pictures_taken_before()
    {
        ExpectError("could not be written");
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_SHOES, Picture(90));
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        using var temp = new TempFolder();
        SBox.Use(new FileSaveBox(new SaveStore(temp.Root, new FaultyFileSystem(FaultKind.IoError, 3))));

        // Called directly, without waiting for the write, so that the next capture meets a save
        // still under way.
        Saver.SaveAll(Picture(40), false, "", "");
        // In the same frame: the capture waits for the save, which fails, and the slot still has no atlas.
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_POLE, Picture(60));

        var shoes = Flags.getImageValue(SaveIDWithImageValue.MEMORY_SHOES);
        // The picture sits somewhere inside a shared texture, so its first pixel is found through
        // its Rect: a picture at (256, 10) in a 512 wide texture would start at byte (10 * 512 +
        // 256) * 4 = 21504. The shade 90 shows that the earlier capture was kept.
        Assert.Equal(90, shoes.Texture!.Pixels[((int)shoes.Rect.Y * shoes.Texture.Width + (int)shoes.Rect.X) * 4]);
        Assert.True(Flags.IsImageChanged);
    }

    [Fact]
    public void A_scene_object_keeps_five_keys()
    {
        var box = SceneObject.Find("Box")!;
        box.Transform.Position = new Vector3(5, 6, 0);
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Autosave();
        var stored = new SceneSaveData(DataSaver.SCENE_DATA_PATH);
        stored.Load();
        // Keys are the object name, four underscores and the property, so two objects of one name
        // would share their entries.
        Assert.Equal(["Box____layer", "Box____position", "Box____rotation", "Box____scale", "Box____tag"], stored.saveData.Keys.Order());
        Assert.Equal(new Vector3(5, 6, 0), stored.TakeValue<Vector3>("Box____position"));
    }
}
