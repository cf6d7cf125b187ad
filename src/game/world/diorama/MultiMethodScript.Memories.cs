namespace Lamplight.Game;

// The memory scenes: Hal captures an object as a memory, or looks at the current one again, on the meditation screen.
public partial class MultiMethodScript
{
    public const string BgmLowPass = "BGM_LowPass";
    public const string StageLowPass = "StageSE_LowPass";

    private const float CloseEyesSeconds = 1f;
    private const float ScreenSeconds = 0.5f;
    private const float OldImageSeconds = 1f;
    private const float MeditationPollSeconds = 0.5f;

    private Wait? meditationPoll;

    private Wait MeditationPoll => meditationPoll ??= Wait.Seconds(MeditationPollSeconds);

    /// <summary>
    /// Hal closes his eyes, the object is captured as the memory of the image id, and the meditation screen
    /// shows it against its past until the player leaves it.
    /// </summary>
    public IEnumerator TakeMemory(EventSettings.MethodInfo info)
    {
        var pocket = MemoryPocket.Instance;
        if (!Has(pocket, info, "memory list") || !Has(pocket.GetMemory(info.imageKey), info, "memory row for its image"))
            yield break;
        var hal = Hal.Instance;
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.INVALID);
        hal?.Trigger(CharactorState.HAL_CLOSE);
        yield return Wait.Seconds(CloseEyesSeconds);
        ScreenCaptureCamera.Instance?.TakeMemory(info.imageKey, Alive(info.targetDiorama) ? info.targetDiorama : null,
            info.cameraOffset);
        yield return null;
        var memory = pocket.GetMemory(info.imageKey)!;
        pocket.SetCurrentMemory(memory);
        yield return Meditate(pocket, memory);
        Hal.Instance?.Trigger(CharactorState.HAL_CANCEL);
        yield return Wait.Seconds(ScreenSeconds);
    }

    /// <summary>The meditation screen of the current memory, without a new capture.</summary>
    public IEnumerator LookMemory(EventSettings.MethodInfo info)
    {
        var pocket = MemoryPocket.Instance;
        if (!Has(pocket, info, "memory list"))
            yield break;
        var memory = pocket.GetCurrentMemory();
        if (!Has(memory, info, "current memory"))
            yield break;
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.INVALID);
        yield return null;
        yield return Meditate(pocket, memory);
    }

    // The screen opens on the picture, the past comes over it, the memory's own event plays, and then the player
    // has the screen until closing it.
    private IEnumerator Meditate(MemoryPocket pocket, MemoryPocket.MemoryDataSet memory)
    {
        var panels = DCScriptletController.Instance;
        panels?.ResetActive(RegisteredUIID.MEDITATION_SCREEN);
        panels?.ChangeActive(RegisteredUIID.MEDITATION_SCREEN, true);
        yield return Wait.Seconds(ScreenSeconds);
        panels?.ChangeActive(RegisteredUIID.OLD_IMAGE, true);
        yield return Wait.Seconds(OldImageSeconds);
        yield return NestEvent(pocket.GetEvent(memory));
        panels?.ChangeActive(RegisteredUIID.TO_NOW_BUTTON, true);
        panels?.ChangeActive(RegisteredUIID.MEDITATION_BACK, true);
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.MEDITATION);
        while (panels is not null && panels.IsActive(RegisteredUIID.MEDITATION_SCREEN))
            yield return MeditationPoll;
        var mixer = SyncBGMPlayer.Instance?.mixer;
        mixer?.ClearFloat(BgmLowPass);
        mixer?.ClearFloat(StageLowPass);
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.INVALID);
        yield return Wait.Seconds(ScreenSeconds);
    }
}
