namespace Lamplight.Engine;

/// <summary>
/// Finds a font file by name: in the folder of the record that names it, then in the user's and the system's
/// font folders, searched through once and remembered.
/// </summary>
internal static class FontFiles
{
    private static readonly string[] systemFolders =
    [
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
        "/usr/local/share/fonts",
        "/usr/share/fonts",
    ];

    private static Dictionary<string, string>? systemFiles;

    /// <summary>The folders searched after the record's own, for messages.</summary>
    public static string SearchedFolders => string.Join(", ", systemFolders);

    /// <summary>The full path of the file, or none when no folder holds it. A rooted path is taken as it is.</summary>
    public static string? Find(string file, string recordFolder)
    {
        if (Path.IsPathRooted(file))
            return File.Exists(file) ? file : null;
        var beside = Path.Combine(recordFolder, file);
        if (File.Exists(beside))
            return beside;
        systemFiles ??= IndexSystemFolders();
        return systemFiles.GetValueOrDefault(file);
    }

    private static Dictionary<string, string> IndexSystemFolders()
    {
        var index = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var folder in systemFolders)
        {
            if (!Directory.Exists(folder))
                continue;
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
            foreach (var path in Directory.EnumerateFiles(folder, "*", options))
                index.TryAdd(Path.GetFileName(path), path);
        }
        return index;
    }
}
