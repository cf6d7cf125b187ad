/*
 * Sends its name as a string request when a tap is let go, and switches screens when a request
 * with that name reaches it in the memory lock pattern. It listens from its opening until it has
 * closed, and sets selected before the switch because the base class reads it, as the screen
 * closes, to lock the position.
 */
namespace Lamplight.Game;

/// <summary>A tab of the memory screen that switches to another screen, hidden until its story flag unlocks it.</summary>
public class FolderButtonScript : UnlockableButton, IStringRequestHandler, IPointerUpHandler
{
    public const string SwitchLine = "画面切り替えを開始";

    public string buttonName = "";
    public RegisteredUIID targetUIID = RegisteredUIID.UNKNOWN;

    public override void DCReset()
    {
        base.DCReset();
        ReleaseByFlag();
    }

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        HideWhileLocked();
        Registration.Add(InputRequestID.BUTTON);
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        // A locked button stays registered here; Add does nothing while that registration stands,
        // and destroying the button removes it.
        if (released)
            Registration.Remove();
    }

    public void OnPointerUp(PointerEvent pointer) =>
        InputReceptor.Instance?.RequestWithString(InputRequestID.BUTTON, buttonName);

    public void RequestWithString(InputRequestID requestKey, string requestValue)
    {
        if (requestKey != InputRequestID.BUTTON || !released
            || InputReceptor.Instance?.GetLockPattern() != RequestLockPatternID.MEMORY
            || !string.Equals(requestValue, buttonName, StringComparison.Ordinal))
            return;
        if (onLog)
            Log.Info(SwitchLine, this);
        selected = true;
        DCScriptletController.Instance?.ChangeScreen(parentUIID, targetUIID);
    }
}
