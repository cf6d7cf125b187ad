namespace Lamplight.Game;

/// <summary>
/// The title's answer to OK and CONFIG: OK goes on to the load list when slots exist and starts a new game
/// otherwise, once the player has been told to look at the settings; CONFIG opens the settings.
/// </summary>
public sealed class TitleOperator : DCScriptlet, IVoidRequestHandler
{
    public const float GameStartDelay = 0.25f;
    public const float FocusSpeed = 0.15f;
    [CommonSound]
    public const string EnterSound = "enter";
    public const string AssertText = "UI_CONFIG_ASSERT_0000";
    public const string AssertIcon = "195";
    public const string FallMotion = "FALL_IDLE";

    private static readonly Vector2 FullInfluence = new(1f, 1f);

    public Transform? target;

    public string firstScene = "";

    /// <summary>Every opening deletes all slots, and OK always starts a new game.</summary>
    public bool noLoadMode;

    /// <summary>The notice to look at the settings has been shown.</summary>
    public bool assert;

    // A new game is on its way; further OKs wait for nothing.
    private bool starting;

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        if (noLoadMode)
            DataSaver.Instance?.DeleteAll();
        var receptor = InputReceptor.Instance;
        receptor?.AddVoidHandler(InputRequestID.OK, this);
        receptor?.AddVoidHandler(InputRequestID.CONFIG, this);
        if (FollowCamera.Main is not { } camera)
            return;
        camera.Targets.Clear();
        if (target is not null)
            camera.Targets.Add(target, FullInfluence, Vector2.Zero);
        camera.CenterOnTargets();
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        var receptor = InputReceptor.Instance;
        receptor?.RemoveVoidHandler(InputRequestID.OK, this);
        receptor?.RemoveVoidHandler(InputRequestID.CONFIG, this);
        VibrationPlayer.Instance?.Stop(0);
    }

    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (!IsValid() || InputReceptor.Instance?.GetLockPattern() != RequestLockPatternID.TITLE)
            return;
        if (requestKey == InputRequestID.CONFIG)
            DCScriptletController.Instance?.ChangeActive(RegisteredUIID.CONFIG_SCREEN, true);
        else if (requestKey == InputRequestID.OK)
            Confirm();
    }

    private void Confirm()
    {
        if (starting)
            return;
        if (!(ConfigSaveData.Instance?.ExistData() ?? false) && !assert)
        {
            var text = LanguageDictionary.Instance?.GetText(AssertText) ?? AssertText;
            NotificationPost.Instance?.Post(new NotificationPost.Notice(NotificationPost.NoticeType.SYSTEM, AssertIcon, text));
            assert = true;
            return;
        }
        SEPlayer.Instance?.PlayOneShot(EnterSound, 1f, true);
        // The notice speaks of the title's own choice; it would lie over the load list or the first place.
        NotificationPost.Instance?.Clear();
        if (!noLoadMode && DataSaver.Instance?.GetSummarySaveDatas().Count > 0)
        {
            GameContinue();
            return;
        }
        starting = true;
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.LOADING, true);
        Invoke(nameof(GameStart), GameStartDelay);
    }

    public void GameContinue() =>
        DCScriptletController.Instance?.ChangeScreen(RegisteredUIID.TITLE_SCREEN, RegisteredUIID.LOAD_SCREEN);

    public void GameStart()
    {
        Scenes.Load(firstScene);
        ShowHal(FallMotion);
        var switcher = DCScriptletController.Instance;
        switcher?.ChangeActive(RegisteredUIID.TITLE_SCREEN, false);
        switcher?.DestroyUI(RegisteredUIID.TITLE_SCREEN);
        switcher?.DestroyUI(RegisteredUIID.LAUNCH_SCREEN);
        switcher?.DestroyUI(RegisteredUIID.LOAD_SCREEN);
        DataSaver.Instance?.GameStart();
    }

    /// <summary>Shows Hal with the camera on him, entering the motion when one is named; a game begins here.</summary>
    public static void ShowHal(string? motion)
    {
        if (Hal.Instance is { } hal)
        {
            hal.SceneObject.SetActive(true);
            hal.Focus(FocusSpeed, true);
            if (motion is not null)
                hal.EnterAnimation(motion);
        }
        FollowCamera.Main?.CenterOnTargets();
    }
}
