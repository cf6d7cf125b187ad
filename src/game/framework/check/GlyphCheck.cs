using System.Globalization;
using System.Text;

namespace Lamplight.Game;

/// <summary>
/// Finds characters that a language would show as blank boxes: every text of a table, in each record that reads
/// its column, must be drawn by the record's font or the fallbacks it names, not by whatever fonts a machine has.
/// </summary>
public static class GlyphCheck
{
    // An inline picture stands in the text without markup as the object replacement character.
    private const int PictureCodePoint = 0xFFFC;

    public static void Run(CheckedContent content, List<ContentError> errors)
    {
        if (content.Dictionary is null)
            return;
        var layout = new TextLayout();
        var missing = new StringBuilder();
        foreach (var record in content.Dictionary.fontInfos)
        {
            var font = record.fontAsset;
            layout.Font = font;
            foreach (var (file, table) in content.Tables)
            {
                var name = content.Find(file.Name)?.File ?? file.Name;
                for (var r = 0; r < table.param.Count; r++)
                {
                    var row = table.param[r];
                    var text = row.Cell(record.lang);
                    if (text == Entity_Text.Param.EmptyMark)
                        continue;
                    layout.Text = text;
                    Missing(font, layout.ParsedText, missing);
                    if (missing.Length > 0)
                    {
                        errors.Add(new ContentError(name, file.LineOf(r),
                            $"'{row.Key}' in {record.name} ({Column(record)}): the font '{font.Name}' has no {missing}"));
                    }
                }
            }
        }
    }

    /// <summary>The record's column by the name the tables give it.</summary>
    public static string Column(FontInfo record)
    {
        var column = (int)record.lang - 1;
        return (uint)column < (uint)Entity_Text.LanguageColumns.Length ? Entity_Text.LanguageColumns[column] : record.lang.ToString();
    }

    private static void Missing(FontAsset font, string text, StringBuilder missing)
    {
        missing.Clear();
        var seen = new HashSet<int>();
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var codePoint = char.ConvertToUtf32(text, i);
            if (codePoint == PictureCodePoint || char.IsControl(text, i) || char.IsWhiteSpace(text, i))
                continue;
            if (!font.HasGlyph(codePoint) && seen.Add(codePoint))
            {
                if (missing.Length > 0)
                    missing.Append(", ");
                missing.Append('\'').Append(char.ConvertFromUtf32(codePoint)).Append("' (U+")
                    .Append(codePoint.ToString("X4", CultureInfo.InvariantCulture)).Append(')');
            }
        }
    }
}
