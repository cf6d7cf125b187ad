namespace Lamplight.Game;

// The runs of replays from the menus, of items used from the pouch, of the dog's actions and of the card game.
public partial class MultiMethodScript
{
    private const float GalleryFadeSeconds = 0.25f;
    private const float LogReturnSeconds = 0.5f;
    private const float MemoryFadeSeconds = 0.5f;

    /// <summary>The dog's action that hands back to the search screen rather than to the dog's own.</summary>
    public const string ToSearchScreenTag = "ToSearchScreen";

    /// <summary>The menu panel that a replay hides while it runs.</summary>
    public CanvasGroup? ignoreCanvas;

    /// <summary>A gallery replay: its talks stay out of the log, and the gallery fades back in afterwards.</summary>
    public IEnumerator DoEventWithGalleryMode()
    {
        var setting = targetSetting!;
        HidePanel();
        MarkTalks(setting);
        yield return DoEventBySettings(setting);
        if (Alive(ignoreCanvas))
        {
            ignoreCanvas.FadeTo(1f, GalleryFadeSeconds).SetEase(Ease.OutExpo);
            LetPanelBeUsed(ignoreCanvas);
        }
        yield return Wait.Seconds(GalleryFadeSeconds);
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.GALLERY);
        yield return null;
    }

    /// <summary>A replay from the talk log: its talks are not logged again, and the log comes back at once.</summary>
    public IEnumerator DoEventWithLogMode()
    {
        var setting = targetSetting!;
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.INVALID);
        HidePanel();
        MarkTalks(setting);
        yield return DoEventBySettings(setting);
        if (Alive(ignoreCanvas))
        {
            ignoreCanvas.Alpha = 1f;
            LetPanelBeUsed(ignoreCanvas);
        }
        yield return Wait.Seconds(LogReturnSeconds);
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.LOG);
        yield return null;
    }

    /// <summary>A memory's event watched again from the memory menu, which fades back in afterwards.</summary>
    public IEnumerator DoEventWithMemoryMode()
    {
        var setting = targetSetting!;
        if (Alive(ignoreCanvas))
        {
            Tweens.Kill(ignoreCanvas, complete: true);
            HidePanel();
        }
        yield return DoEventBySettings(setting);
        if (Alive(ignoreCanvas))
        {
            ignoreCanvas.FadeTo(1f, MemoryFadeSeconds).SetEase(Ease.OutExpo).SetId(ignoreCanvas);
            LetPanelBeUsed(ignoreCanvas);
        }
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.MEMORY_PREVIEW);
        yield return null;
    }

    /// <summary>An item used from the pouch; only a branch that pauses takes the world and Hal for its run.</summary>
    public IEnumerator DoEventWithItemMode()
    {
        var setting = targetSetting!;
        if (setting.isPause)
        {
            HideExploration(Hal.Instance);
            PauseWorld(setting);
        }
        else
        {
            FCScriptletController.Instance?.AllResume();
        }
        yield return DoEventBySettings(setting);
        if (!setting.isPause)
            yield break;
        FCScriptletController.Instance?.AllResume();
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, true);
        Hal.Instance?.Melt();
    }

    /// <summary>One of the dog's actions, told to the animals as it begins and ends.</summary>
    public IEnumerator DoEventWithDogMode()
    {
        var setting = targetSetting!;
        var panels = DCScriptletController.Instance;
        panels?.ChangeActive(RegisteredUIID.DOG_SCREEN, false);
        panels?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, false);
        StateReceptor.Instance?.OnStateEnter(CharactorState.DOG_EVENT_START, SceneObject);
        yield return DoEventBySettings(setting);
        StateReceptor.Instance?.OnStateEnter(CharactorState.DOG_EVENT_END, SceneObject);
        if (originTag == ToSearchScreenTag)
        {
            Hal.Instance?.Focus(Hal.RefocusSpeed, true);
            panels?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, true);
        }
        else
        {
            panels?.ChangeActive(RegisteredUIID.DOG_SCREEN, true);
        }
    }

    /// <summary>The card game: its branch brings the game up and nothing follows it here.</summary>
    public IEnumerator DoEventWithVoltaMode()
    {
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, false);
        yield return DoEventBySettings(targetSetting!);
    }

    private void HidePanel()
    {
        if (!Alive(ignoreCanvas))
            return;
        ignoreCanvas.Alpha = 0f;
        ignoreCanvas.BlocksRaycasts = false;
        ignoreCanvas.Interactable = false;
    }

    private static void LetPanelBeUsed(CanvasGroup panel)
    {
        panel.BlocksRaycasts = true;
        panel.Interactable = true;
    }
}
