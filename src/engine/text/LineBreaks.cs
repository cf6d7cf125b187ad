using System.Text;

namespace Lamplight.Engine;

/// <summary>
/// Where a line may break: after spaces, after a hyphen inside a word, and between the characters of Chinese
/// and Japanese, but never before closing brackets, stops, commas and small kana, nor after opening brackets.
/// Korean, like Latin, breaks at its spaces.
/// </summary>
internal static class LineBreaks
{
    private const string NoLineStart =
        ")]}»›!?,.:;%、。，．・：；？！゛゜ヽヾゝゞ々〻ー…‥’”）〕］｝〉》」』】〙〗〟｠｣％～〜" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ";

    private const string NoLineEnd = "([{«‹‘“¿¡（〔［｛〈《「『【〘〖〝｟｢";

    private const int ObjectReplacement = 0xFFFC;

    public static bool IsSpace(int c) => c == ' ' || c == '\t';

    public static bool CannotStartLine(int c) => c <= char.MaxValue && NoLineStart.Contains((char)c);

    public static bool CannotEndLine(int c) => c <= char.MaxValue && NoLineEnd.Contains((char)c);

    /// <summary>Whether a line may break between the two characters at all, whatever the room.</summary>
    public static bool Between(int before, int after, int beforeThat)
    {
        if (IsSpace(after) || after == '\n')
            return false;
        if (IsSpace(before))
            return !CannotStartLine(after);
        if (CannotStartLine(after) || CannotEndLine(before))
            return false;
        if (before is '-' or 0x2010)
            return IsLetter(beforeThat) && IsLetter(after);
        return BreaksAnywhere(before) || BreaksAnywhere(after);
    }

    /// <summary>Characters of Chinese and Japanese, their punctuation and full-width forms, and inline pictures.</summary>
    public static bool BreaksAnywhere(int c) =>
        c is >= 0x2E80 and <= 0x312F
            or >= 0x3190 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF
            or ObjectReplacement;

    private static bool IsLetter(int c) => c >= 0 && Rune.IsValid(c) && Rune.IsLetter(new Rune(c));
}
