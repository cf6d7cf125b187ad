namespace Lamplight.Game;

/// <summary>
/// One text table: rows of a key, a speaker icon id and the key's text in nine languages, read from a CSV file
/// of the content's text folder and named after it. A key held by several rows answers with the first.
/// </summary>
public sealed class Entity_Text
{
    /// <summary>The file's columns after the key and the icon, in the order of the language values from 1.</summary>
    public static readonly string[] LanguageColumns =
        ["Japanese", "English", "Simplified", "Traditional", "Korean", "French", "German", "Italian", "Spanish"];

    public const string KeyColumn = "Key";
    public const string IconColumn = "Icon";

    private readonly Dictionary<string, int> rowOfKey = new(StringComparer.Ordinal);

    public Entity_Text(string name, List<Param> param)
    {
        this.name = name;
        this.param = param;
        for (var i = 0; i < param.Count; i++)
            rowOfKey.TryAdd(param[i].Key, i);
    }

    public readonly string name;

    public readonly List<Param> param;

    /// <summary>The first row of the key, or none.</summary>
    public Param? Find(string key) => rowOfKey.TryGetValue(key, out var index) ? param[index] : null;

    /// <summary>
    /// The table of a loaded file, named after the file without its folder. A file without one of the columns is
    /// an error that names it, and the table is then empty.
    /// </summary>
    public static Entity_Text From(CsvTable table)
    {
        var name = Path.GetFileName(table.Name);
        var key = table.ColumnIndex(KeyColumn);
        var icon = table.ColumnIndex(IconColumn);
        var languages = new int[LanguageColumns.Length];
        var missing = key < 0 ? KeyColumn : icon < 0 ? IconColumn : null;
        for (var i = 0; i < languages.Length; i++)
        {
            languages[i] = table.ColumnIndex(LanguageColumns[i]);
            if (languages[i] < 0)
                missing ??= LanguageColumns[i];
        }
        var rows = new List<Param>(table.RowCount);
        if (missing is not null)
        {
            Log.Error($"The text table '{table.Name}' has no column '{missing}'; none of its texts can be found.");
            return new Entity_Text(name, rows);
        }
        for (var r = 0; r < table.RowCount; r++)
        {
            var cells = table.Row(r);
            var texts = new string[languages.Length];
            for (var i = 0; i < texts.Length; i++)
                texts[i] = cells[languages[i]];
            rows.Add(new Param(cells[key], cells[icon], texts));
        }
        return new Entity_Text(name, rows);
    }

    /// <summary>One row: the key, its speaker icon id and its texts by language.</summary>
    public sealed class Param(string key, string icon, string[] texts)
    {
        /// <summary>A cell that holds exactly this stands for an empty text.</summary>
        public const string EmptyMark = "^";

        public string Key { get; } = key;

        public string Icon { get; } = icon;

        public string Japanese => texts[0];
        public string English => texts[1];
        public string Simplified => texts[2];
        public string Traditional => texts[3];
        public string Korean => texts[4];
        public string French => texts[5];
        public string German => texts[6];
        public string Italian => texts[7];
        public string Spanish => texts[8];

        /// <summary>The cell of a language as stored; the key for <see cref="LanguageDictionary.LanguageType.KEY"/> or any other value.</summary>
        public string Cell(LanguageDictionary.LanguageType lang)
        {
            var column = (int)lang - 1;
            return (uint)column < (uint)texts.Length ? texts[column] : Key;
        }
    }
}
