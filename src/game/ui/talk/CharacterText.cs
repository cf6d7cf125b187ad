namespace Lamplight.Game;

/// <summary>
/// One character as a text, made once and kept, so that the typewriter can hand characters to the blip tables
/// every frame without making garbage.
/// </summary>
internal static class CharacterText
{
    private static readonly Dictionary<int, string> texts = [];

    /// <summary>The text of a code point; a negative one is the empty text.</summary>
    public static string Of(int codePoint)
    {
        if (codePoint < 0)
            return "";
        if (!texts.TryGetValue(codePoint, out var text))
        {
            // A lone surrogate stays one code unit.
            text = codePoint is >= 0xD800 and <= 0xDFFF ? ((char)codePoint).ToString() : char.ConvertFromUtf32(codePoint);
            texts[codePoint] = text;
        }
        return text;
    }

    /// <summary>The text lower-cased; a single character comes from the kept texts.</summary>
    public static string Lower(string text)
    {
        if (text.Length == 1)
            return Of(char.ToLowerInvariant(text[0]));
        if (text.Length == 2 && char.IsSurrogatePair(text[0], text[1]))
            return text;
        return text.ToLowerInvariant();
    }
}
