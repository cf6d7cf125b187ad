using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A test with scenes built in code around a base system: the quit watcher, the frame driver and the event
/// sequencer on one kept object named "BaseSystem".
/// </summary>
public abstract class FrameworkTest : EngineTest
{
    private readonly Dictionary<string, Template> scenes = [];

    protected FrameworkTest(string? dataFolder = null, string systemLanguage = "en-US")
        : base(dataFolder, systemLanguage)
    {
        Journal.Lines.Clear();
        CodeTemplate.ServeScenes(scenes);
    }

    protected static FCScriptletController Driver => FCScriptletController.Instance!;

    protected static EventSequenser Sequencer => EventSequenser.Instance!;

    protected void DefineScene(string name, Action<CodeTemplate.Builder> build) => scenes[name] = new CodeTemplate(build);

    /// <summary>Loads a scene at the end of one frame; its objects are created but not yet started.</summary>
    protected void Load(string name)
    {
        Scenes.Load(name);
        RunFrames(1);
    }

    /// <summary>Loads a scene and runs the frame in which its objects start and are first driven.</summary>
    protected void LoadAndStart(string name)
    {
        Load(name);
        RunFrames(1);
    }

    protected static SceneObject BaseSystem(CodeTemplate.Builder b)
    {
        var root = b.Root("BaseSystem");
        root.AddComponent<QuitScript>();
        root.AddComponent<FCScriptletController>();
        root.AddComponent<EventSequenser>();
        return root;
    }

    protected static T Find<T>(string objectName) where T : Component =>
        SceneObject.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{objectName}'.");
}
