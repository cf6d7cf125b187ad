/*
 * Checks saving through SaveUtils with the JSON serializer on real files. xUnit makes a new
 * instance of the class for each test, so each gets its own temporary folder, and Dispose deletes
 * it with what the test wrote. Record and Inner give the serializer nested objects, arrays, lists
 * and a vector to carry.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class SaveUtilsTests : IDisposable
{
    public sealed class Record
    {
        public string name = "";
        public int count;
        public float[] values = [];
        public Inner inner = new();

        /// <summary>
        /// A property among fields: saving must leave it out, so the 9 set below reads back as 0
        /// and its name is not in the file.
        /// </summary>
        public int Ignored { get; set; }
    }

    public sealed class Inner
    {
        public Vector2 spot;
        public List<string> tags = [];
    }

    private readonly string folder = Directory.CreateTempSubdirectory("lamplight-save-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void SavedFieldsReadBack()
    {
        var path = Path.Combine(folder, "record");
        var serializer = new JsonSaveSerializer();
        var record = new Record
        {
            name = "Hal",
            count = 3,
            values = [1.5f, -2f],
            inner = new Inner { spot = new(4, 5), tags = ["a"] },
            Ignored = 9,
        };
        Assert.False(SaveUtils.ExistsSaveData(path));
        SaveUtils.Save(path, record, serializer.Serialize);
        Assert.True(SaveUtils.ExistsSaveData(path));
        var back = SaveUtils.Load(path, serializer.Deserialize<Record>);
        Assert.Equal(("Hal", 3, new Vector2(4, 5), "a", 0),
            (back.name, back.count, back.inner.spot, back.inner.tags[0], back.Ignored));
        Assert.Equal([1.5f, -2f], back.values);
        Assert.DoesNotContain("Ignored", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void ErrorsReachTheCaller()
    {
        var path = Path.Combine(folder, "broken");
        // A missing file must surface as an exception, not as empty bytes.
        Assert.Throws<FileNotFoundException>(() => SaveUtils.ReadAllBytes(path, out _));
        SaveUtils.WriteAllBytes(path, "{not json"u8.ToArray());
        // ThrowsAny also accepts derived types, which matters because the JSON reader throws a
        // subclass of JsonException on malformed text.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() =>
            SaveUtils.Load(path, new JsonSaveSerializer().Deserialize<Record>));
    }
}
