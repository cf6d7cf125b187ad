namespace Lamplight.Game;

public partial class NotificationPost
{
    /// <summary>One thing to tell the player: its queue, the name of its icon, and its text in the current language.</summary>
    public sealed class Notice(NoticeType type, string icon, string text)
    {
        public readonly NoticeType type = type;
        public readonly string icon = icon;
        public readonly string text = text;
    }
}
