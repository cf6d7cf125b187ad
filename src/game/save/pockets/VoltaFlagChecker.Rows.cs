namespace Lamplight.Game;

public sealed partial class VoltaFlagChecker
{
    /// <summary>Two flags whose setting together opens the next opponent level.</summary>
    public sealed class CheckUpdateNotices
    {
        public SaveIDWithBoolValue updateID;
        public SaveIDWithBoolValue wonID;
    }

    /// <summary>A card's flag, the queue its notice goes to and the text key of its name.</summary>
    public sealed class CheckItemNotices
    {
        public SaveIDWithBoolValue itemID;
        public NotificationPost.NoticeType noticeType = NotificationPost.NoticeType.GAME;
        [TextKey]
        public string nameID = "";
    }
}
