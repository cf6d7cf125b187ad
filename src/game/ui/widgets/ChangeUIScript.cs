namespace Lamplight.Game;

/// <summary>
/// A button that opens, closes or switches screens on its request, hidden until its story flag unlocks it.
/// It acts only in its own lock pattern, and never while Hal walks away on his own.
/// </summary>
public class ChangeUIScript : UnlockableButton, IVoidRequestHandler, IStringRequestHandler, IPointerUpHandler
{
    public ClipPlayer? clipAnimation;
    public string selectAnimationClipName = "";
    public InputRequestID inputRequestID = InputRequestID.BACK;
    public RegisteredUIID killScreenUIID = RegisteredUIID.UNKNOWN;
    public RegisteredUIID toScreenUIID = RegisteredUIID.UNKNOWN;

    /// <summary>The only pattern in which the button acts; NOCHANGE, never current, keeps it idle.</summary>
    public RequestLockPatternID lockPattern = RequestLockPatternID.NOCHANGE;

    /// <summary>The value a string request must carry.</summary>
    public string buttonName = "";

    public bool isPauseOnOpen;

    public override void DCReset()
    {
        base.DCReset();
        clipAnimation?.Rewind();
        ReleaseByFlag();
    }

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        HideWhileLocked();
        Registration.Add(inputRequestID);
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        if (selected && clipAnimation is not null && !string.IsNullOrEmpty(selectAnimationClipName))
            clipAnimation.Play(selectAnimationClipName);
        base.DCStartOnDisable(isCancel);
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        if (released)
            Registration.Remove();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (InputReceptor.Instance is not { } receptor)
            return;
        if (RequestRegistration.IsPlain(inputRequestID))
            receptor.Request(inputRequestID, false);
        else
            receptor.RequestWithString(inputRequestID, buttonName);
    }

    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (MayAct() && requestKey == inputRequestID)
            Act();
    }

    public void RequestWithString(InputRequestID requestKey, string requestValue)
    {
        if (MayAct() && requestKey == inputRequestID && string.Equals(requestValue, buttonName, StringComparison.Ordinal))
            Act();
    }

    private bool MayAct() =>
        IsValid() && released && InputReceptor.Instance?.GetLockPattern() == lockPattern
        && Hal.Instance?.isSuicide != true;

    private void Act()
    {
        selected = true;
        if (isPauseOnOpen)
            WorldPause.Pause();
        var panels = DCScriptletController.Instance;
        if (panels is null)
            return;
        var opens = toScreenUIID != RegisteredUIID.UNKNOWN;
        var closes = killScreenUIID != RegisteredUIID.UNKNOWN;
        if (opens && closes)
            panels.ChangeScreen(killScreenUIID, toScreenUIID);
        else if (opens)
            panels.ChangeActive(toScreenUIID, true);
        else if (closes)
            panels.ChangeActive(killScreenUIID, false);
    }
}
