namespace Lamplight.Game;

public sealed partial class LanguageDictionary
{
    /// <summary>The speakers that text rows name by their icon ids.</summary>
    public TextIconDictionary? textIconDictionary;

    /// <summary>The place names of the scenes.</summary>
    public ScenePlaceNames? sceneNames;

    /// <summary>The speaker of that icon id, or none.</summary>
    public TextIconDictionary.IconInfo? GetIconInfo(string key)
    {
        if (textIconDictionary is null)
            return null;
        foreach (var info in textIconDictionary.iconInfos)
        {
            if (info.iconID == key)
                return info;
        }
        return null;
    }

    /// <summary>The speaker of the text row of that key, found without changing the tables' search order; or none.</summary>
    public TextIconDictionary.IconInfo? GetIconInfoByTextID(string key)
    {
        foreach (var table in textInfos)
        {
            if (table.Find(key) is { } row)
                return GetIconInfo(row.Icon);
        }
        return null;
    }

    /// <summary>The speaker's base voice pitch in the current language; 1 for no speaker.</summary>
    public float GetPitch(TextIconDictionary.IconInfo? info) =>
        info is null || textIconDictionary is null ? TextIconDictionary.NeutralPitch : textIconDictionary.GetBasePitch(info);

    /// <summary>The place name of a scene in the current language; a scene without one gives the unknown text.</summary>
    public string GetSceneName(string sceneName)
    {
        var key = sceneNames?.GetNameIDBySceneName(sceneName);
        return key is null ? UnknownTextObject : GetText(key);
    }
}
