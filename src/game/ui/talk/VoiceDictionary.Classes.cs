namespace Lamplight.Game;

// The character classes the rules and the pitch cues test; each lower-cases the character first.
public sealed partial class VoiceDictionary
{
    private static readonly string[] Terminators = ["", " ", "!", "?", "・", "…", ".", ",", "\""];
    private static readonly string[] EuA = ["a", "à", "á", "â"];
    private static readonly string[] EuI = ["i", "ì", "í", "î"];
    private static readonly string[] EuU = ["u", "ú", "ù", "û"];
    private static readonly string[] EuE = ["e", "è", "é", "ê"];
    private static readonly string[] EuO = ["o", "ò", "ó", "ô"];
    private static readonly string[] HalfUps = ["á", "í", "ó", "ú", "é"];
    private static readonly string[] HalfDowns = ["à", "ì", "ò", "ù", "è", "â", "î", "ô", "û", "ê"];

    public static bool IsTerm(string c) => Is(Terminators, c);

    public static bool IsAIUEO(string c) =>
        IsEuA(c) || IsEuI(c) || IsEuU(c) || IsEuE(c) || IsEuO(c) || IsEuOE(c) || IsEuAE(c) || IsEuOU(c) || IsEuUU(c);

    public static bool IsEuA(string c) => Is(EuA, c);

    public static bool IsEuI(string c) => Is(EuI, c);

    public static bool IsEuU(string c) => Is(EuU, c);

    public static bool IsEuE(string c) => Is(EuE, c);

    public static bool IsEuO(string c) => Is(EuO, c);

    public static bool IsEuOE(string c) => CharacterText.Lower(c) == "œ";

    public static bool IsEuAE(string c) => CharacterText.Lower(c) == "ä";

    public static bool IsEuOU(string c) => CharacterText.Lower(c) == "ö";

    public static bool IsEuUU(string c) => CharacterText.Lower(c) == "ü";

    /// <summary>An accent that bends the voice up instead of sounding a blip.</summary>
    public static bool IsEuHalfUp(string c) => Is(HalfUps, c);

    /// <summary>An accent that bends the voice down instead of sounding a blip.</summary>
    public static bool IsEuHalfDown(string c) => Is(HalfDowns, c);

    /// <summary>
    /// The question cue, given the text from the current character on: it starts on a vowel and its first word
    /// holds a question mark.
    /// </summary>
    public static bool IsHalfUp(string lastString) => IsHalfUp(lastString.AsSpan());

    public static bool IsHalfUp(ReadOnlySpan<char> lastString)
    {
        if (lastString.Length == 0 || !IsAIUEO(CharacterText.Of(lastString[0])))
            return false;
        var space = lastString.IndexOf(' ');
        var word = space < 0 ? lastString : lastString[..space];
        return word.IndexOfAny('?', '？') >= 0;
    }

    private static bool Is(string[] set, string c) => Array.IndexOf(set, CharacterText.Lower(c)) >= 0;
}
