/*
 * Checks what happens to slot folders as a whole: the tidying when a box is made, the copy of a
 * backup over an older one, moving, and deleting. Most of it is judged by what is on disk
 * afterwards.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class SlotFolderTests : SaveTest
{
    [Fact]
    public void At_start_a_slot_folder_without_files_goes_and_one_with_files_stays()
    {
        // The nested folder matters: hollow is not empty, but it holds no file at any depth.
        Directory.CreateDirectory(Path.Combine(DataFolder, "savedatas", "hollow", "inner"));
        Directory.CreateDirectory(Path.Combine(DataFolder, "savedatas", "kept"));
        File.WriteAllText(Path.Combine(DataFolder, "savedatas", "kept", "note"), "x");

        SBox.Use(new FileSaveBox(DataFolder));

        Assert.False(Exists("savedatas/hollow"));
        Assert.True(Exists("savedatas/kept/note"));
    }

    [Fact]
    public void A_backup_replaces_its_slot_completely_and_a_move_moves()
    {
        Backup("ending");
        // A copy that merely wrote over the old slot would leave this extra file behind.
        File.WriteAllText(Path.Combine(DataFolder, "savedatas", "ending", "stale"), "old");
        Backup("ending");
        Assert.False(Exists("savedatas/ending/stale"));

        Assert.True(Box.MoveDirectory("savedatas/ending/", "savedatas/moved/"));
        Assert.False(Exists("savedatas/ending"));
        Assert.True(Box.CheckHash("savedatas/moved/"));
        Assert.True(Box.CheckHash("savedatas/999_auto/"));
    }

    [Fact]
    public void Continuing_the_working_slot_copies_nothing_and_deleting_a_slot_is_whole()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Backup(DataSaver.USER_PATH);
        var user = Summary(DataSaver.USER_PATH);
        Saver.LoadAll(Summary(DataSaver.AUTO_PATH));
        Assert.True(Flags.loaded);

        Saver.Delete(user);
        // Deleting a slot that is already gone has to pass quietly.
        Saver.Delete(user);
        Assert.False(Exists(User));
        Saver.DeleteAll();
        Assert.False(Exists("savedatas"));
    }
}
