namespace Lamplight.Game;

/// <summary>
/// Puts the toasts away for an event that opens a screen showing what they would tell, so that none lies over it.
/// </summary>
public sealed class NoticeExternalMethods : FCScriptlet
{
    public override void FCAwake() => isStartOnly = true;

    public void Clear() => NotificationPost.Instance?.Clear();
}
