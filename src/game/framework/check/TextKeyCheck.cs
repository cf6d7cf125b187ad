using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Lamplight.Game;

/// <summary>
/// Finds the texts a player would miss: a row of a text table with an empty cell in one of the languages, and a
/// key that the content or the game's code names and no table of the dictionary holds.
/// </summary>
public static partial class TextKeyCheck
{
    /// <summary>What the findings about keys of the code name as their file.</summary>
    public const string CodeFile = "Lamplight.Game.dll";

    public static void Run(CheckedContent content, List<ContentError> errors)
    {
        if (content.Dictionary is null)
            return;
        foreach (var (file, table) in content.Tables)
            CheckCells(content.Find(file.Name)?.File ?? file.Name, file, table, errors);
        foreach (var (file, where, key) in NamedKeys(content))
        {
            if (!Holds(content, key))
                errors.Add(new ContentError(file, 0, $"{where}: the text key '{key}' is in no text table"));
        }
        foreach (var key in CodeKeys())
        {
            if (!Holds(content, key))
                errors.Add(new ContentError(CodeFile, 0, $"the text key '{key}' that the code names is in no text table"));
        }
    }

    /// <summary>Every key the content names: the object or asset that names it, and the key.</summary>
    public static List<(string File, string Where, string Key)> NamedKeys(CheckedContent content)
    {
        var keys = new List<(string, string, string)>();
        foreach (var asset in content.Assets)
        {
            if (asset.Asset is not Template)
            {
                CheckedContent.Marked<TextKeyAttribute>(asset.Asset, key => Add(keys, asset.File, asset.Name, key));
                continue;
            }
            foreach (var root in asset.Roots)
            {
                foreach (var obj in CheckedContent.Objects(root))
                {
                    for (var i = 0; i < obj.ComponentCount; i++)
                        CheckedContent.Marked<TextKeyAttribute>(obj.GetComponentAt(i), key => Add(keys, asset.File, obj.Path, key));
                }
            }
        }
        return keys;
    }

    /// <summary>Every text key that the game's code holds as a literal or a constant.</summary>
    public static SortedSet<string> CodeKeys()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        var assembly = typeof(TextKeyCheck).Assembly;
        foreach (var type in assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral && field.GetRawConstantValue() is string text && KeyShape().IsMatch(text))
                    keys.Add(text);
            }
        }
        // A literal used in place is only in the assembly's string heap.
        if (assembly.Location.Length == 0 || !File.Exists(assembly.Location))
            return keys;
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = reader.GetNextHandle(handle))
        {
            var text = reader.GetUserString(handle);
            if (KeyShape().IsMatch(text))
                keys.Add(text);
        }
        return keys;
    }

    private static void CheckCells(string file, CsvTable source, Entity_Text table, List<ContentError> errors)
    {
        foreach (var column in Entity_Text.LanguageColumns)
        {
            if (source.ColumnIndex(column) < 0)
                errors.Add(new ContentError(file, 1, $"the table has no column '{column}'"));
        }
        for (var r = 0; r < table.param.Count; r++)
        {
            var row = table.param[r];
            for (var i = 0; i < Entity_Text.LanguageColumns.Length; i++)
            {
                if (row.Cell((LanguageDictionary.LanguageType)(i + 1)).Length == 0)
                    errors.Add(new ContentError(file, source.LineOf(r), $"'{row.Key}' has no {Entity_Text.LanguageColumns[i]} text"));
            }
        }
    }

    private static bool Holds(CheckedContent content, string key)
    {
        foreach (var (_, table) in content.Tables)
        {
            if (table.Find(key) is not null)
                return true;
        }
        return false;
    }

    private static void Add(List<(string, string, string)> keys, string file, string where, string key)
    {
        if (key.Length > 0)
            keys.Add((file, where, key));
    }

    [GeneratedRegex("^[A-Z][A-Z0-9_]*_[0-9]{4}$")]
    private static partial Regex KeyShape();
}
