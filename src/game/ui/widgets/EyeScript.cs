namespace Lamplight.Game;

/// <summary>
/// The eye button of the search screen, which opens the memory screen. It stays hidden until its story flag
/// unlocks it, and while its mute flag is on or Hal waits for his blue shoes.
/// </summary>
public class EyeScript : UnlockableButton, IStringRequestHandler, IPointerUpHandler
{
    public const string EyeValue = "Eye";
    public const string OpenClip = "Open";
    public const string IdleClip = "Idle";
    public const string CloseClip = "Close";

    public ClipPlayer? clipAnimation;

    /// <summary>While this flag is true the button hides itself and ignores the eye.</summary>
    public SaveIDWithBoolValue invalidKey = SaveIDWithBoolValue.GIMICK_T195_MUTE;

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        Registration.Add(InputRequestID.BUTTON);
        clipAnimation?.Play(OpenClip);
        if (!ReleaseByFlag())
            SetDCActive(false);
        if (StoryFlags.IsTrue(invalidKey))
            SetDCActive(false);
        if (Hal.Instance?.isBlueShoesWait == true)
            SetDCActive(false);
    }

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        clipAnimation?.Play(IdleClip);
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        base.DCStartOnDisable(isCancel);
        clipAnimation?.Play(CloseClip);
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        Registration.Remove();
    }

    public void OnPointerUp(PointerEvent pointer) =>
        InputReceptor.Instance?.RequestWithString(InputRequestID.BUTTON, EyeValue);

    public void RequestWithString(InputRequestID requestKey, string requestValue)
    {
        if (requestKey != InputRequestID.BUTTON || !released
            || InputReceptor.Instance?.GetLockPattern() != RequestLockPatternID.SEARCH
            || Hal.Instance is { isSuicide: true } or { isBlueShoesWait: true }
            || StoryFlags.IsTrue(invalidKey)
            || !string.Equals(requestValue, EyeValue, StringComparison.Ordinal))
            return;
        if (onLog)
            Log.Info(FolderButtonScript.SwitchLine, this);
        selected = true;
        WorldPause.Pause();
        DCScriptletController.Instance?.ChangeScreen(RegisteredUIID.SEARCH_SCREEN, RegisteredUIID.MEMORY_SCREEN);
    }
}
