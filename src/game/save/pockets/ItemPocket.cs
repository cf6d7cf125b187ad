namespace Lamplight.Game;

/// <summary>
/// The items: an authored list whose rows the player holds while their flags are set, the current item in a
/// string flag, and the item obtained last.
/// </summary>
public sealed partial class ItemPocket : NCSingletonScriptlet<ItemPocket>
{
    public const string NoticeIcon = "item";
    public const string NoticeLeading = "UI_NOTICE_PRE_ITEM_0000";
    public const string NoticeTrailing = "UI_NOTICE_POST_ITEM_0000";

    private const string HeldFlagPrefix = "ITEM_HAS_";
    private const string KeyPrefix = "ITEM_";

    public List<ItemDataSet> spriteDatas = [];

    /// <summary>The member name of the flag of the item obtained last; empty before the first.</summary>
    public string obtainItem = "";

    /// <summary>
    /// The player gets the item, and is told so, also when already holding it. A flag the list has no row for is
    /// still set, as the event asked, but there is nothing to name in a toast.
    /// </summary>
    public void ObtainItem(SaveIDWithBoolValue flag)
    {
        obtainItem = flag.ToString();
        NoSceneSaveData.Instance?.setBoolValue(flag, true);
        if (GetObtainItem() is not { } row)
        {
            Log.Error($"The item list has no row for {obtainItem}.", this);
            return;
        }
        ContentNotices.Post(NotificationPost.NoticeType.GAME, NoticeIcon, NoticeLeading, row.nameId, NoticeTrailing);
        if (row.achievementId.Length > 0 && AchievementPocket.Instance is { } achievements && achievements.IsSupport())
            achievements.BollowClient()?.SetAchievement(row.achievementId);
    }

    public ItemDataSet? GetObtainItem() => FindByName(obtainItem);

    /// <summary>The item is used up, and is no longer current, unless it is kept.</summary>
    public void UseItem(SaveIDWithBoolValue flag, bool isKeep)
    {
        if (isKeep || NoSceneSaveData.Instance is not { } flags)
            return;
        flags.setStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID, "");
        flags.setBoolValue(flag, false);
    }

    public void ChangeCurrentItem(ItemDataSet row) =>
        NoSceneSaveData.Instance?.setStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID, row.flagId.ToString());

    /// <summary>The items the player holds, in the list's order.</summary>
    public List<ItemDataSet> GetItems()
    {
        var held = new List<ItemDataSet>();
        if (NoSceneSaveData.Instance is not { } flags)
            return held;
        foreach (var row in spriteDatas)
        {
            if (flags.getBoolValue(row.flagId))
                held.Add(row);
        }
        return held;
    }

    public ItemDataSet? GetCurrentItem()
    {
        var current = NoSceneSaveData.Instance?.getStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID) ?? "";
        return current.Length == 0 ? null : FindByName(current);
    }

    public Sprite? GetIcon(ItemDataSet row) => Find(row.flagId)?.iconTexture;

    /// <summary>Gives every row without a name key the keys its flag's name makes: ITEM_HAS_X gives ITEM_X_0000 and ITEM_X_0010.</summary>
    public void SetAutoReset()
    {
        foreach (var row in spriteDatas)
        {
            if (row.nameId.Length > 0)
                continue;
            var key = row.flagId.ToString().Replace(HeldFlagPrefix, KeyPrefix, StringComparison.Ordinal);
            row.nameId = key + "_0000";
            row.descriptionsId = key + "_0010";
        }
    }

    private ItemDataSet? Find(SaveIDWithBoolValue flag)
    {
        foreach (var row in spriteDatas)
        {
            if (row.flagId == flag)
                return row;
        }
        return null;
    }

    private ItemDataSet? FindByName(string flagName)
    {
        foreach (var row in spriteDatas)
        {
            if (row.flagId.ToString() == flagName)
                return row;
        }
        return null;
    }
}
