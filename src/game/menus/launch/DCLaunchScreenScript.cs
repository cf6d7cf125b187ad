namespace Lamplight.Game;

/// <summary>
/// The launch screen: reads the slots and the settings, plays its steps one after another, then hands over to
/// the title scene and the title screen. It opens by default on the first frame; nothing else opens it.
/// </summary>
public sealed class DCLaunchScreenScript : DCScriptlet
{
    private const int FirstWaitMilliseconds = 1;
    private const float SkippedStepTime = 0.001f;

    public string launchScene = "TitleScene";

    public List<LauncherTimeScript> list = [];

    /// <summary>Every timed step lasts a millisecond and the first wait goes.</summary>
    public bool skipLoadLogo;

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        var saver = DataSaver.Instance;
        saver?.LoadSummarys();
        Log.Info("<color=orange>確認点1</color>");
        saver?.LoadConfig();
        _ = Display();
    }

    // The end of the opening is the end of the launch, which the sequence calls itself.
    public override void DCEndOnEnable() { }

    public async Task Display()
    {
        if (!skipLoadLogo)
            await LauncherTimeScript.RealDelay(FirstWaitMilliseconds);
        foreach (var step in list)
        {
            if (!Alive(this))
                return;
            if (!Alive(step) || !step.IsValid())
                continue;
            step.ui!.SetDCActive(true);
            if (skipLoadLogo)
                step.time = SkippedStepTime;
            await step.WaitAsync();
            if (Alive(step) && Alive(step.ui))
                step.ui.SetDCActive(false);
        }
        // A scene load during the launch has taken the screen with its scene.
        if (!Alive(this))
            return;
        base.DCEndOnEnable();
        Scenes.Load(launchScene);
        SetDCActive(false);
        var switcher = DCScriptletController.Instance;
        switcher?.ChangeActive(RegisteredUIID.LAUNCH_SCREEN, false);
        switcher?.ChangeActive(RegisteredUIID.TITLE_SCREEN, true);
        Destroy(SceneObject);
    }
}
