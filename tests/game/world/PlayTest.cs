using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A test on the game's own base system from the launch scene, with Hal standing on the night road, and play scenes
/// built in code that can be loaded after it.
/// </summary>
public abstract class PlayTest : EngineTest
{
    protected readonly List<string> Lines = [];
    private readonly Dictionary<string, Template> scenes = [];

    protected PlayTest(string? dataFolder = null)
        : base(dataFolder)
    {
        GameStart.UseContent(TempContent.Game());
        Input.UseBindings(GameBindings.Load());
        var fromContent = Scenes.TemplateSource;
        Scenes.TemplateSource = path => scenes.GetValueOrDefault(path) ?? fromContent?.Invoke(path);
        Scenes.Load(GameStart.FirstScene);
        RunFrames(1);
        Scenes.Load(NightRoad.Scene);
        RunFrames(3);
        NightRoad.WaitForSearchScreen(() => RunFrames(1));
        Log.MessageLogged += m => Lines.Add(m.Text);
    }

    protected static Hal Hal => Hal.Instance!;

    protected static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    protected static InputReceptor Receptor => InputReceptor.Instance!;

    protected static Vector2 HalAt => Hal.Transform.Position.AsVector2();

    protected void DefineScene(string name, Action<CodeTemplate.Builder> build) => scenes[name] = new CodeTemplate(build);

    /// <summary>An object of the running scene at a place.</summary>
    protected static SceneObject Put(string name, Vector2 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        return obj;
    }

    /// <summary>An event script with one branch that passes while the bool flag is as given.</summary>
    protected static MultiMethodScript Script(SceneObject obj, SaveIDWithBoolValue flag = SaveIDWithBoolValue.UNSET,
        bool value = false, params EventSettings.MethodInfo[] commands)
    {
        var script = obj.AddComponent<MultiMethodScript>();
        var branch = obj.AddComponent<EventSettings>();
        if (flag != SaveIDWithBoolValue.UNSET)
            branch.boolKeys.Add(new EventSettings.BoolValueSet { key = flag, value = value });
        branch.sequenses = [.. commands];
        script.settings.Add(branch);
        return script;
    }

    // An element of the base system, set up before it wakes, as scene data would be.
    protected static void Element(string name, RegisteredUIID id, bool open)
    {
        // The game's own element of the id, such as the search screen, gives way to the stand-in.
        var elements = new List<DCScriptlet>();
        Scenes.FindAll(elements, includeInactive: true);
        foreach (var element in elements.Where(e => e.selfUIID == id))
        {
            DCScriptletController.Instance!.RemoveLineUp(element);
            SceneObject.Destroy(element.SceneObject);
        }
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.SetParent(SceneObject.Find("BaseSystem")!.Transform);
        Panel.On(obj, id, open, 0f, 0f);
        obj.SetActive(true);
    }

    // The launch has the night's music loaded before any play scene starts.
    protected void LoadMusic()
    {
        var loading = AudioResourceList.Instance!.LoadBundleAsync("bgm_night");
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (!loading.IsCompleted && limit.Elapsed < TimeSpan.FromSeconds(10))
        {
            foreach (var bundle in AudioBundles.Loaded)
                bundle.Reading?.Wait(TimeSpan.FromSeconds(10));
            RunFrames(1);
        }
        Assert.NotNull(loading.Result);
    }

    protected void RunUntil(Func<bool> done, string what, int limit = 300)
    {
        for (var frame = 0; frame < limit && !done(); frame++)
            RunFrames(1);
        Assert.True(done(), $"Waited {limit} frames for {what}.");
    }
}
