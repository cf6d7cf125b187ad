namespace Lamplight.Game;

/// <summary>
/// A dialog: input is locked while it moves, one lock pattern is set when it has opened and another, or the one
/// found at its opening, when it has closed; it may pause the world and filter the sound while it is open.
/// </summary>
public class DCDialog : DCScriptlet
{
    public RequestLockPatternID openLockPatternID = RequestLockPatternID.NOCHANGE;

    /// <summary>Set when the closing ends; UNDO restores the pattern found at the opening.</summary>
    public RequestLockPatternID closeLockPatternID = RequestLockPatternID.NOCHANGE;

    public bool isPauseScreen;
    public bool ignoreLowPass;
    public bool isLowPass;
    public float lowPassFreq = 400f;

    /// <summary>Resume the world at close even when it was already paused at the opening.</summary>
    public bool isPrePauseScreen;

    /// <summary>The pattern found at the opening, restored by UNDO.</summary>
    public RequestLockPatternID tmpLockPatternID { get; private set; } = RequestLockPatternID.NOCHANGE;

    public bool isPauseEnter { get; private set; }

    // Between an opening that looked at the world's pause and the end of the closing that hands it back.
    private bool isPauseTaken;

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        // Reopened during its own closing, the pattern now is the lock of that closing: keep the first one.
        if (closeLockPatternID == RequestLockPatternID.UNDO && !isCancel)
            tmpLockPatternID = Receptor?.GetLockPattern() ?? RequestLockPatternID.NOCHANGE;
        // Opened again while its own pause still holds, the dialog keeps what it found at its first opening.
        if (isPauseScreen)
        {
            if (!isPauseTaken)
                isPauseEnter = WorldPause.IsPaused;
            isPauseTaken = true;
            WorldPause.Pause();
        }
        Receptor?.ChangeLockPattern(RequestLockPatternID.INVALID);
        if (isLowPass && !ignoreLowPass)
            MusicLowPass.Set(lowPassFreq);
    }

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        if (openLockPatternID != RequestLockPatternID.NOCHANGE)
            Receptor?.ChangeLockPattern(openLockPatternID);
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        base.DCStartOnDisable(isCancel);
        Receptor?.ChangeLockPattern(RequestLockPatternID.INVALID);
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        if (isPauseScreen)
        {
            WorldPause.Release(isPauseEnter, isPrePauseScreen);
            isPauseEnter = false;
            isPauseTaken = false;
        }
        if (closeLockPatternID != RequestLockPatternID.NOCHANGE)
        {
            Receptor?.ChangeLockPattern(closeLockPatternID == RequestLockPatternID.UNDO
                ? tmpLockPatternID
                : closeLockPatternID);
        }
        if (isLowPass && !ignoreLowPass)
            MusicLowPass.Clear();
    }

    private static InputReceptor? Receptor => InputReceptor.Instance;
}
