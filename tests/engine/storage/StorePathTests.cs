/*
 * Checks which names the store accepts for files, folders and keys. Refused paths are run through
 * the store's calls and must throw before anything appears on disk; names of the kind the game
 * uses must pass. The store sits one level below the temporary folder so that escapes can be seen.
 */
namespace Lamplight.Tests.Storage;

public sealed class StorePathTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly SaveStore store;

    /// <summary>
    /// A path such as "../outside" would land in the temporary folder beside "root", where
    /// AllEntries finds it.
    /// </summary>
    public StorePathTests() => store = new SaveStore(Path.Combine(temp.Root, "root"));

    /// <summary>
    /// The rows cover climbing out, absolute and drive paths, empty or dot segments, backslashes,
    /// names starting with a dot, stray dots and spaces, a NUL character and the empty path. CON,
    /// nul.slot and Com1 are device names on Windows, whatever their case or extension.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../outside")]
    [InlineData("savedatas/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("savedatas//999_auto")]
    [InlineData("savedatas/./999_auto")]
    [InlineData("savedatas\\999_auto")]
    [InlineData("C:outside")]
    [InlineData(".journal")]
    [InlineData("savedatas/.new.999_auto")]
    [InlineData("trailing.")]
    [InlineData(" leading")]
    [InlineData("bad\u0000name")]
    [InlineData("savedatas/CON")]
    [InlineData("savedatas/nul.slot")]
    [InlineData("savedatas/Com1")]
    [InlineData("")]
    public void A_path_that_is_not_plain_names_below_the_root_is_refused_by_every_call(string path)
    {
        // The first and last calls append a plain name, so the bad part is also tested as a parent
        // folder.
        var calls = new Action[]
        {
            () => store.Save(path + "/values", "values", "x"),
            () => store.Save(path, "values", "x"),
            () => store.WriteBytes(path, [1]),
            () => store.ReadBytes(path),
            () => store.FileExists(path),
            () => store.DeleteFile(path),
            () => store.DeleteFolder(path),
            () => store.CopyFolder("savedatas", path),
            () => store.MoveFolder(path, "moved"),
            () => store.BeginSet(path + "/slot"),
        };
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentNullException would fail.
        foreach (var call in calls)
            Assert.Throws<ArgumentException>(call);
        // Entries inside the store read as "root" plus a separator and a name, so they count as
        // leftovers too.
        Assert.Empty(temp.AllEntries().FindAll(e => e != "root"));
    }

    [Theory]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData(".hidden")]
    public void A_key_or_a_file_of_a_set_must_be_one_plain_name(string name)
    {
        Assert.Throws<ArgumentException>(() => store.Save("config", name, "x"));
        using var set = store.BeginSet("savedatas/999_auto");
        // A store path may contain folders, but a name within a set may not, so "a/b" is refused
        // here.
        Assert.Throws<ArgumentException>(() => set.WriteBytes(name, [1]));
        Assert.Throws<ArgumentException>(() => set.Save("values", name, "x"));
    }

    [Fact]
    public void The_names_the_game_gives_are_plain()
    {
        store.Save("savedatas/20250131093000/summary", "values", "ok");
        store.Save("savedatas/図書館の前/SceneData", "Box____position", "ok");
        // Folder calls accept one trailing slash, and the name is listed without it.
        store.CreateFolder("savedatas/950_branch/");
        Assert.Equal(["20250131093000", "950_branch", "図書館の前"], store.ListFolders("savedatas/"));
        // The empty path names the root when listing, as Slots does, but deleting the root is
        // refused.
        Assert.Throws<ArgumentException>(() => store.DeleteFolder(""));
    }

    public void Dispose() => temp.Dispose();
}
