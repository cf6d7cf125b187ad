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

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
