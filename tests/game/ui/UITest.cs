using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A test of the game's UI on a base system with the input receptor, the flag store and the UI switch, and a
/// 256 by 144 canvas that the test fills.
/// </summary>
public abstract class UITest : FrameworkTest
{
    protected const int FramesPerSecond = 60;

    protected static DCScriptletController Panels => DCScriptletController.Instance!;

    protected static InputReceptor Receptor => InputReceptor.Instance!;

    protected static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    /// <summary>Builds and starts the scene; <paramref name="fill"/> puts the test's objects on the canvas.</summary>
    protected void StartWith(Action<CodeTemplate.Builder, SceneObject> fill, Action<SceneObject>? baseSystem = null)
    {
        DefineScene("UI", b =>
        {
            var root = BaseSystem(b);
            root.AddComponent<InputReceptor>();
            root.AddComponent<NoSceneSaveData>();
            root.AddComponent<DCScriptletController>();
            baseSystem?.Invoke(root);
            var canvas = b.Root("Canvas");
            canvas.AddComponent<Canvas>();
            fill(b, canvas);
        });
        LoadAndStart("UI");
    }

    /// <summary>The game's own content for its assets; scenes still come from the test.</summary>
    protected static void UseGameContent()
    {
        var scenes = Scenes.TemplateSource;
        GameStart.UseContent(Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!);
        Scenes.TemplateSource = scenes;
    }

    protected void Seconds(float seconds) => RunFrames((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>An object with a rectangle of the size, under the parent.</summary>
    protected static SceneObject Rect(CodeTemplate.Builder b, SceneObject parent, string name, Vector2 size)
    {
        var obj = b.Child(parent, name);
        obj.AddComponent<RectTransform>().SizeDelta = size;
        return obj;
    }

    protected static T Element<T>(SceneObject obj, RegisteredUIID id, float openDuration, float closeDuration,
        bool open = false) where T : DCScriptlet, new()
    {
        var element = obj.AddComponent<T>();
        element.selfUIID = id;
        element.openDuration = openDuration;
        element.closeDuration = closeDuration;
        element.DCActive = open;
        return element;
    }
}
