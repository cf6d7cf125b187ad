namespace Lamplight.Game;

/// <summary>
/// Tells the player when the card game grows with the story: a stronger opponent once both flags of a pair are
/// set, a new card when its flag is. It is told of a flag being set true and reads only the flag's partners.
/// </summary>
public sealed partial class VoltaFlagChecker : NCSingletonScriptlet<VoltaFlagChecker>
{
    public const string UpdateIcon = "195";
    public const string UpdateText = "UI_UPDATE195_0000";
    public const string CardIcon = "vcard";
    public const string CardLeading = "UI_NOTICE_PRE_CARD_0000";
    public const string CardTrailing = "UI_NOTICE_POST_CARD_0000";

    /// <summary>The pairs of flags that open the next opponent level.</summary>
    public List<CheckUpdateNotices> notices = [];

    /// <summary>The cards and how each is announced.</summary>
    public List<CheckItemNotices> items = [];

    /// <summary>
    /// A flag is set true, or about to be: the first pair it completes is announced, and then its card, unless
    /// the flag completed a pair as its update flag, which ends the check.
    /// </summary>
    public void CheckAndNotify(SaveIDWithBoolValue key)
    {
        if (NoSceneSaveData.Instance is not { } flags)
            return;
        foreach (var pair in notices)
        {
            if (key == pair.updateID && flags.getBoolValue(pair.wonID))
            {
                NotifyUpdate();
                return;
            }
            if (key == pair.wonID && flags.getBoolValue(pair.updateID))
            {
                NotifyUpdate();
                break;
            }
        }
        foreach (var card in items)
        {
            if (card.itemID == key)
            {
                ContentNotices.Post(card.noticeType, CardIcon, CardLeading, card.nameID, CardTrailing);
                return;
            }
        }
    }

    public void NotifyUpdate() => ContentNotices.Post(NotificationPost.NoticeType.GAME, UpdateIcon, UpdateText);
}
