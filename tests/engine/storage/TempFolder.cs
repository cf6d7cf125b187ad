namespace Lamplight.Tests.Storage;

/// <summary>A save root of its own for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Root = Directory.CreateTempSubdirectory("lamplight-store-").FullName;

    public string Root { get; }

    /// <summary>Every file and folder below the root, hidden ones included, by its path.</summary>
    public List<string> AllEntries()
    {
        var entries = new List<string>();
        foreach (var entry in Directory.EnumerateFileSystemEntries(Root, "*", SearchOption.AllDirectories))
            entries.Add(Path.GetRelativePath(Root, entry));
        entries.Sort(StringComparer.Ordinal);
        return entries;
    }

    /// <summary>Makes the folder a copy of the other, its empty folders included, replacing whatever it held.</summary>
    public static void Copy(string from, string to)
    {
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: true);
        Directory.CreateDirectory(to);
        foreach (var directory in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
