using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A play scene on a base system with the flag store, input, the UI switch, the presentation and the game's
/// sound services from its content, and a search marker template in the driver's list.
/// </summary>
public abstract class WorldTest : FrameworkTest
{
    protected readonly List<string> Lines = [];

    protected WorldTest()
    {
        ContentTypes.Register(typeof(GameStart).Assembly);
        Assets.Open(TempContent.Game());
        DefineScene("Base", b =>
        {
            var root = BaseSystem(b);
            root.AddComponent<NoSceneSaveData>();
            root.AddComponent<InputReceptor>();
            root.AddComponent<DCScriptletController>();
            var templates = root.AddComponent<TemplateList>();
            templates.registeredClips.Add(new TemplateList.TemplateName
            {
                name = NCDioramaScriptlet.MarkerTemplateName,
                templateObject = new CodeTemplate(m =>
                {
                    var marker = m.Root("Marker");
                    var sprite = marker.AddComponent<SpriteRenderer>();
                    marker.AddComponent<SearchMarker>().renderer = sprite;
                }),
            });
            root.GetComponent<FCScriptletController>()!.templateList = templates;
        });
        LoadAndStart("Base");
        var baseSystem = SceneObject.Find("BaseSystem")!.Transform;
        SceneObject.Instantiate(Assets.Load<Template>("templates/Presentation")!, baseSystem);
        SceneObject.Instantiate(Assets.Load<Template>("templates/Sound")!, baseSystem);
        RunFrames(1);
        Log.MessageLogged += m => Lines.Add(m.Text);
    }

    protected static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    /// <summary>A branch on its own object, with its commands.</summary>
    protected static EventSettings Branch(SceneObject obj, params EventSettings.MethodInfo[] commands)
    {
        var branch = obj.AddComponent<EventSettings>();
        branch.sequenses = [.. commands];
        return branch;
    }

    /// <summary>An event script with one branch that passes while the bool flag is as given.</summary>
    protected static MultiMethodScript Script(SceneObject obj, SaveIDWithBoolValue flag = SaveIDWithBoolValue.UNSET,
        bool value = false)
    {
        var script = obj.AddComponent<MultiMethodScript>();
        var branch = obj.AddComponent<EventSettings>();
        if (flag != SaveIDWithBoolValue.UNSET)
            branch.boolKeys.Add(new EventSettings.BoolValueSet { key = flag, value = value });
        script.settings.Add(branch);
        return script;
    }

    /// <summary>The scene's camera: it follows its targets and carries the far layers' blur.</summary>
    protected static FollowCamera SceneCamera(CodeTemplate.Builder b)
    {
        var obj = b.Root("SceneCamera");
        obj.AddComponent<Camera>();
        var blur = obj.AddComponent<PostEffect>();
        (blur.name, blur.level, blur.ease) = (NCBlurAreaScriptlet.BlurEffect, NCBlurAreaScriptlet.ClearLevel, Ease.Linear);
        return obj.AddComponent<FollowCamera>();
    }

    protected static PostEffect Blur => Find<PostEffect>("SceneCamera");

    /// <summary>Runs frames until the condition holds, failing with what it waited for after the limit.</summary>
    protected void RunUntil(Func<bool> done, string waitingFor, int frames = 300)
    {
        for (var i = 0; i < frames && !done(); i++)
            RunFrames(1);
        Assert.True(done(), $"Waited {frames} frames for {waitingFor}.");
    }
}
