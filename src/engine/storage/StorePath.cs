namespace Lamplight.Engine;

/// <summary>
/// Paths below a store's root: folders and files joined by "/", each part one plain name. Names that start
/// with a dot are the store's own staging and are never a caller's.
/// </summary>
internal static class StorePath
{
    public const string StagedPrefix = ".new.";
    public const string RetiredPrefix = ".old.";
    public const string Journal = ".journal";
    public const string JournalDraft = ".journal.new";
    public const int MaxNameLength = 100;

    private const string ForbiddenChars = "/\\:*?\"<>|";

    // Names that one platform keeps for its devices, whatever follows them after a dot.
    private static readonly string[] DeviceNames =
    [
        "CON", "PRN", "AUX", "NUL", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    ];

    /// <summary>True for a name that stays in its folder on every platform.</summary>
    public static bool IsPlainName(string name)
    {
        if (name.Length is 0 or > MaxNameLength || name[0] == '.' || name[0] == ' ' || name[^1] is '.' or ' ')
            return false;
        foreach (var c in name)
        {
            if (char.IsControl(c) || ForbiddenChars.Contains(c))
                return false;
        }
        return !IsDeviceName(name);
    }

    private static bool IsDeviceName(string name)
    {
        var dot = name.IndexOf('.');
        var stem = (dot < 0 ? name : name[..dot]).TrimEnd(' ');
        foreach (var device in DeviceNames)
        {
            if (stem.Equals(device, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    public static string RequireName(string name, string what)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!IsPlainName(name))
            throw new ArgumentException($"The {what} \"{name}\" is not one plain name.", nameof(name));
        return name;
    }

    /// <summary>A folder path in its plain form, given with or without a trailing "/"; "" is the root.</summary>
    public static string Folder(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Parts(path.Length > 1 && path.EndsWith('/') ? path[..^1] : path, path);
    }

    /// <summary>A file path split into its folder and its name.</summary>
    public static (string Folder, string Name) File(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var slash = path.LastIndexOf('/');
        var name = RequireName(path[(slash + 1)..], "file name");
        if (slash == 0)
            throw new ArgumentException($"The path \"{path}\" is not plain names below the root.", nameof(path));
        return (slash < 0 ? "" : Parts(path[..slash], path), name);
    }

    private static string Parts(string folder, string path)
    {
        if (folder.Length == 0)
            return "";
        foreach (var part in folder.Split('/'))
        {
            if (!IsPlainName(part))
                throw new ArgumentException($"The path \"{path}\" is not plain names below the root.", nameof(path));
        }
        return folder;
    }

    /// <summary>A folder path split into its parent and its own name; the root has none.</summary>
    public static (string Parent, string Name) Child(string folder)
    {
        if (folder.Length == 0)
            throw new ArgumentException("The root folder itself cannot be moved, copied or deleted.");
        var slash = folder.LastIndexOf('/');
        return (slash < 0 ? "" : folder[..slash], folder[(slash + 1)..]);
    }

    public static string Join(string folder, string name) => folder.Length == 0 ? name : folder + "/" + name;

    /// <summary>True when the path is the folder itself or lies somewhere below it.</summary>
    public static bool IsWithin(string path, string folder) =>
        folder.Length == 0 || path == folder || (path.StartsWith(folder, StringComparison.Ordinal)
            && path.Length > folder.Length && path[folder.Length] == '/');
}
