namespace Lamplight.Game;

/// <summary>A tab of the memory screen that switches to another screen, hidden until its story flag unlocks it.</summary>
public class FolderButtonScript : DCMoveUI, IStringRequestHandler, IPointerUpHandler
{
    public const string SwitchLine = "画面切り替えを開始";

    /// <summary>The tab started the screen change that closes it, so it holds its place meanwhile.</summary>
    public bool selected;

    public string buttonName = "";
    public RegisteredUIID targetUIID = RegisteredUIID.UNKNOWN;

    /// <summary>The flag that unlocks the tab at a reset; UNSET unlocks it from the start.</summary>
    public SaveIDWithBoolValue releaseKey = SaveIDWithBoolValue.UNSET;

    /// <summary>Unlocked, for good.</summary>
    public bool released;

    private RequestRegistration? registration;

    private RequestRegistration Registration => registration ??= new RequestRegistration(this);

    public override void FCStart()
    {
        base.FCStart();
        if (releaseKey == SaveIDWithBoolValue.UNSET)
            released = true;
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        registration?.Remove();
    }

    public override void DCReset()
    {
        base.DCReset();
        selected = false;
        if (!released && StoryFlags.IsTrue(releaseKey))
            released = true;
    }

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        if (!released)
        {
            SetDCActive(false);
            SceneObject.SetActive(false);
        }
        Registration.Add(InputRequestID.BUTTON);
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        if (selected)
            setPositionLock(true);
        base.DCStartOnDisable(isCancel);
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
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
