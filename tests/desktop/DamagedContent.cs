using System.Diagnostics;

namespace Lamplight.Tests;

/// <summary>The game's content folder, linked file by file, with some files cut short and ended in garbage.</summary>
internal sealed class DamagedContent : IDisposable
{
    private const int KeptBytes = 300;

    private readonly string root;

    private DamagedContent(string root) => this.root = root;

    public string Folder => Path.Combine(root, "content");

    public static DamagedContent With(params string[] damaged)
    {
        var content = new DamagedContent(Directory.CreateTempSubdirectory("lamplight-damaged-").FullName);
        var game = TempContent.Game();
        // Hard links cost nothing; a damaged file is a new file in its link's place.
        using (var copy = Process.Start("cp", ["-al", game, content.root])!)
            copy.WaitForExit();
        foreach (var file in damaged)
        {
            var path = Path.Combine(content.Folder, file);
            var start = File.ReadAllBytes(Path.Combine(game, file)).AsSpan(0, KeptBytes).ToArray();
            File.Delete(path);
            File.WriteAllBytes(path, [.. start, .. "\0\xff: [ not what it was"u8]);
        }
        return content;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
