namespace Lamplight.Game;

public partial class NotificationPost
{
    /// <summary>Which queue a notice waits in: the toast's two, or one of the mini-game's speech bubbles.</summary>
    public enum NoticeType
    {
        UNKNOWN = 0,
        SYSTEM = 1,
        GAME = 2,

        /// <summary>The mini-game's left bubble: the human side.</summary>
        VOLTA_LEFT = 3,

        /// <summary>The mini-game's right bubble: the opponent.</summary>
        VOLTA_RIGHT = 4,
    }
}
