namespace Lamplight.Tests;

/// <summary>A component that writes each callback it gets into a shared journal, and can act inside one.</summary>
public class Probe : Component
{
    public static readonly List<string> Journal = [];

    public string Label = "";
    public Action<Probe>? OnCreate;
    public Action<Probe>? OnStart;
    public Action<Probe>? OnFrame;
    public Action<Probe>? OnEnable;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void OnHostCreate() { Note("create"); OnCreate?.Invoke(this); }
    protected internal override void OnHostEnable() { Note("enable"); OnEnable?.Invoke(this); }
    protected internal override void OnHostStart() { Note("start"); OnStart?.Invoke(this); }
    protected internal override void OnHostFrame() { Note("frame"); OnFrame?.Invoke(this); }
    protected internal override void OnHostDisable() => Note("disable");
    protected internal override void OnHostDestroy() => Note("destroy");

    public static Probe On(SceneObject obj, string label)
    {
        var probe = new Probe { Label = label };
        obj.AddComponent(probe);
        return probe;
    }
}

/// <summary>A template built in code, for tests that need a scene or template without a file.</summary>
public sealed class CodeTemplate(Action<CodeTemplate.Builder> build) : Template
{
    public sealed class Builder(List<SceneObject> roots)
    {
        public SceneObject Root(string name)
        {
            var obj = NewObject(name);
            roots.Add(obj);
            return obj;
        }

        public SceneObject Child(SceneObject parent, string name)
        {
            var obj = NewObject(name);
            PlaceUnder(obj, parent);
            return obj;
        }
    }

    protected internal override void Build(List<SceneObject> roots) => build(new Builder(roots));

    /// <summary>Serves templates as scenes by path for the duration of a test.</summary>
    public static void ServeScenes(Dictionary<string, Template> scenes) =>
        Scenes.TemplateSource = path => scenes.GetValueOrDefault(path);
}
