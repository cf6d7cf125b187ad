namespace Lamplight.Game;

/// <summary>Told by the language dictionary after the current language record changed.</summary>
public interface ILanguageChangeHandler
{
    void ChangedLanguage(FontInfo lang);
}
