using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A place of the game from its own content, loaded over the launch scene's base system as a new game or a scene
/// change brings it: Hal stands in it with the search screen open, and its objects are reached by their paths.
/// </summary>
public abstract class PlaceTest : EngineTest
{
    private const int StartFrames = 3;

    private const string StandingMotion = "FRONT_IDLE";

    protected PlaceTest()
    {
        GameStart.UseContent(TempContent.Game());
        Input.UseBindings(GameBindings.Load());
        Scenes.Load(GameStart.FirstScene);
        RunFrames(1);
    }

    protected static Hal Hal => Hal.Instance!;

    protected static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    protected static Vector2 HalAt => Hal.body2d!.Position;

    /// <summary>
    /// Loads the place. Without a start point a new game begins in it, with Hal fallen where the launch left
    /// him; with one it is entered the way a scene change enters it. The flags are set first, as the story so
    /// far would have left them.
    /// </summary>
    protected void Open(string scene, string? startPoint = null, params SaveIDWithBoolValue[] flags)
    {
        foreach (var flag in flags)
            Flags.setBoolValue(flag, true);
        if (startPoint is not null)
        {
            Flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, startPoint);
            Flags.setBoolValue(SaveIDWithBoolValue.SCENE_CHANGING, true);
        }
        Scenes.Load(scene);
        TitleOperator.ShowHal(startPoint is null ? TitleOperator.FallMotion : StandingMotion);
        RunFrames(StartFrames);
        NightRoad.WaitForSearchScreen(() => RunFrames(1));
        RunUntil(() => Hal.footCollider!.isGround, "Hal to stand on the ground");
    }

    /// <summary>An object of the place by its path in the scene file, whether it is active or not.</summary>
    protected internal static SceneObject At(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        var scene = Scenes.ActiveScene;
        for (var i = 0; i < scene.RootCount; i++)
        {
            var root = scene.GetRoot(i);
            if (root.Name != rootName)
                continue;
            var found = slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
            if (found is not null)
                return found.SceneObject;
        }
        throw new InvalidOperationException($"{scene.Name} has no object '{path}'.");
    }

    protected static T At<T>(string path) where T : class =>
        At(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}.");

    /// <summary>The name of the branch that the event script would run now, or none.</summary>
    protected static string? Chosen(string scriptPath)
    {
        var script = At<MultiMethodScript>(scriptPath);
        return script.Init() ? script.targetSetting!.SceneObject.Name : null;
    }

    /// <summary>Carries out the commands of a branch that take effect at once, as its run would.</summary>
    protected static void RunImmediate(string scriptPath, string branchPath)
    {
        var script = At<MultiMethodScript>(scriptPath);
        foreach (var command in At<EventSettings>(branchPath).sequenses)
        {
            if (!script.isYield(command))
                script.CallMethod(command);
        }
    }

    /// <summary>Walks Hal along points of the place, as a path command does, until he has arrived.</summary>
    protected void WalkPath(params string[] points)
    {
        Hal.SetMovePath([.. points.Select(p => At(p).Transform)], Hal.defaultSpeed);
        RunUntil(Hal.IsArrival, $"Hal to walk {string.Join(", ", points)}", 400);
        RunUntil(() => Hal.footCollider!.isGround, "Hal to stand on the ground");
    }

    protected void RunUntil(Func<bool> done, string what, int limit = 600)
    {
        for (var frame = 0; frame < limit && !done(); frame++)
            RunFrames(1);
        Assert.True(done(), $"Waited {limit} frames for {what}.");
    }

    /// <summary>
    /// A save taken now and continued from, with what the game did after the save (if anything) forgotten, until
    /// the scene is back and ready and Hal stands on its ground.
    /// </summary>
    protected void SaveAndContinue(string scene, string place, Func<bool> ready, int limit, Action? afterTheSave = null)
    {
        ScreenCaptureCamera.Instance!.TakeSave(true, "", "");
        RunFrames(2);
        SBox.I().SaveWait();
        afterTheSave?.Invoke();
        var saver = DataSaver.Instance!;
        saver.LoadSummarys();
        saver.LoadAll(saver.GetSummarySaveDatas().First(s => s.lastSceneName == scene));
        RunUntil(() => Scenes.ActiveScene.Name == scene && ready(), $"the continue to give Hal the {place}", limit);
        RunUntil(() => Hal.footCollider!.isGround, "Hal to stand on the ground");
    }
}
