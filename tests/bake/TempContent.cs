using Lamplight.Bake;

namespace Lamplight.Tests.Bake;

/// <summary>A content folder of its own for one test, with a small palette, removed afterwards.</summary>
internal sealed class TempContent : IDisposable
{
    public const string SmallPalette = """
        ink: [101018, 303040]
        sky: [204080, 4070b0, 80b0e0]
        warm: [803010, d08030, f0d080]
        """;

    public TempContent(string palette = SmallPalette)
    {
        Folder = Path.Combine(Path.GetTempPath(), "lamplight-bake-" + Guid.NewGuid().ToString("N"));
        Write(Palette.SourcePath, palette);
    }

    public string Folder { get; }

    public Palette Palette => Palette.Parse(File.ReadAllText(Path.Combine(Folder, Palette.SourcePath)), Palette.SourcePath);

    public void Write(string path, string text)
    {
        var full = Path.Combine(Folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public BakeReport Bake() => Baker.Run(Folder);

    /// <summary>Bakes and fails the test on any fault, so a test of the output never reads a stale file.</summary>
    public BakeReport BakeClean()
    {
        var report = Bake();
        Assert.True(report.Errors.Count == 0, string.Join("\n", report.Errors.Select(e => e.Message)));
        return report;
    }

    public string BakedPath(string path) => Path.Combine(Folder, Baker.BakedFolder, path);

    public byte[] Baked(string path) => File.ReadAllBytes(BakedPath(path));

    /// <summary>Every baked file by its path in the baked folder.</summary>
    public SortedDictionary<string, byte[]> AllBaked()
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        var baked = Path.Combine(Folder, Baker.BakedFolder);
        foreach (var file in Directory.EnumerateFiles(baked, "*", SearchOption.AllDirectories))
            files[Path.GetRelativePath(baked, file)] = File.ReadAllBytes(file);
        return files;
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Copies the game's own content sources, without anything baked, into a new folder.</summary>
    public static TempContent OfGameContent()
    {
        var content = new TempContent();
        var source = Repository.PathOf("content");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(source, file);
            if (!path.StartsWith(Baker.BakedFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                content.Write(path, File.ReadAllText(file));
        }
        return content;
    }
}
