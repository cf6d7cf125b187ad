/*
 * Turns marked-up text into one entry per visible or spacing character, with its colour, glyph or
 * picture, and builds the plain text beside it. Parse walks the source once and asks ReadTag at
 * each "<" it meets; a recognised tag changes the current colour or yields a picture, and anything
 * else falls through as ordinary text. Open colours sit in a static stack whose depth starts at 0
 * in each Parse, so entries left from an earlier text are not read.
 */
using System.Text;

namespace Lamplight.Engine;

/// <summary>
/// Reads the markup of a text into its characters: "&lt;color=red&gt;", "&lt;color=#RRGGBB&gt;" or "#RRGGBBAA"
/// up to "&lt;/color&gt;", which nest, and "&lt;icon=name&gt;" for an inline picture. Anything else in angle
/// brackets is text. "\r\n" and a lone "\r" are line breaks like "\n".
/// </summary>
internal static class TextMarkup
{
    /// <summary>
    /// Fits in one UTF-16 char, so a picture takes one place in the parsed text. The same character
    /// typed in the source has this code point too; only Icon tells them apart.
    /// </summary>
    public const int IconCodePoint = 0xFFFC;

    /// <summary>
    /// Bounds depth, and with it the writes into colors.
    /// </summary>
    private const int MostNestedColors = 16;

    private static readonly Color[] colors = new Color[MostNestedColors];

    private static readonly (string Name, Color Color)[] namedColors =
    [
        ("white", Color.White),
        ("black", Color.Black),
        ("red", new Color(1f, 0f, 0f)),
        ("orange", Color.FromBytes(0xFF, 0x80, 0x00)),
        ("yellow", new Color(1f, 1f, 0f)),
        ("green", new Color(0f, 1f, 0f)),
        ("blue", new Color(0f, 0f, 1f)),
    ];

    /// <summary>Fills the buffer with the text's characters and their glyphs, and the text without markup; gives the count.</summary>
    public static int Parse(ReadOnlySpan<char> text, FontAsset font, ref TextCharacter[] into, StringBuilder parsed)
    {
        // Both buffers are reused between texts; the builder is emptied here, while the array
        // keeps its old entries beyond the returned count.
        parsed.Clear();
        var count = 0;
        var depth = 0;
        var color = Color.White;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var start = i;
            Sprite? icon = null;
            int codePoint = c;
            if (c == '<' && ReadTag(text, i, ref depth, ref color, out var end, out icon))
            {
                // Stands on the closing bracket, which the loop's own step then passes. A colour
                // tag or an unknown picture adds no character.
                i = end;
                if (icon is null)
                    continue;
                codePoint = IconCodePoint;
            }
            else if (c == '\r')
            {
                // Takes both halves of "\r\n" as one character, whose SourceIndex stays at the
                // "\r".
                if (i + 1 < text.Length && text[i + 1] == '\n')
                    i++;
                codePoint = '\n';
            }
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoint = char.ConvertToUtf32(c, text[++i]);
            }

            if (count == into.Length)
                Array.Resize(ref into, Math.Max(16, into.Length * 2));
            ref var character = ref into[count++];
            // The slot may hold a character of an earlier text, so its glyph, advance and position
            // are wiped too.
            character = default;
            character.CodePoint = codePoint;
            character.SourceIndex = start;
            // Counts UTF-16 chars, not characters: in a text of a letter, a surrogate pair and a
            // letter, the three have parsed indices 0, 1 and 3.
            character.ParsedIndex = parsed.Length;
            character.Color = color;
            character.Icon = icon;
            character.IsVisible = icon is not null || !IsBlank(codePoint);
            if (icon is null && codePoint != '\n')
                character.Glyph = font.Glyph(codePoint);
            if (codePoint <= char.MaxValue)
                parsed.Append((char)codePoint);
            else
                parsed.Append(text[i - 1]).Append(text[i]);
        }
        return count;
    }

    /// <summary>Spaces, line breaks and control characters, which take room but show nothing.</summary>
    private static bool IsBlank(int codePoint) =>
        LineBreaks.IsSpace(codePoint) || codePoint < ' ' || codePoint is >= 0x7F and < 0xA0;

    /// <summary>Reads a tag at the bracket; false when what stands there is not one, so it is text.</summary>
    private static bool ReadTag(ReadOnlySpan<char> text, int at, ref int depth, ref Color color, out int end, out Sprite? icon)
    {
        icon = null;
        // Takes the nearest ">", even one that closes a later tag. In "a < b <color=red>" the
        // first "<" yields " b <color=red", which matches nothing, so it stays text and the real
        // tag is read when the loop reaches it.
        end = text[at..].IndexOf('>');
        if (end < 0)
            return false;
        end += at;
        var tag = text[(at + 1)..end];
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (depth > 0)
                depth--;
            // Returns to the enclosing colour: closing blue inside red leaves depth 1 and reads
            // red from slot 0. A closing tag with nothing open is still swallowed and gives white.
            color = depth > 0 ? colors[depth - 1] : Color.White;
            return true;
        }
        // An unknown colour fails here and matches no later case, so the whole tag shows as text.
        if (TryValue(tag, "color=", out var value) && TryColor(value, out var c))
        {
            if (depth < MostNestedColors)
                colors[depth++] = c;
            color = c;
            return true;
        }
        if (TryValue(tag, "icon=", out value))
        {
            icon = TextIcons.Find(value);
            if (icon is null && Log.IsOn)
                Log.Warning($"There is no text icon '{value}'; the text shows nothing in its place.");
            // True even when no picture was found, so the tag itself does not appear in the text.
            return true;
        }
        return false;
    }

    private static bool TryValue(ReadOnlySpan<char> tag, string key, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(key, StringComparison.OrdinalIgnoreCase))
            return false;
        value = tag[key.Length..].Trim();
        // The length check stops a single quote mark from pairing with itself. Spaces inside the
        // quotes are kept, as trimming came before.
        if (value.Length >= 2 && value[0] is '"' or '\'' && value[^1] == value[0])
            value = value[1..^1];
        // An empty value makes the tag plain text, and lets TryColor read value[0] without a
        // check.
        return value.Length > 0;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value[0] == '#')
            return Color.TryParseHex(value.ToString(), out color);
        foreach (var (name, named) in namedColors)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = named;
                return true;
            }
        }
        color = default;
        return false;
    }
}
