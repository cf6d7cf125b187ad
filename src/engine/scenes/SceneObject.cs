namespace Lamplight.Engine;

/// <summary>A named thing in a scene: a transform in a tree, a tag, a layer and a list of components.</summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = [];
    internal Scene? scene;
    internal bool live;
    private bool activeSelf = true;
    internal bool activeInHierarchy;

    /// <summary>A live object at the root of the active scene, as code creates one.</summary>
    public SceneObject(string name = "Object") : this(name, detached: true)
    {
        Scenes.AddRoot(this, Scenes.ActiveScene);
    }

    private SceneObject(string name, bool detached)
    {
        _ = detached;
        Name = name;
        Transform = new Transform { owner = this, callbacks = ComponentCallbacks.Of(typeof(Transform)) };
        components.Add(Transform);
    }

    /// <summary>An object that is in no scene yet and runs no callbacks until it is placed in one.</summary>
    internal static SceneObject CreateDetached(string name) => new(name, detached: true);

    public Transform Transform { get; }

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; }

    public Scene? Scene => scene;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activation calls enable or disable at once, inside this call, down the tree.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed)
            return;
        activeSelf = value;
        Lifecycle.RefreshActivity(this);
    }

    public int ComponentCount => components.Count;

    public Component GetComponentAt(int index) => components[index];

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal Component AddComponent(Component component)
    {
        component.owner = this;
        component.callbacks = ComponentCallbacks.Of(component.GetType());
        components.Add(component);
        if (live && activeInHierarchy)
            Lifecycle.Activate(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
                return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.destroyed)
                return c;
        }
        return null;
    }

    /// <summary>Appends every component of type T on this object to the list.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
                into.Add(t);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && live)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && live)
            return;
        GetComponents(into);
        foreach (var child in Transform.children)
            child.SceneObject.GetComponentsInChildren(into, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The names from the root down to this object, joined by '/'.</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.SceneObject.Path + "/" + Name;

    /// <summary>A copy of an object and everything under it, placed under the parent or at the scene root.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Instantiate(new ObjectCopy(original), parent);

    /// <summary>Builds a template's objects with all their fields set, then places and creates them.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var roots = Lifecycle.Build(template);
        SceneObject? first = null;
        foreach (var root in roots)
        {
            first ??= root;
            if (parent is not null)
                root.Transform.AttachDetached(parent);
            else
                Scenes.AddRoot(root, Scenes.ActiveScene);
        }
        return first ?? throw new InvalidOperationException($"Template '{template.Name}' holds no object.");
    }

    /// <summary>The first active object of that name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => Scenes.FindObject(name);
}
