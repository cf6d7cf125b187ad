namespace Lamplight.Game;

/// <summary>
/// A full screen: it may pause the world, bring the camera back to Hal, filter the music and stage sounds, run a
/// named post effect over its open and close times, and set a lock pattern when it has opened, or close again at
/// once and start an event script in its place.
/// </summary>
public class DCScreen : DCScriptlet
{
    public const float FocusSpeed = 0.15f;

    public RequestLockPatternID lockPatternID = RequestLockPatternID.NOCHANGE;
    public bool isPauseScreen;
    public bool isFocusHal;

    /// <summary>Leave the mixer, and the effect at opening, alone.</summary>
    public bool ignoreLowPass;

    public bool isLowPass;
    public float lowPassFreq = 400f;

    /// <summary>Replaces the screen when its conditions hold at the end of the opening.</summary>
    public MultiMethodScript? searchScreenEvent;

    public bool useEffect;
    public string effectName = "";

    /// <summary>Resume the world at close even when it was already paused at the opening.</summary>
    public bool isPrePauseScreen;

    /// <summary>The screen is closing so as to start its event script.</summary>
    public bool doEvent { get; private set; }

    public bool isPauseEnter { get; private set; }

    // Between an opening that looked at the world's pause and the end of the closing that hands it back.
    private bool isPauseTaken;

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        // Opened again while its own pause still holds, the screen keeps what it found at its first opening.
        if (isPauseScreen && !isPauseTaken)
        {
            isPauseTaken = true;
            isPauseEnter = WorldPause.IsPaused;
            if (!isPauseEnter)
                WorldPause.Pause();
        }
        if (isFocusHal)
            FocusHal();
        if (ignoreLowPass)
            return;
        if (isLowPass)
            MusicLowPass.Set(lowPassFreq);
        else
            MusicLowPass.Clear();
        if (useEffect)
            Effect(1f, openDuration);
    }

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        if (lockPatternID == RequestLockPatternID.NOCHANGE)
            return;
        if (searchScreenEvent is not null && searchScreenEvent.CheckAllFlag())
        {
            doEvent = true;
            SetDCActive(false);
            return;
        }
        InputReceptor.Instance?.ChangeLockPattern(lockPatternID);
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        base.DCStartOnDisable(isCancel);
        if (useEffect)
            Effect(0f, closeDuration);
    }

    // The mixer stays as the opening left it.
    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        if (isPauseScreen)
        {
            WorldPause.Release(isPauseEnter, isPrePauseScreen);
            isPauseEnter = false;
            isPauseTaken = false;
        }
        if (doEvent)
        {
            doEvent = false;
            searchScreenEvent?.Trigger();
        }
    }

    private static void FocusHal() => Hal.Instance?.Focus(FocusSpeed, true);

    private void Effect(float level, float duration) =>
        PostEffectController.Instance?.ControllEffect(effectName, level, duration);
}
