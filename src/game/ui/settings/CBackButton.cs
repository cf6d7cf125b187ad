/*
 * Listens for the BACK and CONFIG requests from the end of the screen's opening until it closes or
 * is destroyed. Either one goes through Confirm, which selects the button, runs OnConfirm and then
 * refreshes its look. OnConfirm reads the saved settings back before it closes the screen and
 * posts the notice.
 */
namespace Lamplight.Game;

/// <summary>Closes the settings screen and throws its changes away: the settings file is read and applied again.</summary>
public class CBackButton : SettingsKey, IVoidRequestHandler
{
    public const string UnsavedNoticeText = "UI_NOTICE_CONFIG_UNSAVE_0000";
    public const string NoticeIcon = "save";

    private bool registered;

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        // The flag keeps a repeated opening from adding the handlers twice; without a receptor it
        // stays false, so a later opening tries again.
        if (!registered && InputReceptor.Instance is { } receptor)
        {
            receptor.AddVoidHandler(InputRequestID.BACK, this);
            receptor.AddVoidHandler(InputRequestID.CONFIG, this);
            registered = true;
        }
        ShowAtRest();
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        Unregister();
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        Unregister();
    }

    public void Request(InputRequestID requestKey, bool isLoop)
    {
        // The "or" belongs to the pattern, so both requests need the CONFIG lock pattern.
        if (InputReceptor.Instance?.GetLockPattern() == RequestLockPatternID.CONFIG
            && requestKey is InputRequestID.CONFIG or InputRequestID.BACK)
            Confirm();
    }

    public override void OnConfirm()
    {
        DataSaver.Instance?.LoadConfig();
        UISelection.Select(SceneObject);
        pressedState = true;
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.CONFIG_SCREEN, false);
        NotificationPost.Instance?.Post(new NotificationPost.Notice(
            NotificationPost.NoticeType.SYSTEM, NoticeIcon, SettingsControls.Text(UnsavedNoticeText)));
    }

    private void Unregister()
    {
        // Closing and destruction both end here; the flag makes the second call do nothing.
        if (!registered || QuitScript.applicationIsQuitting)
            return;
        registered = false;
        if (InputReceptor.Instance is not { } receptor)
            return;
        receptor.RemoveVoidHandler(InputRequestID.BACK, this);
        receptor.RemoveVoidHandler(InputRequestID.CONFIG, this);
    }
}
