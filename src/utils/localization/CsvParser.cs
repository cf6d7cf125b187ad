using System.Text.RegularExpressions;

namespace Dunmar.DunmarUtils;

/// <summary>Reads CSV text into rows of fields, one row per line, quoted fields keeping their commas.</summary>
public static partial class CsvParser
{
    public const string LINE_SPLIT_RE = @"\r\n|\n\r|\n|\r";

    /// <summary>A comma separates fields only when an even number of double quotes follows it on the line.</summary>
    public const string SPLIT_RE = @",(?=(?:[^""]*""[^""]*"")*(?![^""]*""))";

    [GeneratedRegex(LINE_SPLIT_RE)]
    private static partial Regex LineSplit();

    [GeneratedRegex(SPLIT_RE)]
    private static partial Regex FieldSplit();

    public static List<List<string>> ReadAsList(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = LineSplit().Split(text);
        var count = lines.Length;
        if (count > 0 && lines[count - 1].Length == 0)
            count--;
        var rows = new List<List<string>>(count);
        for (var i = 0; i < count; i++)
        {
            var row = new List<string>();
            foreach (var piece in FieldSplit().Split(lines[i]))
                row.Add(ToField(piece));
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>The text without one pair of surrounding double quotes.</summary>
    public static string UnquoteString(string text) =>
        text is { Length: >= 2 } && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;

    private static string ToField(string piece) =>
        UnquoteString(piece.Trim()).Replace("\"\"", "\"").Replace("\\n", "\n").Replace("\\", "");
}
