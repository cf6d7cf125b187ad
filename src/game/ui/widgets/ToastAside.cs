namespace Lamplight.Game;

/// <summary>
/// Keeps a game notice's toast out of the way while the player does anything but explore: it fades out when a
/// menu or a talk comes up over the place, and back in if its time has not run out when he explores again. Its
/// time runs on meanwhile; system notices stay in sight over everything.
/// </summary>
public sealed class ToastAside : FCScriptlet
{
    public const float FadeSeconds = 0.15f;

    /// <summary>The toast panel's group.</summary>
    public CanvasGroup? group;

    /// <summary>The toast is faded out of the way.</summary>
    public bool isAside { get; private set; }

    public override void FCUpdate()
    {
        base.FCUpdate();
        var aside = GameToastOutOfPlace;
        if (group is null || aside == isAside)
            return;
        isAside = aside;
        Tweens.Kill(group);
        group.FadeTo(aside ? 0f : 1f, FadeSeconds).SetEase(Ease.OutSine).SetId(group);
    }

    // Game notices wait for free exploration; one already showing when it ends waits out of sight.
    private static bool GameToastOutOfPlace =>
        NotificationPost.Instance?.currentNotice?.type == NotificationPost.NoticeType.GAME
        && InputReceptor.Instance?.GetLockPattern() != RequestLockPatternID.SEARCH;
}
