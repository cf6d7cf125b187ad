/*
 * Resolves keys to the texts of one language at a time. Tables stay in the order added, and their
 * rows are written over one another into cachedData, which is what the lookups read. SetLanguage
 * refills the cache from each table, while AddLocalizationTable writes just the new table's rows.
 */
using System.Globalization;

namespace Dunmar.DunmarUtils;

/// <summary>The texts of the language in use by key, cached from the tables added; a later row wins.</summary>
[Serializable]
public sealed class LocalizationLookUpTable
{
    public Dictionary<string, string> cachedData = [];
    public List<LocalizationTable> tables = [];
    public string _usingLanguage = "";

    public string usingLangCode => _usingLanguage;

    public void AddLocalizationTable(LocalizationTable newTable)
    {
        tables.Add(newTable);
        MakeCache(_usingLanguage, newTable);
    }

    public void SetLanguage(string languageCode)
    {
        _usingLanguage = languageCode;
        MakeCache(languageCode);
    }

    /// <summary>
    /// Leaves _usingLanguage as it is; SetLanguage changes both, so that tables added later are
    /// cached in the same language.
    /// </summary>
    public void MakeCache(string languageCode)
    {
        foreach (var table in tables)
            MakeCache(languageCode, table);
    }

    public void MakeCache(string languageCode, LocalizationTable table)
    {
        // With no language chosen, a table only waits in the list until SetLanguage caches it.
        if (string.IsNullOrEmpty(languageCode))
            return;
        foreach (var row in table.rows)
            cachedData[row.key] = GetText(row, languageCode);
    }

    public bool ContainsKey(string key) => cachedData.ContainsKey(key);

    public string Get(string key) => cachedData[key];

    public string Get(string key, string defaultVal) => cachedData.GetValueOrDefault(key, defaultVal);

    public bool TryGetValue(string key, out string value) => cachedData.TryGetValue(key, out value!);

    public string Format(string key, params object?[] args) => string.Format(CultureInfo.CurrentCulture, cachedData[key], args);

    /// <summary>
    /// The cached text serves as the resource path; an unknown key gives null without a load.
    /// </summary>
    public Sprite? GetSprite(string key) => cachedData.TryGetValue(key, out var path) ? LoadSprite(path) : null;

    public Sprite? GetSprite(string key, Sprite? defaultSprite) => GetSprite(key) ?? defaultSprite;

    /// <summary>
    /// Codes match exactly, so "EN" reaches the default: it logs for each row and caches "", and
    /// ContainsKey is still true for those keys.
    /// </summary>
    public static string GetText(LocalizationData data, string languageCode)
    {
        switch (languageCode)
        {
            case "ja":
                return data.ja;
            case "en":
                return data.en;
            case "zh-cn":
                return data.zh_cn;
            default:
                Log.Error(string.Format("指定の言語コードは存在しません: {0}", languageCode));
                return "";
        }
    }

    public static Sprite? LoadSprite(string path) => Sprites.ByPath(path);
}
