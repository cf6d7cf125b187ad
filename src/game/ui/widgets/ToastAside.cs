namespace Lamplight.Game;

/// <summary>
/// Keeps a toast out of the way of what it does not speak of. A game notice's toast fades out when a menu or a
/// talk comes up over the place, and back in if its time has not run out when he explores again; its time runs on
/// meanwhile. System notices stay in sight over everything, but one showing when the settings screen comes up
/// ends there: it told of the time before the screen, such as the screen's own last closing, and would lie over
/// its top rows. Those posted while the screen is up show over it.
/// </summary>
public sealed class ToastAside : FCScriptlet
{
    public const float FadeSeconds = 0.15f;

    /// <summary>The toast panel's group.</summary>
    public CanvasGroup? group;

    /// <summary>The toast is faded out of the way.</summary>
    public bool isAside { get; private set; }

    private bool settingsUp;

    public override void FCUpdate()
    {
        base.FCUpdate();
        EndSystemToastUnderSettings();
        var aside = GameToastOutOfPlace;
        if (group is null || aside == isAside)
            return;
        isAside = aside;
        Tweens.Kill(group);
        group.FadeTo(aside ? 0f : 1f, FadeSeconds).SetEase(Ease.OutSine).SetId(group);
    }

    private void EndSystemToastUnderSettings()
    {
        var up = DCScriptletController.Instance?.IsActive(RegisteredUIID.CONFIG_SCREEN) ?? false;
        if (up && !settingsUp)
            NotificationPost.Instance?.EndToast(NotificationPost.NoticeType.SYSTEM);
        settingsUp = up;
    }

    // Game notices wait for free exploration; one already showing when it ends waits out of sight.
    private static bool GameToastOutOfPlace =>
        NotificationPost.Instance?.currentNotice?.type == NotificationPost.NoticeType.GAME
        && InputReceptor.Instance?.GetLockPattern() != RequestLockPatternID.SEARCH;
}
