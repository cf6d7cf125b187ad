namespace Lamplight.Tests;

/// <summary>The game's own bindings file, found in the content folder above the tests.</summary>
public static class GameBindings
{
    public static string Path
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var path = System.IO.Path.Combine(dir.FullName, "content", "data", "bindings.yaml");
                if (File.Exists(path))
                    return path;
            }
            throw new FileNotFoundException("content/data/bindings.yaml was not found above the test folder.");
        }
    }

    public static Bindings Load() => Bindings.Load(Path);
}
