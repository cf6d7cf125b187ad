namespace Lamplight.Tests;

/// <summary>The game's own bindings file, in the repository's content folder.</summary>
public static class GameBindings
{
    public static string Path { get; } = Repository.PathOf(System.IO.Path.Combine("content", "data", "bindings.yaml"));

    public static Bindings Load() => Bindings.Load(Path);
}
