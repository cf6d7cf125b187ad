using nietras.SeparatedValues;

namespace Lamplight.Engine;

/// <summary>A table from a CSV file: the column names of its first row, and every row after it as text cells.</summary>
public sealed class CsvTable : Asset
{
    private readonly string[] columns;
    private readonly List<string[]> rows;
    private readonly List<int> lines;

    private CsvTable(string[] columns, List<string[]> rows, List<int> lines)
    {
        this.columns = columns;
        this.rows = rows;
        this.lines = lines;
    }

    public int RowCount => rows.Count;

    public IReadOnlyList<string> Row(int index) => rows[index];

    /// <summary>The line of the file on which a row starts.</summary>
    public int LineOf(int index) => lines[index];

    /// <summary>The index of a column by name, or -1.</summary>
    public int ColumnIndex(string name) => Array.IndexOf(columns, name);

    /// <summary>Reads the file; a row with more or fewer cells than columns is reported and left out.</summary>
    internal static Asset Load(string fullPath, string name)
    {
        var file = Assets.ContentFolder?.FileOf(name) ?? name;
        using var reader = Sep.Reader(o => o with { Unescape = true, DisableColCountCheck = true }).FromFile(fullPath);
        var header = reader.Header.ColNames;
        if (header.Count == 0)
            throw new ContentException(file, 1, "a table starts with a row of column names");
        var columns = header.ToArray();
        var rows = new List<string[]>();
        var lines = new List<int>();
        foreach (var row in reader)
        {
            if (row.ColCount != columns.Length)
            {
                ContentErrors.Report(file, row.LineNumberFrom,
                    $"the row has {row.ColCount} cells where the table has {columns.Length} columns");
                continue;
            }
            var cells = new string[columns.Length];
            for (var i = 0; i < cells.Length; i++)
                cells[i] = row[i].ToString();
            rows.Add(cells);
            lines.Add(row.LineNumberFrom);
        }
        return new CsvTable(columns, rows, lines);
    }
}
