namespace Lamplight.Game;

/// <summary>
/// A speaker's blip table: which short voice clip a typed character sounds, by rules of the current language.
/// Japanese characters are looked up as they are; English letters become vowel sounds with a few letter rules;
/// French, German, Italian and Spanish letters become five vowels and a few umlaut sounds; Chinese and Korean
/// characters are spread over the five vowels by their code.
/// </summary>
public sealed partial class VoiceDictionary : Asset
{
    private const int VowelCount = 5;
    private static readonly string[] Vowels = ["a", "i", "u", "e", "o"];

    public List<VoiceInfo> infos = [];

    /// <summary>Per language, the blip of every character that <see cref="infos"/> does not list.</summary>
    public List<OtherVoiceInfo> others = [];

    /// <summary>The blip of one typed character, given the next two and the one before (the empty text where none).</summary>
    public AudioClip? GetClipByCharactor(string targetCharactor, string next, string next2, string prev)
    {
        var lang = CurrentLanguage;
        switch (lang)
        {
            case LanguageDictionary.LanguageType.JAPANESE:
                return GetClipByCharactorForSimpleChar(targetCharactor, lang);
            case LanguageDictionary.LanguageType.ENGLISH:
                return GetClipByCharactorForEnglish(targetCharactor, next, next2, prev);
            case LanguageDictionary.LanguageType.FRENCH:
            case LanguageDictionary.LanguageType.GERMAN:
            case LanguageDictionary.LanguageType.ITALIAN:
            case LanguageDictionary.LanguageType.SPANISH:
                return GetClipByCharactorForEurope(targetCharactor);
            default:
                var lower = CharacterText.Lower(targetCharactor);
                if (IsTerm(lower))
                    return null;
                return GetClipByCharactorForSimpleChar(Vowels[lower[0] % VowelCount], LanguageDictionary.LanguageType.JAPANESE);
        }
    }

    /// <summary>The clip of the first entry of the language that lists the text exactly, else the language's other clip.</summary>
    public AudioClip? GetClipByCharactorForSimpleChar(string targetCharactor, LanguageDictionary.LanguageType lang)
    {
        foreach (var info in infos)
        {
            if (info.lang != lang)
                continue;
            foreach (var target in info.targetCharactors)
            {
                if (string.Equals(target, targetCharactor, StringComparison.Ordinal))
                    return info.clip;
            }
        }
        foreach (var other in others)
        {
            if (other.lang == lang)
                return other.clip;
        }
        return null;
    }

    /// <summary>
    /// Vowels sound, consonants are silent; a lone "I" says "ai", and a vowel before one consonant and a vowel
    /// says its long name, as the "a" of "make".
    /// </summary>
    public AudioClip? GetClipByCharactorForEnglish(string targetCharactor, string next, string next2, string prev)
    {
        var lang = CurrentLanguage;
        var t = CharacterText.Lower(targetCharactor);
        if (IsTerm(prev) && IsTerm(next))
        {
            if (t == "i")
                return GetClipByCharactorForSimpleChar("ai", lang);
            if (t == "a")
                return GetClipByCharactorForSimpleChar("a", lang);
        }
        if (!IsAIUEO(t))
            return null;
        if (!IsAIUEO(next) && IsAIUEO(next2))
        {
            t = t switch
            {
                "a" => "ei",
                "i" => "ai",
                "u" => "u",
                "e" => "i",
                "o" => "ou",
                _ => "",
            };
            if (t.Length == 0)
                return null;
        }
        return GetClipByCharactorForSimpleChar(t, lang);
    }

    /// <summary>Five vowels from the Japanese entries, and the umlauts and the digit one from the English ones.</summary>
    public AudioClip? GetClipByCharactorForEurope(string targetCharactor)
    {
        const LanguageDictionary.LanguageType japanese = LanguageDictionary.LanguageType.JAPANESE;
        const LanguageDictionary.LanguageType english = LanguageDictionary.LanguageType.ENGLISH;
        var c = targetCharactor;
        if (IsTerm(c))
            return null;
        if (IsEuA(c))
            return GetClipByCharactorForSimpleChar("a", japanese);
        if (IsEuI(c))
            return GetClipByCharactorForSimpleChar("i", japanese);
        if (IsEuU(c))
            return GetClipByCharactorForSimpleChar("u", japanese);
        if (IsEuE(c))
            return GetClipByCharactorForSimpleChar("e", japanese);
        if (IsEuO(c))
            return GetClipByCharactorForSimpleChar("o", japanese);
        if (IsEuOE(c))
            return GetClipByCharactorForSimpleChar("u", japanese);
        if (c == "1" || IsEuAE(c))
            return GetClipByCharactorForSimpleChar("ai", english);
        if (IsEuOU(c))
            return GetClipByCharactorForSimpleChar("ou", english);
        if (IsEuUU(c))
            return GetClipByCharactorForSimpleChar("u", english);
        return null;
    }

    private static LanguageDictionary.LanguageType CurrentLanguage =>
        LanguageDictionary.Instance?.GetLanguage()?.lang ?? LanguageDictionary.LanguageType.KEY;
}
