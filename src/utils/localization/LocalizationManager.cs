/*
 * Holds one lookup table for the scene and forwards its public calls to it. OnHostCreate fills
 * that table from the authored ones; AddTable and SetLanguage can change it afterwards, and
 * components read the result by key.
 */
namespace Dunmar.DunmarUtils;

/// <summary>The scene-wide way to the localisation tables, through which the localised components read.</summary>
public sealed class LocalizationManager : SingletonScriptlet<LocalizationManager>
{
    public LocalizationTable[] tables = [];
    public bool setDefaultLanguageOnAwake;
    public string defaultLanguage = "";

    private LocalizationLookUpTable _lookUpTable = new();

    public LocalizationLookUpTable lookUpTable => _lookUpTable;

    protected override void OnHostCreate()
    {
        base.OnHostCreate();
        // Starts from an empty table, so anything added through AddTable before this point is
        // dropped.
        _lookUpTable = new LocalizationLookUpTable();
        foreach (var table in tables)
            _lookUpTable.AddLocalizationTable(table);
        // The language comes after the tables, so their rows are cached in one pass here. When the
        // flag is off, lookups find no key until SetLanguage is called.
        if (setDefaultLanguageOnAwake)
            _lookUpTable.SetLanguage(defaultLanguage);
    }

    public void AddTable(LocalizationTable table) => _lookUpTable.AddLocalizationTable(table);

    public void SetLanguage(string languageCode) => _lookUpTable.SetLanguage(languageCode);

    public bool ContainsKey(string key) => _lookUpTable.ContainsKey(key);

    public string Get(string key) => _lookUpTable.Get(key);

    public string Get(string key, string defaultVal) => _lookUpTable.Get(key, defaultVal);

    public string Format(string key, params object?[] args) => _lookUpTable.Format(key, args);

    public bool TryGetValue(string key, out string value) => _lookUpTable.TryGetValue(key, out value);

    public Sprite? GetSprite(string key) => _lookUpTable.GetSprite(key);

    public Sprite? GetSprite(string key, Sprite? defaultSprite) => _lookUpTable.GetSprite(key, defaultSprite);
}
