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
    public static string Fixtures() => Repository.PathOf(Path.Combine("tests", "engine", "content", "files"));

    /// <summary>The game's own content folder at the top of the repository.</summary>
    public static string Game() => Repository.PathOf("content");
}
