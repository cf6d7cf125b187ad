namespace Lamplight.Engine;

/// <summary>
/// The content folder and the index of its files by asset name: the path below the folder without extension.
/// No name or link reaches outside the folder.
/// </summary>
internal sealed class ContentFolder
{
    private const int MaxLinkDepth = 16;

    /// <summary>Where the baker writes the pictures and sounds it makes; they are named as their sources are.</summary>
    public const string BakedFolder = "baked/";

    // The baker's own sources: read by the baker during the build, never by the game.
    private static readonly HashSet<string> SourceExtensions = new(StringComparer.OrdinalIgnoreCase)
    {
        ".svg", ".grid", ".score", ".palette",
    };

    private readonly string realRoot;
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    private readonly List<ContentError> clashes = [];

    public ContentFolder(string root)
    {
        Root = Path.GetFullPath(root);
        realRoot = Directory.Exists(Root) ? RealPath(Root, 0) : Root;
        if (Directory.Exists(Root))
            Index(Root);
    }

    public string Root { get; }

    /// <summary>Every asset name and its file below the folder, such as "art/hal/walk" and "art/hal/walk.png".</summary>
    public IReadOnlyDictionary<string, string> Files => files;

    /// <summary>Names that two files share, which no load can tell apart.</summary>
    public IReadOnlyList<ContentError> Clashes => clashes;

    public string? FileOf(string name) => files.GetValueOrDefault(name);

    /// <summary>Why a name cannot name an asset, or null when it can.</summary>
    public static string? CheckName(string name)
    {
        if (name.Length == 0)
            return "an asset name cannot be empty";
        if (name[0] == '/' || name.Contains('\\') || name.Contains(':') || Path.IsPathRooted(name))
            return $"asset name '{name}' leaves the content folder: names are relative, with '/'";
        foreach (var part in name.Split('/'))
        {
            if (part is ".." or "." or "")
                return $"asset name '{name}' leaves the content folder";
        }
        return null;
    }

    /// <summary>The full path of a file in the index, after making sure its links stay inside the folder.</summary>
    public string FullPath(string file)
    {
        var full = Path.Combine(Root, file);
        string real;
        try
        {
            real = RealPath(full, 0);
        }
        catch (IOException e)
        {
            throw new ContentException(file, 0, $"cannot be followed: {e.Message}");
        }
        if (real != realRoot && !real.StartsWith(realRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ContentException(file, 0, "is a link that leaves the content folder");
        return full;
    }

    private void Index(string directory)
    {
        foreach (var path in Directory.EnumerateFiles(directory))
        {
            var fileName = Path.GetFileName(path);
            if (fileName.StartsWith('.'))
                continue;
            if (SourceExtensions.Contains(Path.GetExtension(fileName)))
                continue;
            var file = Path.GetRelativePath(Root, path).Replace(Path.DirectorySeparatorChar, '/');
            var named = file.StartsWith(BakedFolder, StringComparison.Ordinal) ? file[BakedFolder.Length..] : file;
            var dot = named.LastIndexOf('.');
            var name = dot > named.LastIndexOf('/') + 1 ? named[..dot] : named;
            if (files.TryGetValue(name, out var other))
                clashes.Add(new ContentError(file, 0, $"shares the asset name '{name}' with {other}"));
            else
                files[name] = file;
        }
        // Linked folders are not followed, so the index never loops and never leaves the folder.
        foreach (var sub in Directory.EnumerateDirectories(directory))
        {
            if (!Path.GetFileName(sub).StartsWith('.') && new DirectoryInfo(sub).LinkTarget is null)
                Index(sub);
        }
    }

    // The path with every link along it followed, for telling where a file really is.
    private static string RealPath(string path, int depth)
    {
        if (depth > MaxLinkDepth)
            throw new IOException("too many links");
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full) ?? "";
        var current = root;
        foreach (var part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Combine(current, part);
            var target = new FileInfo(current).LinkTarget;
            if (target is not null)
                current = RealPath(Path.Combine(Path.GetDirectoryName(current) ?? root, target), depth + 1);
        }
        return current;
    }
}
