/*
 * Measures, cuts and filters strings one UTF-16 unit at a time. IsChar2Byte decides the width of a
 * unit, and both counting and cutting add up those widths, so they agree on what fits.
 * RemoveWhitespace and IsSubsequence take no account of width.
 */
using System.Text;

namespace Dunmar.DunmarUtils;

/// <summary>Text helpers that count full-width characters as two bytes, as the Shift_JIS code page does.</summary>
public static class StringExtensions
{
    /// <summary>
    /// Half-width katakana, U+FF61 to U+FF9F, count as one; é, above U+0080, counts as two.
    /// </summary>
    public static bool IsChar2Byte(this char c) =>
        !(c <= '\u0080' || c is >= '\uf8f0' and <= '\uf8f3' || c is >= '\uff61' and <= '\uff9f');

    public static int GetByteCount(this string text)
    {
        var count = 0;
        foreach (var c in text)
            count += c.IsChar2Byte() ? 2 : 1;
        return count;
    }

    /// <summary>The longest prefix that fits, ending at the first unit that would not.</summary>
    public static string SubstringInByte(this string text, int byteCount)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // With a limit of 5, あいう counts 2, 4, 6 and is cut to あい.
            count += text[i].IsChar2Byte() ? 2 : 1;
            if (count > byteCount)
                return text[..i];
        }
        return text;
    }

    public static string SafeSubstringInByte(this string text, int byteCount) =>
        byteCount >= text.GetByteCount() ? text : text.SubstringInByte(byteCount);

    public static string RemoveWhitespace(this string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c))
                builder.Append(c);
        }
        return builder.ToString();
    }

    public static bool IsSubsequence(this string pattern, string text)
    {
        var matched = 0;
        foreach (var c in text)
        {
            // Gaps are allowed, so ace matches abcde. The length test guards the index once the
            // whole pattern is matched; an empty pattern gives true.
            if (matched < pattern.Length && c == pattern[matched])
                matched++;
        }
        return matched == pattern.Length;
    }
}
