namespace Lamplight.Game;

public sealed partial class LanguageDictionary
{
    /// <summary>A language; its value is the column of a text row that serves it, the key itself for <see cref="KEY"/>.</summary>
    public enum LanguageType
    {
        KEY = 0,
        JAPANESE = 1,
        ENGLISH = 2,
        SIMPLIFIED = 3,
        TRADITIONAL = 4,
        KOREAN = 5,
        FRENCH = 6,
        GERMAN = 7,
        ITALIAN = 8,
        SPANISH = 9,
    }
}
