using System.Text;

namespace Lamplight.Bake;

/// <summary>
/// What the baker last made: for each source, the digest it was baked from and the files it gave. A source
/// whose digest is unchanged and whose files are all there is not baked again.
/// </summary>
internal sealed class BakeManifest
{
    public const string FileName = "bake-manifest.txt";

    private const string Heading = "# What the baker made from each source; delete this file to bake everything again.";

    private readonly SortedDictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public IEnumerable<KeyValuePair<string, Entry>> Entries => entries;

    public bool TryGet(string source, out Entry entry) => entries.TryGetValue(source, out entry!);

    public void Set(string source, Entry entry) => entries[source] = entry;

    public bool Remove(string source) => entries.Remove(source);

    public static BakeManifest Read(string path)
    {
        var manifest = new BakeManifest();
        if (!File.Exists(path))
            return manifest;
        foreach (var line in File.ReadAllLines(path))
        {
            var parts = line.Split('\t');
            if (parts.Length >= 2 && !line.StartsWith('#'))
                manifest.entries[parts[1]] = new Entry(parts[0], parts[2..]);
        }
        return manifest;
    }

    public string Write()
    {
        var text = new StringBuilder(Heading).Append('\n');
        foreach (var (source, entry) in entries)
            text.Append(entry.Digest).Append('\t').Append(source).Append('\t').AppendJoin('\t', entry.Outputs).Append('\n');
        return text.ToString();
    }

    public sealed record Entry(string Digest, IReadOnlyList<string> Outputs);
}
