namespace Lamplight.Game;

/// <summary>The panels of the television's two speech bubbles, which stand in the base system's notices.</summary>
public static class TelevisionBubbles
{
    /// <summary>The panel that shows the bubbles of the type, or none.</summary>
    public static SceneObject? Panel(NotificationPost.NoticeType bubble)
    {
        var post = NotificationPost.Instance;
        var text = bubble switch
        {
            NotificationPost.NoticeType.VOLTA_RIGHT => post?.voltaRightNotifyText,
            NotificationPost.NoticeType.VOLTA_LEFT => post?.voltaLeftNotifyText,
            _ => null,
        };
        return text?.Transform.Parent?.SceneObject;
    }
}
