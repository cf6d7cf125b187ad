namespace Lamplight.Game;

/// <summary>Chooses one language record; the buttons of all records act as one set of radio buttons.</summary>
public class CFontLanguageButton : SelectableUIScript, ILanguageChangeHandler
{
    /// <summary>The name of the language record the button chooses.</summary>
    public string languageName = "";

    public override void FCStart()
    {
        base.FCStart();
        LanguageDictionary.Instance?.addLanguageChangeHandler(this);
        ReloadValue();
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        LanguageDictionary.Unfollow(this);
    }

    public override void OnConfirm()
    {
        pressedState = true;
        LanguageDictionary.Instance?.ChangeLanguage(languageName, false);
    }

    // A change made elsewhere, such as the settings file read again, marks this key too when it is the one chosen.
    public void ChangedLanguage(FontInfo lang)
    {
        pressedState = lang.name == languageName;
        UpdateFace();
    }

    public override void ReloadValue()
    {
        pressedState = LanguageDictionary.Instance?.IsCurrentLanguage(languageName) ?? false;
        UpdateFace();
    }

    public override void OnOnPointerUp(PointerEvent? pointer) => Confirm();
}
