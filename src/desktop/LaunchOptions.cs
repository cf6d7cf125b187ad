namespace Lamplight.Desktop;

/// <summary>What the command line asked for: the data and content folders, and whether only to check content.</summary>
internal sealed record LaunchOptions(string DataFolder, string ContentFolder, bool CheckContent)
{
    public const string Usage = "usage: lamplight [--data DIR] [--content DIR] [--check-content]";

    private const string DataFolderName = "lamplight";
    private const string RepositoryMarker = "Lamplight.slnx";

    /// <summary>Reads the arguments; an unknown or incomplete one gives the reason and no options.</summary>
    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        error = null;
        string? data = null;
        string? content = null;
        var check = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--data" when i + 1 < args.Length:
                    data = args[++i];
                    break;
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--check-content":
                    check = true;
                    break;
                case "--data" or "--content":
                    error = $"{args[i]} needs a folder after it.";
                    return null;
                default:
                    error = $"'{args[i]}' is not an option.";
                    return null;
            }
        }
        if (content is not null && !Directory.Exists(content))
        {
            error = $"There is no content folder '{content}'.";
            return null;
        }
        content ??= FindContentFolder();
        return new LaunchOptions(Path.GetFullPath(data ?? UserDataFolder()), Path.GetFullPath(content), check);
    }

    /// <summary>The per-user data folder: lamplight under the XDG data home.</summary>
    public static string UserDataFolder()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, DataFolderName);
        // The runtime names no profile folder when HOME names one that does not exist yet, which would leave the
        // saves under whatever folder the game was started from; HOME is still the folder meant.
        var home = Environment.GetEnvironmentVariable("HOME");
        if (!Path.IsPathRooted(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!Path.IsPathRooted(home))
            home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", DataFolderName);
    }

    /// <summary>
    /// The content folder beside the program, where a published copy keeps it; else the one of the checkout the
    /// program was built in; else the one in the working folder.
    /// </summary>
    private static string FindContentFolder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, Content.FolderName);
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, RepositoryMarker)))
                return Path.Combine(dir.FullName, Content.FolderName);
        }
        return Path.Combine(Environment.CurrentDirectory, Content.FolderName);
    }
}
