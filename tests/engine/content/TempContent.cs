using System.Runtime.CompilerServices;

namespace Lamplight.Tests;

/// <summary>A content folder written by a test, removed when the test ends; and where the shipped fixtures are.</summary>
public sealed class TempContent : IDisposable
{
    public const string Layers = "kind: layers\nlayers:\n  0: Default\n  8: GroundA\n";

    public TempContent()
    {
        Root = Directory.CreateTempSubdirectory("lamplight-content-").FullName;
        Folder = Path.Combine(Root, "content");
        Directory.CreateDirectory(Folder);
        Write("data/layers.yaml", Layers);
    }

    /// <summary>The folder above the content folder, for files that must lie outside it.</summary>
    public string Root { get; }

    public string Folder { get; }

    public TempContent Write(string file, string text)
    {
        var path = Path.Combine(Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    /// <summary>The small content folder kept beside these tests.</summary>
    public static string Fixtures() => InRepository(Path.Combine("tests", "engine", "content", "files"));

    /// <summary>The game's own content folder at the top of the repository.</summary>
    public static string Game() => InRepository("content");

    // The source path of this file is known when the tests are built here; a build with mapped paths finds the
    // folder from the test program's own place instead.
    private static string InRepository(string path, [CallerFilePath] string thisFile = "")
    {
        var fromSource = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", path));
        if (Directory.Exists(fromSource))
            return fromSource;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, path)))
                return Path.Combine(dir.FullName, path);
        }
        throw new DirectoryNotFoundException($"No '{path}' above {AppContext.BaseDirectory}.");
    }
}
