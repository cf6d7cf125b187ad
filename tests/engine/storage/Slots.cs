/*
 * Writes a complete slot for the storage tests and renders a whole save root as text that can be
 * compared. Write stages the files in one set, adds a digest over three of them, and commits.
 * Snapshot opens a store on the root and walks it through Describe, which prints files, then the
 * digest verdict, then subfolders. Both sides share DigestOf, so a change to its inputs alters
 * writer and checker together.
 */
using System.Text;

namespace Lamplight.Tests.Storage;

/// <summary>Slot folders written as the game writes them, and a view of a save root that tells whole content from damage.</summary>
internal static class Slots
{
    public const string Working = "savedatas/999_auto";
    /// <summary>
    /// Write and Content must use the same settings, or the values files would show as damaged in a
    /// snapshot.
    /// </summary>
    public static readonly SaveSettings Sealed = SaveSettings.Aes(BuildSettings.Get(BuildSettings.SavePassword));

    private static readonly byte[] Tag = Encoding.UTF8.GetBytes(BuildSettings.Get(BuildSettings.DigestTag));

    /// <summary>One game save: five keys of the sealed values file, the summary, the scene store, the atlas and the digest.</summary>
    public static void Write(SaveStore store, string version, string folder = Working)
    {
        // If a step below throws, disposal drops the set and the slot keeps its previous content.
        using var set = store.BeginSet(folder);
        // The five Saves go to one file under different keys, so each has to keep the keys staged
        // before it. Key 1 is false for "old" and true for "new".
        set.Save("values", "values1", new Dictionary<int, bool> { [1] = version == "new", [2] = true }, Sealed);
        // "old" and "new" both have three letters, so this is 1.5 and the count below is 3 for
        // either; values1, values4 and values5 tell the two apart.
        set.Save("values", "values2", new Dictionary<int, float> { [0] = version.Length * 0.5f }, Sealed);
        set.Save("values", "values3", new Dictionary<int, int> { [4] = version.Length }, Sealed);
        set.Save("values", "values4", new Dictionary<int, string> { [7] = version }, Sealed);
        set.Save("values", "values5", new List<string> { "log of " + version }, Sealed);
        set.Save("summary", "values", new Dictionary<string, string> { ["lastscenename"] = version + " scene" });
        set.Save("SceneData", "values", new Dictionary<string, string> { ["Box____tag"] = version });
        set.WriteBytes("imageValues", Deflate.Compress(Encoding.UTF8.GetBytes("atlas " + version)));
        // Must come after the last Save to values, summary and SceneData, since it hashes their
        // staged bytes. A later change to one of the three would make the slot fail its check. The
        // atlas in imageValues is not covered.
        set.Save("worldline", "values", DigestOf(set.ReadBytes("values"), set.ReadBytes("summary"), set.ReadBytes("SceneData")));
        set.Commit();
    }

    /// <summary>
    /// The order of the parts matters to the hash: values, summary, scene data, then the tag.
    /// </summary>
    public static string DigestOf(byte[] values, byte[] summary, byte[] sceneData) =>
        Md5.HexOf(values, summary, sceneData, Tag);

    /// <summary>Everything a reader of the store sees below the root, with sealed files opened and each digest checked.</summary>
    public static string Snapshot(string root)
    {
        // A store of its own makes the view come from the disk and not from state held by the
        // store under test.
        var store = new SaveStore(root);
        var text = new StringBuilder();
        Describe(store, "", text);
        return text.ToString();
    }

    /// <summary>
    /// An empty folder name stands for the root. The text is comparable between two calls as long
    /// as the store lists names in a stable order.
    /// </summary>
    private static void Describe(SaveStore store, string folder, StringBuilder text)
    {
        foreach (var name in store.ListFiles(folder))
            text.Append(Join(folder, name)).Append(": ").AppendLine(Content(store, Join(folder, name)));
        if (store.FileExists(Join(folder, "worldline")))
        {
            // A missing file counts as empty bytes, so a slot that lost one of the three is
            // reported as failing and does not stop the walk.
            var digest = DigestOf(Bytes(store, Join(folder, "values")), Bytes(store, Join(folder, "summary")),
                Bytes(store, Join(folder, "SceneData")));
            var passes = digest == store.Load<string>(Join(folder, "worldline"), "values");
            text.Append(folder).AppendLine(passes ? " passes its check" : " FAILS its check");
        }
        foreach (var name in store.ListFolders(folder))
            Describe(store, Join(folder, name), text);
    }

    private static string Join(string folder, string name) => folder.Length == 0 ? name : folder + "/" + name;

    private static string Content(SaveStore store, string path)
    {
        try
        {
            if (path.EndsWith("/values", StringComparison.Ordinal))
            {
                // A slot written as "old" gives False, 1.5, 3, old, log of old. Reading one entry
                // per key shows that the five keys came from the same save.
                return string.Join(", ", store.Load<Dictionary<int, bool>>(path, "values1", Sealed)[1],
                    store.Load<Dictionary<int, float>>(path, "values2", Sealed)[0],
                    store.Load<Dictionary<int, int>>(path, "values3", Sealed)[4],
                    store.Load<Dictionary<int, string>>(path, "values4", Sealed)[7],
                    store.Load<List<string>>(path, "values5", Sealed)[0]);
            }
            // A fresh IV makes each digest differ; what counts is that it passes.
            if (path.EndsWith("/worldline", StringComparison.Ordinal))
                return store.Load<string>(path, "values").Length + " digits";
            if (path.EndsWith("/imageValues", StringComparison.Ordinal))
                return Encoding.UTF8.GetString(Deflate.Inflate(store.ReadBytes(path), 100));
            return Encoding.UTF8.GetString(store.ReadBytes(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            // Damage becomes part of the text, so it shows up as a difference between snapshots
            // and the remaining files are still described.
            return "DAMAGED " + e.Message;
        }
    }

    private static byte[] Bytes(SaveStore store, string path) => store.FileExists(path) ? store.ReadBytes(path) : [];
}
