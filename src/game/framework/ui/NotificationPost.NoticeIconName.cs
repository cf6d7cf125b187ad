namespace Lamplight.Game;

public partial class NotificationPost
{
    /// <summary>An icon name that notices use, and its picture.</summary>
    public sealed class NoticeIconName
    {
        public string name = "";
        public Sprite? sprite;
    }
}
