/*
 * Checks how SaveStore keeps values under string keys in a file: which types survive a round trip,
 * how Save merges one key into what is there, and which errors reach the caller. The type to read
 * is named by the caller of Load, so a mismatch with the stored value shows up only then. Results
 * are read through the same store, through a second one on the same folder, or straight from disk.
 */
namespace Lamplight.Tests.Storage;

public sealed class KeyedFileTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly SaveStore store;

    public KeyedFileTests() => store = new SaveStore(temp.Root);

    [Fact]
    public void Every_kind_of_value_comes_back_as_it_was_saved()
    {
        var bools = new Dictionary<int, bool> { [0x101] = true, [-3] = false };
        // NaN has no JSON number form, so it needs its own handling. It equals itself under
        // Equals, though not under ==, so the comparison below can hold.
        var floats = new Dictionary<int, float> { [1] = -10f, [2] = 0.1f, [3] = float.MaxValue, [4] = float.NaN };
        // JSON names are text, so integer keys, negative ones and int.MaxValue included, must be
        // turned into strings and back.
        var ints = new Dictionary<int, int> { [9] = int.MinValue, [int.MaxValue] = 0 };
        var texts = new Dictionary<int, string> { [5] = "", [6] = "ハル \"quoted\"\n\u0001" };
        var table = new Dictionary<string, string> { ["FONT_NAME"] = "en", ["BGM_VOLUME"] = "-10" };
        // The repeated entry shows that order and duplicates are kept.
        var log = new List<string> { "TALK_0010", "TALK_0000", "TALK_0010" };

        // Five saves of different types share one file, each adding its key beside the earlier
        // ones.
        store.Save("savedatas/999_auto/values", "values1", bools);
        store.Save("savedatas/999_auto/values", "values2", floats);
        store.Save("savedatas/999_auto/values", "values3", ints);
        store.Save("savedatas/999_auto/values", "values4", texts);
        store.Save("savedatas/999_auto/values", "values5", log);
        store.Save("config", "values", table);
        store.Save("savedatas/999_auto/worldline", "values", "0123456789abcdef0123456789abcdef");

        // A second store has only the disk to read from, so nothing the first one holds in memory
        // can supply the answers.
        var reopened = new SaveStore(temp.Root);
        Assert.Equal(bools, reopened.Load<Dictionary<int, bool>>("savedatas/999_auto/values", "values1"));
        Assert.Equal(floats, reopened.Load<Dictionary<int, float>>("savedatas/999_auto/values", "values2"));
        Assert.Equal(ints, reopened.Load<Dictionary<int, int>>("savedatas/999_auto/values", "values3"));
        Assert.Equal(texts, reopened.Load<Dictionary<int, string>>("savedatas/999_auto/values", "values4"));
        Assert.Equal(log, reopened.Load<List<string>>("savedatas/999_auto/values", "values5"));
        Assert.Equal(table, reopened.Load<Dictionary<string, string>>("config", "values"));
        Assert.Equal("0123456789abcdef0123456789abcdef", reopened.Load<string>("savedatas/999_auto/worldline", "values"));
    }

    [Fact]
    public void A_key_is_added_or_replaced_and_the_other_keys_stay()
    {
        store.Save("summary", "a", "first");
        store.Save("summary", "b", "second");
        store.Save("summary", "a", "replaced");
        Assert.Equal("replaced", store.Load<string>("summary", "a"));
        Assert.Equal("second", store.Load<string>("summary", "b"));

        Assert.False(store.HasKey("summary", "c"));
        Assert.False(store.HasKey("no such file", "b"));
        // The exact text shows that a replaced key keeps its place ahead of b and that no white
        // space is written.
        Assert.Equal("""{"a":"replaced","b":"second"}""", File.ReadAllText(Path.Combine(temp.Root, "summary")));
    }

    [Theory]
    [InlineData("missing", "values", "There is no file missing.")]
    [InlineData("summary", "absent", "summary has no key \"absent\".")]
    [InlineData("summary", "values", "The value under \"values\" in summary is no List`1")]
    [InlineData("damaged", "values", "damaged is damaged")]
    [InlineData("array", "values", "array is damaged: it holds no keyed values.")]
    public void A_value_that_cannot_be_read_is_a_save_file_error_that_says_why(string path, string key, string says)
    {
        store.Save("summary", "values", new Dictionary<string, string> { ["lastscenename"] = "Library" });
        // Broken JSON, with the list and the object left open; the array below is valid JSON but
        // has no keys to look up.
        store.WriteBytes("damaged", """{"values": ["unclosed"""u8);
        store.WriteBytes("array", "[1, 2]"u8);

        // Each row asks for a list. The dictionary stored in summary is sound but of another type,
        // and List`1 is the runtime's name for the generic list.
        var error = Assert.Throws<SaveFileException>(() => store.Load<List<string>>(path, key));
        Assert.Contains(says, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_type_the_files_do_not_hold_is_refused_before_anything_is_written()
    {
        // The dictionary is empty, so the refusal has to come from its declared type and not from
        // an entry met while writing.
        Assert.Throws<NotSupportedException>(() => store.Save("config", "values", new Dictionary<string, object>()));
        Assert.False(store.FileExists("config"));
        Assert.Empty(temp.AllEntries());
    }

    public void Dispose() => temp.Dispose();
}
