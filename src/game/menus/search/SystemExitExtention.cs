namespace Lamplight.Game;

/// <summary>The quit dialog: it tells when and where the game was last saved, quits on OK and closes on Cancel.</summary>
public sealed class SystemExitExtention : NCScriptlet, IVoidRequestHandler
{
    public const string LastSavedText = "UI_LAST_SAVED_0000";

    public UIText? lastSaveText;
    public UIText? lastSaveInfoText;

    protected override void OnHostEnable()
    {
        if (InputReceptor.Instance is { } receptor)
        {
            receptor.AddVoidHandler(InputRequestID.OK, this);
            receptor.AddVoidHandler(InputRequestID.CANCEL, this);
        }
        // Before the first save of this run the labels keep the words the dialog was made with.
        if (DataSaver.Instance is not { } saver || !saver.IsLastSave())
            return;
        if (lastSaveText is not null)
            lastSaveText.Text = LanguageDictionary.Instance?.GetText(LastSavedText) ?? LastSavedText;
        if (lastSaveInfoText is not null)
            lastSaveInfoText.Text = saver.GetLastSaveTime() + " " + saver.GetLastSaveScene();
    }

    protected override void OnHostDisable()
    {
        if (QuitScript.applicationIsQuitting || InputReceptor.Instance is not { } receptor)
            return;
        receptor.RemoveVoidHandler(InputRequestID.OK, this);
        receptor.RemoveVoidHandler(InputRequestID.CANCEL, this);
    }

    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (DCScriptletController.Instance is not { } panels || !panels.IsActive(RegisteredUIID.QUIT_DIALOG))
            return;
        if (requestKey == InputRequestID.CANCEL)
            panels.ChangeActive(RegisteredUIID.QUIT_DIALOG, false);
        else if (requestKey == InputRequestID.OK)
            Exit();
    }

    /// <summary>Quits the game; buttons bind it.</summary>
    public void Exit() => Application.Quit();
}
