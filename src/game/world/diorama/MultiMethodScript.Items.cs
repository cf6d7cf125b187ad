using Language = Lamplight.Game.LanguageDictionary.LanguageType;

namespace Lamplight.Game;

// The scenes of an item found and of an item used: the event screen's icons, a sound, and a line in the talk window.
public partial class MultiMethodScript
{
    public const string ItemFindMessage = "ITEM_FIND_MESSAGE_0000";
    public const string ItemUseMessage = "ITEM_USE_MESSAGE_0000";
    [CommonSound]
    public const string ItemGetSound = "item_get";

    private const float IconSeconds = 0.5f;

    /// <summary>Hal finds the item of the flag: it goes into the pouch, with its icon, a sound and its name.</summary>
    public IEnumerator TakeItem(EventSettings.MethodInfo info)
    {
        var pocket = ItemPocket.Instance;
        if (!Has(pocket, info, "item list") || !Has(ItemRow(pocket, info.boolKey), info, "item row for its flag"))
            yield break;
        var panels = DCScriptletController.Instance;
        pocket.ObtainItem(info.boolKey);
        panels?.ResetActive(RegisteredUIID.EVENT_SCREEN);
        panels?.ChangeActive(RegisteredUIID.EVENT_SCREEN, true);
        panels?.ChangeActive(RegisteredUIID.EVENT_GETICON, true);
        yield return Wait.Seconds(IconSeconds);
        SEPlayer.Instance?.PlayOneShot(ItemGetSound, 1f, true);
        yield return ItemTalk(ItemMessage(pocket.GetObtainItem()!, found: true));
        panels?.ChangeActive(RegisteredUIID.EVENT_POUCH, true);
        yield return Wait.Seconds(IconSeconds);
        panels?.ChangeActive(RegisteredUIID.EVENT_GETICON, false);
        yield return Wait.Seconds(IconSeconds);
        panels?.ChangeActive(RegisteredUIID.EVENT_POUCH, false);
        panels?.ChangeActive(RegisteredUIID.EVENT_SCREEN, false);
        yield return Wait.Seconds(IconSeconds);
        yield return null;
    }

    /// <summary>Hal uses the current item: it leaves the pouch unless the command keeps it, and its name is said.</summary>
    public IEnumerator UseItem(EventSettings.MethodInfo info)
    {
        var pocket = ItemPocket.Instance;
        if (!Has(pocket, info, "item list"))
            yield break;
        var item = pocket.GetCurrentItem();
        if (!Has(item, info, "current item"))
            yield break;
        var panels = DCScriptletController.Instance;
        panels?.ResetActive(RegisteredUIID.EVENT_SCREEN);
        panels?.ChangeActive(RegisteredUIID.EVENT_SCREEN, true);
        panels?.ChangeActive(RegisteredUIID.EVENT_POUCH, true);
        yield return Wait.Seconds(IconSeconds);
        panels?.ChangeActive(RegisteredUIID.EVENT_USEICON, true);
        yield return Wait.Seconds(IconSeconds);
        panels?.ChangeActive(RegisteredUIID.EVENT_POUCH, false);
        pocket.UseItem(info.boolKey, info.boolValue);
        yield return ItemTalk(ItemMessage(item, found: false));
        panels?.ChangeActive(RegisteredUIID.EVENT_USEICON, false);
        yield return Wait.Seconds(IconSeconds);
        panels?.ChangeActive(RegisteredUIID.EVENT_SCREEN, false);
        yield return Wait.Seconds(IconSeconds);
        yield return null;
    }

    /// <summary>The line of an item found or used, its words in the order the current language puts them.</summary>
    public static string ItemMessage(ItemPocket.ItemDataSet item, bool found)
    {
        var texts = LanguageDictionary.Instance;
        var message = texts?.GetText(found ? ItemFindMessage : ItemUseMessage) ?? "";
        var name = texts?.GetText(item.nameId) ?? item.nameId;
        var language = texts?.currentLanguage?.lang ?? Language.KEY;
        return language switch
        {
            Language.FRENCH or Language.GERMAN or Language.ITALIAN or Language.SPANISH => message + name,
            Language.ENGLISH => message + name.ToLowerInvariant() + ".",
            Language.SIMPLIFIED or Language.TRADITIONAL => found ? message + name + "。" : name + message,
            Language.KEY => found ? "" : name + message,
            _ => name + message,
        };
    }

    private static IEnumerator ItemTalk(string line) =>
        TalkText.Instance?.TalkWithOption([line], false, true, RequestLockPatternID.TEXTBOX, null, false) ?? OneFrame();

    private static ItemPocket.ItemDataSet? ItemRow(ItemPocket pocket, SaveIDWithBoolValue flag)
    {
        foreach (var row in pocket.spriteDatas)
        {
            if (row.flagId == flag)
                return row;
        }
        return null;
    }
}
