namespace Lamplight.Engine;

/// <summary>The scene paths of the build in their order, so that a scene can be named by its index.</summary>
public static class SceneList
{
    private static string[] paths = [];

    public static int Count => paths.Length;

    public static void Use(IEnumerable<string> scenePaths) => paths = [.. scenePaths];

    /// <summary>The path at that index; an index outside the list throws.</summary>
    public static string PathOf(int buildIndex) => paths[buildIndex];
}
