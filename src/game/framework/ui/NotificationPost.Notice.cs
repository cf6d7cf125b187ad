namespace Lamplight.Game;

public partial class NotificationPost
{
    /// <summary>One thing to tell the player: its queue, its icon's name and its text, already translated.</summary>
    public sealed class Notice(NoticeType type, string icon, string text)
    {
        public readonly NoticeType type = type;
        public readonly string icon = icon;
        public readonly string text = text;
    }
}
