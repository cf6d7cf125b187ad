namespace Lamplight.Game;

/// <summary>What the hooks of several places do to Hal: fades, tints, the slow walk and posed animations.</summary>
internal static class HalHooks
{
    public const float FadeSeconds = 1f;
    public const float SlowSpeed = 1f;
    public const string FallIdle = "FALL_IDLE";
    public const string SleepIdle = "SLEEP_IDLE";

    public static void FadeOut(float seconds, Ease ease) => Hal.Instance?.FadeOut(seconds, ease);

    public static void FadeIn(float seconds, Ease ease) => Hal.Instance?.FadeIn(seconds, ease);

    public static void Tint(Color color) => Hal.Instance?.ChangeColor(color, FadeSeconds, Ease.OutSine);

    public static void SetSlow() => Hal.Instance?.SetSpeed(SlowSpeed);

    public static void ClearSlow() => Hal.Instance?.ResetSpeed();

    // A pose Hal lacks leaves him as he is.
    public static void Pose(string state) => Hal.Instance?.EnterAnimation(state);
}
