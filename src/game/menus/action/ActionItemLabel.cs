namespace Lamplight.Game;

/// <summary>The words of the item row: the verb and the item's name, in the order and spacing of each language.</summary>
public static class ActionItemLabel
{
    public const string UseText = "ACTION_ITEM_0000";

    public static string For(ItemPocket.ItemDataSet item)
    {
        if (LanguageDictionary.Instance is not { } words)
            return "";
        var verb = words.GetText(UseText);
        var name = words.GetText(item.nameId);
        return words.GetLanguage()?.lang switch
        {
            LanguageDictionary.LanguageType.KEY or null => "",
            LanguageDictionary.LanguageType.ENGLISH => verb + " " + name.ToLowerInvariant(),
            LanguageDictionary.LanguageType.JAPANESE => name + verb,
            LanguageDictionary.LanguageType.KOREAN => name + " " + verb,
            LanguageDictionary.LanguageType.SIMPLIFIED or LanguageDictionary.LanguageType.TRADITIONAL => verb + name,
            _ => verb + " " + name,
        };
    }
}
