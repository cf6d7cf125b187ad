using Opcode = Lamplight.Game.EventSettings.MethodInfo.MethodType;

namespace Lamplight.Game;

// The run of the chosen branch in an ordinary event: what is frozen, paused and saved around the commands.
public partial class MultiMethodScript
{
    private const string InterruptWaitLine = "INTERRUPT:wait";

    private static readonly List<FCPausableScriptlet> halPausables = [];

    /// <summary>Runs the branch <see cref="Init"/> chose, in the way the mode asks.</summary>
    public override IEnumerator DoEvent()
    {
        if (targetSetting is null)
            yield break;
        switch (eventMode)
        {
            case EventMode.EVENT or EventMode.INTERRUPT: yield return DoEventWithEventMode(); break;
            case EventMode.GALLERY: yield return DoEventWithGalleryMode(); break;
            case EventMode.LOG: yield return DoEventWithLogMode(); break;
            case EventMode.MEMORY: yield return DoEventWithMemoryMode(); break;
            case EventMode.ITEM: yield return DoEventWithItemMode(); break;
            case EventMode.DOG: yield return DoEventWithDogMode(); break;
            case EventMode.VOLTA: yield return DoEventWithVoltaMode(); break;
            default: yield return null; break;
        }
    }

    /// <summary>
    /// An ordinary event: Hal still, input on the text box and, when the branch asks, the world paused while it
    /// runs; a run that will change the scene saves first, any other saves when it ends.
    /// </summary>
    public IEnumerator DoEventWithEventMode()
    {
        var setting = targetSetting!;
        if (eventMode == EventMode.INTERRUPT)
            yield return WaitForWorld();
        var hal = Hal.Instance;
        if (freezeOnStart)
            HideExploration(hal);
        if (setting.isPause)
            PauseWorld(setting);
        // A run that leaves the scene never autosaves at its end, whether or not it saved before leaving.
        if (IsIncludeChangeScene(setting) is { } change)
        {
            if (!ignoreJumpSave && ScreenCaptureCamera.Instance is { } camera)
            {
                camera.TakeSave(!change.isBackup, change.clipName, change.stringValue);
                if (change.isBackup)
                    yield return WaitForBackup(camera);
            }
            saveOnFinish = false;
        }
        hal?.ResetOffset();
        yield return DoEventBySettings(setting);

        FCScriptletController.Instance?.AllResume();
        if (hal is not null)
        {
            hal.Focus(Hal.RefocusSpeed, true);
            hal.lastDioramaOffset = Vector2.Zero;
        }
        if (freezeOnStart)
        {
            hal?.Melt();
            InputReceptor.Instance?.SetLock(false);
            DCScriptletController.Instance?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, true);
        }
        if (saveOnFinish)
        {
            SceneHandOver.End();
            Save(false, "");
        }
        // The run ends in this frame: one frame more would keep it counted as the running event after the search
        // screen is back, and Hal would refuse a search pressed as it opens.
    }

    /// <summary>Walks the branch's commands in order, waiting for each awaited one to end.</summary>
    public IEnumerator DoEventBySettings(EventSettings settings)
    {
        var commands = settings.sequenses;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (isYield(command))
                yield return CallYieldMethod(command);
            else
                CallMethod(command);
        }
    }

    /// <summary>Asks for a save with the next rendered frame: an autosave, or a backup into the named slot.</summary>
    public void Save(bool isBackup, string name) => ScreenCaptureCamera.Instance?.TakeSave(!isBackup, name, "");

    public void Freeze() => Hal.Instance?.Freeze();

    public void Melt() => Hal.Instance?.Melt();

    // A backup is only queued once the camera has rendered its picture, so the wait is for that frame first and
    // then for the worker to have written it: the branch that follows may end the game, and a player who closes it
    // then must find the backup whole.
    private static IEnumerator WaitForBackup(ScreenCaptureCamera camera)
    {
        while (Alive(camera) && camera.takeRequest == ScreenCaptureCamera.REQUEST_CAPTURE_SAVE)
            yield return null;
        yield return SBox.SaveWaitPerFrame();
    }

    // While a menu holds the world paused, an interrupting event neither runs nor counts as running.
    private IEnumerator WaitForWorld()
    {
        while (FCScriptletController.Instance?.IsAllPause() ?? false)
        {
            alive = false;
            wait = true;
            if (Log.IsOn)
                Log.Info(InterruptWaitLine, this);
            yield return null;
        }
        wait = false;
        alive = true;
    }

    private static void HideExploration(Hal? hal)
    {
        hal?.Freeze();
        var panels = DCScriptletController.Instance;
        panels?.ChangeActive(RegisteredUIID.DOG_SCREEN, false);
        panels?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, false);
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.TEXTBOX);
    }

    // Everything driven stops but Hal, with all that hangs under him, and what the branch lists.
    private static void PauseWorld(EventSettings setting)
    {
        FCScriptletController.Instance?.AllPause();
        if (Hal.Instance is { } hal)
        {
            hal.SceneObject.GetComponentsInChildren(halPausables, includeInactive: true);
            foreach (var pausable in halPausables)
                pausable.FCResume();
            halPausables.Clear();
        }
        foreach (var pausable in setting.ignorePauseList)
        {
            if (Alive(pausable))
                pausable.FCResume();
        }
    }

    // The talks at the top of the branch stay out of the talk log from now on; nested ones are left as they are.
    private static void MarkTalks(EventSettings setting)
    {
        foreach (var command in setting.sequenses)
        {
            if (command.type == Opcode.TALK_TEXT)
                command.isBackup = true;
        }
    }
}
