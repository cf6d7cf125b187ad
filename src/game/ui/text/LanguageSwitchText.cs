namespace Lamplight.Game;

/// <summary>
/// A label that keeps its text but follows the presentation of the current language: the font and size of one
/// record while text is drawn pixel-perfect, of another while it is drawn smooth.
/// </summary>
public sealed class LanguageSwitchText : FCScriptlet, ILanguageChangeHandler
{
    public UIText? text;

    /// <summary>Gives its font and default size to pixel-perfect presentation.</summary>
    public FontInfo? lowResFont;

    /// <summary>Gives its font and default size to smooth presentation.</summary>
    public FontInfo? highResFont;

    public override void FCStart()
    {
        text = GetComponent<UIText>();
        if (text is null)
            Log.Warning($"The language switch text '{SceneObject.Name}' has no text label.");
        LanguageDictionary.Follow(this);
    }

    public override void FCOnDestroy() => LanguageDictionary.Unfollow(this);

    public void ChangedLanguage(FontInfo fontInfo)
    {
        var record = fontInfo.isPixelParfect ? lowResFont : highResFont;
        if (text is null || record is null)
            return;
        text.Font = record.fontAsset;
        text.Size = record.defaultSize.size;
    }
}
