/*
 * Exercises the folder operations of SaveStore on a real temporary folder: copy, move, delete,
 * list and recover. Every test has its own TempFolder and store. Slots.Write fills a slot through
 * the store, and Slots.Snapshot turns the tree into text for comparison. Names that begin with a
 * dot belong to the store's own unfinished work, and the tests that need them put them on disk
 * directly.
 */
namespace Lamplight.Tests.Storage;

public sealed class FolderTests : IDisposable
{
    private const string User = "savedatas/900_user";

    private readonly TempFolder temp = new();
    private readonly SaveStore store;

    public FolderTests() => store = new SaveStore(temp.Root);

    [Fact]
    public void A_copy_replaces_the_destination_whole_with_its_subfolders_and_leaves_the_source()
    {
        Slots.Write(store, "new");
        store.WriteBytes(Slots.Working + "/pictures/sky", [7]);
        Slots.Write(store, "old", User);
        // The source has no such file, so equal listings after the copy show that the destination
        // was replaced and not merged.
        store.WriteBytes(User + "/extra", [1]);

        store.CopyFolder(Slots.Working, User);

        Assert.Equal(store.ListFiles(Slots.Working), store.ListFiles(User));
        Assert.Equal([7], store.ReadBytes(User + "/pictures/sky"));
        Assert.Equal(store.ReadBytes(Slots.Working + "/values"), store.ReadBytes(User + "/values"));
        Assert.Contains($"{User} passes its check", Slots.Snapshot(temp.Root), StringComparison.Ordinal);
        Assert.Throws<DirectoryNotFoundException>(() => store.CopyFolder("savedatas/none", User));
        // User lies inside savedatas, so this would copy a folder into itself.
        Assert.Throws<ArgumentException>(() => store.CopyFolder("savedatas", User));
    }

    [Fact]
    public void A_move_moves_and_never_onto_a_folder_that_exists()
    {
        Slots.Write(store, "new");
        var values = store.ReadBytes(Slots.Working + "/values");

        store.MoveFolder(Slots.Working, "savedatas/20250131093000");

        Assert.Equal(["20250131093000"], store.ListFolders("savedatas"));
        Assert.Equal(values, store.ReadBytes("savedatas/20250131093000/values"));
        // Even an empty folder blocks a move, whereas a copy replaces what it finds.
        store.CreateFolder(User);
        Assert.Throws<IOException>(() => store.MoveFolder("savedatas/20250131093000", User));
        Assert.Throws<DirectoryNotFoundException>(() => store.MoveFolder(Slots.Working, "savedatas/elsewhere"));
        Assert.Throws<ArgumentException>(() => store.MoveFolder("savedatas", "savedatas/inside"));
    }

    [Fact]
    public void A_delete_takes_the_folder_with_everything_in_it_and_a_missing_one_is_no_fault()
    {
        Slots.Write(store, "old", User);
        store.WriteBytes(User + "/pictures/sky", [7]);
        store.Save("config", "values", "kept");

        // Each delete runs twice; the second call finds nothing and must return quietly.
        store.DeleteFolder(User);
        store.DeleteFolder(User);
        store.DeleteFile("config");
        store.DeleteFile("config");

        // The emptied parent folder stays: deleting a slot does not remove savedatas.
        Assert.Equal(["savedatas"], temp.AllEntries());
    }

    [Fact]
    public void Listings_are_sorted_and_never_show_what_the_store_keeps_hidden()
    {
        foreach (var name in new[] { "999_auto", "20250131093000", "900_user", ".new.950_branch", ".old.1" })
            Directory.CreateDirectory(Path.Combine(temp.Root, "savedatas", name));
        File.WriteAllBytes(Path.Combine(temp.Root, "savedatas", "999_auto", ".new.values"), [1]);
        File.WriteAllBytes(Path.Combine(temp.Root, "savedatas", "999_auto", "summary"), [1]);

        // Names sort as text, so the long number beginning with 2 comes before 900_user. The
        // trailing slash is accepted.
        Assert.Equal(["20250131093000", "900_user", "999_auto"], store.ListFolders("savedatas/"));
        Assert.Equal(["summary"], store.ListFiles("savedatas/999_auto/"));
        Assert.Throws<DirectoryNotFoundException>(() => store.ListFolders("nothing"));
    }

    [Fact]
    public void Recovery_clears_what_a_crash_left_in_every_folder_and_keeps_what_is_whole()
    {
        Slots.Write(store, "old");
        // Taken before the leftovers are planted, so recovery has to bring the tree back to
        // exactly this.
        var whole = Slots.Snapshot(temp.Root);
        var slot = Path.Combine(temp.Root, "savedatas", "999_auto");
        File.WriteAllBytes(Path.Combine(slot, ".new.values"), [1, 2]);
        File.WriteAllBytes(Path.Combine(slot, ".journal.new"), [1]);
        // This leftover has a subfolder, so recovery must remove a tree and not just an empty
        // folder.
        Directory.CreateDirectory(Path.Combine(temp.Root, "savedatas", ".new.900_user", "pictures"));
        Directory.CreateDirectory(Path.Combine(temp.Root, "savedatas", ".old.950_branch"));

        store.Recover();

        Assert.Equal(whole, Slots.Snapshot(temp.Root));
        Assert.DoesNotContain(temp.AllEntries(), e => Path.GetFileName(e).StartsWith('.'));
    }

    public void Dispose() => temp.Dispose();
}
