using System.Runtime.CompilerServices;

namespace Lamplight.Tests;

/// <summary>Where the repository the tests were built from lies, for the shipped content and sources they read.</summary>
public static class Repository
{
    private const string Marker = "Lamplight.slnx";

    public static string Root { get; } = FindRoot();

    /// <summary>A file or folder given from the repository's top.</summary>
    public static string PathOf(string relative) => Path.Combine(Root, relative);

    // The source path of this file is known when the tests are built here; a build with mapped paths finds the
    // repository from the test program's own place instead.
    private static string FindRoot([CallerFilePath] string thisFile = "")
    {
        var fromSource = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, ".."));
        if (File.Exists(Path.Combine(fromSource, Marker)))
            return fromSource;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, Marker)))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No {Marker} above {AppContext.BaseDirectory}: the tests run outside the repository.");
    }
}
