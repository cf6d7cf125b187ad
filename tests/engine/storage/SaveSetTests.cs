/*
 * Checks that a folder's files staged through a set reach the store together at Commit, or not at
 * all. Each test opens a set on the working slot, stages files, and compares what the store and
 * the disk show before and after Commit or disposal. Slots.Write supplies a committed save to
 * start from where one is needed. The last two tests cover a set after a failed write and the
 * calls refused while a set is open.
 */
namespace Lamplight.Tests.Storage;

public sealed class SaveSetTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's root or
    /// open sets.
    /// </summary>
    private readonly TempFolder temp = new();
    private readonly SaveStore store;

    public SaveSetTests() => store = new SaveStore(temp.Root);

    [Fact]
    public void A_set_shows_nothing_until_it_is_committed_and_then_everything()
    {
        Slots.Write(store, "old");
        using (var set = store.BeginSet(Slots.Working))
        {
            // The committed summary holds "old scene", so a staged value leaking out early would
            // show as "Station" in the read below.
            set.Save("summary", "values", new Dictionary<string, string> { ["lastscenename"] = "Station" });
            set.WriteBytes("imageValues", [1, 2, 3]);
            set.WriteBytes("extra", [4]);
            Assert.Equal("old scene", store.Load<Dictionary<string, string>>(Slots.Working + "/summary", "values")["lastscenename"]);
            Assert.Equal(["SceneData", "imageValues", "summary", "values", "worldline"], store.ListFiles(Slots.Working));
            set.Commit();
        }
        Assert.Equal("Station", store.Load<Dictionary<string, string>>(Slots.Working + "/summary", "values")["lastscenename"]);
        Assert.Equal([1, 2, 3], store.ReadBytes(Slots.Working + "/imageValues"));
        // SceneData, values and worldline were not staged, yet they survive: a commit merges into
        // the folder and does not replace it.
        Assert.Equal(["SceneData", "extra", "imageValues", "summary", "values", "worldline"], store.ListFiles(Slots.Working));
    }

    [Fact]
    public void A_new_folder_appears_only_with_its_commit_and_a_set_dropped_leaves_no_trace()
    {
        // The parent is made first, so after the drop it must be the one entry left on disk.
        store.CreateFolder("savedatas");
        using (var dropped = store.BeginSet(Slots.Working))
        {
            dropped.WriteBytes("imageValues", [1]);
            dropped.Save("summary", "values", "half a save");
        }
        Assert.Empty(store.ListFolders("savedatas"));
        // AllEntries lists hidden names too, so staging files left behind by the disposed set
        // would fail here.
        Assert.Equal(["savedatas"], temp.AllEntries());

        // Beginning again on the same folder works because disposal released it, even without a
        // commit.
        using var set = store.BeginSet(Slots.Working);
        set.WriteBytes("imageValues", [1]);
        Assert.Empty(store.ListFolders("savedatas"));
        Assert.False(store.FolderExists(Slots.Working));
        set.Commit();
        Assert.Equal(["999_auto"], store.ListFolders("savedatas"));
    }

    [Fact]
    public void Reads_through_a_set_give_the_bytes_its_commit_leaves_so_a_digest_made_inside_it_passes()
    {
        Slots.Write(store, "old");
        // The second save overwrites an existing folder. Its digest is computed from bytes read
        // inside the set, and sealing draws a fresh IV, so the check passes only if Commit leaves
        // exactly those bytes and does not seal them again.
        Slots.Write(store, "new");
        Assert.Contains($"{Slots.Working} passes its check", Slots.Snapshot(temp.Root), StringComparison.Ordinal);

        using var set = store.BeginSet(Slots.Working);
        // This set has staged nothing yet; the answer comes from the committed folder underneath.
        Assert.True(set.FileExists("summary"));
        Assert.False(set.FileExists("thumbnail"));
        set.Save("summary", "values", "staged");
        // Two reads must agree, or a digest taken from one would not match the file that is later
        // committed.
        Assert.Equal(set.ReadBytes("summary"), set.ReadBytes("summary"));
        Assert.NotEqual(store.ReadBytes(Slots.Working + "/summary"), set.ReadBytes("summary"));
    }

    [Fact]
    public void A_write_that_failed_keeps_its_set_from_committing()
    {
        Slots.Write(store, "old");
        var before = Slots.Snapshot(temp.Root);
        // With faultAt at 1 the Save below goes through and the WriteBytes after it throws.
        var faulty = new SaveStore(temp.Root, new FaultyFileSystem(FaultKind.IoError, faultAt: 1));
        using var set = faulty.BeginSet(Slots.Working);
        set.Save("summary", "values", "new");
        Assert.Throws<IOException>(() => set.WriteBytes("imageValues", new byte[64]));

        // The caller has swallowed the write's exception, so the set itself must remember the
        // failure and refuse to commit half a save.
        Assert.Contains("not written whole", Assert.Throws<IOException>(set.Commit).Message, StringComparison.Ordinal);
        Assert.Equal(before, Slots.Snapshot(temp.Root));
        // The set is not disposed until the method ends, so the dot-named working files must
        // already be gone after the refused Commit.
        Assert.DoesNotContain(temp.AllEntries(), e => Path.GetFileName(e).StartsWith('.'));
    }

    [Fact]
    public void One_set_at_a_time_per_folder_and_no_folder_change_over_an_open_set()
    {
        Slots.Write(store, "old");
        using var set = store.BeginSet(Slots.Working);
        Assert.Throws<InvalidOperationException>(() => store.BeginSet(Slots.Working));
        Assert.Throws<InvalidOperationException>(() => store.Save(Slots.Working + "/summary", "values", "beside the set"));
        // The open folder is the source here, not the target; copying from it is refused as well.
        Assert.Throws<InvalidOperationException>(() => store.CopyFolder(Slots.Working, "savedatas/900_user"));
        // The slot lies inside savedatas, so deleting the parent would take the open set's folder
        // with it.
        Assert.Throws<InvalidOperationException>(() => store.DeleteFolder("savedatas"));
        Assert.Throws<InvalidOperationException>(store.Recover);
        store.Save("config", "values", "elsewhere is fine");
        set.Commit();
        Assert.Throws<ObjectDisposedException>(() => set.WriteBytes("imageValues", [1]));
        // Commit has already released the folder, although the first set is not disposed until the
        // end of the method.
        using var next = store.BeginSet(Slots.Working);
    }

    public void Dispose() => temp.Dispose();
}
