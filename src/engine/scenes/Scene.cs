namespace Lamplight.Engine;

/// <summary>A loaded scene: the root objects built from one scene file.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = [];

    internal Scene(string name, string path)
    {
        Name = name;
        Path = path;
    }

    /// <summary>The file's name without folder or extension, as events and saves name it.</summary>
    public string Name { get; }

    /// <summary>The path the scene was loaded by, such as "Scenes/LaunchScene".</summary>
    public string Path { get; }

    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => roots.Count;

    public SceneObject GetRoot(int index) => roots[index];

    public override string ToString() => Path;
}

/// <summary>How a scene is loaded: in place of the others, or beside them.</summary>
public enum LoadMode
{
    Single,
    Additive,
}
