namespace Lamplight.Game;

/// <summary>
/// Turns the colour support on and off, with its effect and its note on screen, unsaved. A toggle on its object
/// shows the setting and never holds a value of its own.
/// </summary>
public class ColorSupportToggle : SelectableUIScript, ILanguageChangeHandler
{
    public const string OnText = "UI_ON_0000";
    public const string OffText = "UI_OFF_0000";

    public UIImage? bg;
    public UIText? buttonText;
    public bool isSupport;

    private Toggle? toggle;

    public override void FCAwake()
    {
        base.FCAwake();
        toggle = selectable as Toggle;
        if (toggle is not null)
            toggle.ValueChanged += KeepToSetting;
    }

    public override void FCStart()
    {
        base.FCStart();
        LanguageDictionary.Instance?.addLanguageChangeHandler(this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        LanguageDictionary.Unfollow(this);
    }

    // The word is the control's own text, so it follows a change of language made on the screen.
    public void ChangedLanguage(FontInfo lang) => ShowWord();

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        ReloadValue();
    }

    public override void ReloadValue()
    {
        isSupport = pressedState = ConfigSaveData.Instance?.isRedSupport ?? false;
        ShowWord();
        toggle?.SetWithoutNotice(isSupport);
        UpdateFace();
    }

    public override void OnOnPointerDown(PointerEvent? pointer) => SettingsControls.Play(SettingsControls.Press);

    public override void OnOnPointerUp(PointerEvent? pointer) => Toggle();

    public override void OnConfirm() => Toggle();

    public void Toggle()
    {
        SettingsControls.Play(SettingsControls.Release);
        isSupport = pressedState = !isSupport;
        PostEffectController.Instance?.ControllEffect(ConfigSaveData.COLOR_SUPPORT_EFFECT, isSupport ? 1f : 0f);
        ShowWord();
        toggle?.SetWithoutNotice(isSupport);
        if (selectable is not null)
            selectable.HeldLook = isSupport ? SelectionState.Pressed : SelectionState.Highlighted;
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.RED_SUPPORTING_TEXT, isSupport);
        if (ConfigSaveData.Instance is { } settings)
            settings.isRedSupport = isSupport;
        UpdateFace();
    }

    // A click flips the toggle after its release has changed the setting already; it goes back to the setting.
    private void KeepToSetting(bool on)
    {
        if (on != isSupport)
            toggle!.SetWithoutNotice(isSupport);
    }

    private void ShowWord()
    {
        if (buttonText is not null)
            buttonText.Text = SettingsControls.Text(isSupport ? OnText : OffText);
    }
}
