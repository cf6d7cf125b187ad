namespace Lamplight.Engine;

/// <summary>
/// The loaded scenes, the kept objects that outlive loads, and scene loading. A load is only requested by
/// its call; it happens at the end of the frame, after destructions.
/// </summary>
public static class Scenes
{
    private const string KeptSceneName = "Kept";

    private static readonly List<Scene> loaded = [];
    private static Scene kept = new(KeptSceneName, KeptSceneName);
    private static Scene? active;
    private static (string Path, LoadMode Mode)? requested;

    /// <summary>Resolves a scene path to the template that builds it; set by the content system.</summary>
    public static Func<string, Template?>? TemplateSource { get; set; }

    public static event Action<Scene, LoadMode>? Loaded;
    public static event Action<Scene>? Unloaded;
    public static event Action<Scene?, Scene>? ActiveChanged;

    /// <summary>The scene new objects go into. Before any load, an empty scene of no name.</summary>
    public static Scene ActiveScene => active ??= AddLoaded(new Scene("", ""));

    /// <summary>The scene that holds the objects kept across loads.</summary>
    public static Scene KeptScene => kept;

    public static int LoadedCount => loaded.Count;

    public static Scene GetLoaded(int index) => loaded[index];

    public static bool IsLoadRequested => requested is not null;

    /// <summary>Asks for a scene to be loaded at the end of this frame; the caller goes on.</summary>
    public static void Load(string path, LoadMode mode = LoadMode.Single) => requested = (path, mode);

    /// <summary>Keeps the object's whole tree across scene loads.</summary>
    public static void Keep(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.scene == kept || !root.live)
            return;
        root.scene?.roots.Remove(root);
        kept.roots.Add(root);
        SetScene(root, kept);
    }

    public static bool IsKept(SceneObject obj) => obj.scene == kept;

    /// <summary>The first active object of that name, kept objects first.</summary>
    public static SceneObject? FindObject(string name)
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.roots)
            {
                var found = FindIn(root, name);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>The first component of type T on an active object, kept objects first.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>Appends every component of type T on the kept objects and in the loaded scenes to the list.</summary>
    public static void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.roots)
                root.GetComponentsInChildren(into, includeInactive);
        }
    }

    internal static IEnumerable<Scene> AllScenes()
    {
        yield return kept;
        foreach (var scene in loaded)
            yield return scene;
    }

    internal static void AddRoot(SceneObject obj, Scene scene)
    {
        obj.Transform.Detach();
        scene.roots.Add(obj);
        SetScene(obj, scene);
        obj.live = true;
        Lifecycle.RefreshActivity(obj);
    }

    internal static void MoveTree(SceneObject obj, Scene? scene)
    {
        if (scene is not null)
            SetScene(obj, scene);
    }

    private static void SetScene(SceneObject obj, Scene scene)
    {
        obj.scene = scene;
        obj.live = true;
        foreach (var child in obj.Transform.children)
            SetScene(child.SceneObject, scene);
    }

    private static SceneObject? FindIn(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy)
            return null;
        if (obj.Name == name)
            return obj;
        foreach (var child in obj.Transform.children)
        {
            var found = FindIn(child.SceneObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static Scene AddLoaded(Scene scene)
    {
        loaded.Add(scene);
        return scene;
    }

    /// <summary>Carries out a requested load: the old scenes go, the new objects are created, then announced.</summary>
    internal static void RunRequestedLoad()
    {
        if (requested is not { } request)
            return;
        requested = null;
        LoadNow(request.Path, request.Mode);
    }

    /// <summary>Loads a scene at once; the engine does this for the first scene and for requested loads.</summary>
    internal static bool LoadNow(string path, LoadMode mode)
    {
        var template = TemplateSource?.Invoke(path);
        if (template is null)
        {
            // Whatever asked to leave its scene for this one is left with nowhere to go; an added scene is only missed.
            var missing = $"The scene '{path}' is missing or cannot be read.";
            if (mode == LoadMode.Single)
                Application.Fail(missing + " The game cannot go on.");
            else
                Log.Error(missing);
            return false;
        }
        var previous = active;
        if (mode == LoadMode.Single)
        {
            DevicePictures.SceneLeft(previous is null ? null : Content.SceneAssetName(previous.Path), Assets.Pictures);
            var old = loaded.ToArray();
            foreach (var scene in old)
            {
                foreach (var root in scene.roots.ToArray())
                    Lifecycle.DestroyNow(root);
            }
            loaded.Clear();
            foreach (var scene in old)
            {
                scene.IsLoaded = false;
                Lifecycle.Notify(Unloaded, scene);
            }
        }
        var next = AddLoaded(new Scene(NameOf(path), path));
        var roots = Lifecycle.Build(template);
        if (mode == LoadMode.Single)
            active = next;
        foreach (var root in roots)
            AddRoot(root, next);
        AssetPrefetch.Clear(releaseUploads: true);
        if (mode == LoadMode.Single)
            Lifecycle.Notify(ActiveChanged, previous, next);
        Lifecycle.Notify(Loaded, next, mode);
        return true;
    }

    private static string NameOf(string path)
    {
        var slash = path.LastIndexOf('/');
        var name = slash < 0 ? path : path[(slash + 1)..];
        var dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }

    /// <summary>Forgets every scene and object without callbacks; only a fresh engine calls this.</summary>
    internal static void Reset()
    {
        loaded.Clear();
        kept = new Scene(KeptSceneName, KeptSceneName);
        active = null;
        requested = null;
        Loaded = null;
        Unloaded = null;
        ActiveChanged = null;
    }
}
