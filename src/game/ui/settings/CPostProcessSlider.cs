/*
 * Rounds the slider to a tenth, hands that strength to the post effects and the settings, then
 * fades the menu and its backdrop out and back. Each fade is one sequence with backscreen as its
 * id, so a new change, a deselection or a reload can stop the one under way for both groups.
 */
namespace Lamplight.Game;

/// <summary>
/// The strength of a post effect in tenths from 0 to 1. Each change fades the menu out for a moment so that the
/// player sees the scene with the new strength.
/// </summary>
public class CPostProcessSlider : SettingSlider
{
    private const float Tenths = 10f;
    private const float PreviewBackAlpha = 0.2f;
    private const float PreviewFadeSeconds = 1f;
    private const float PreviewHoldSeconds = 1f;
    private const float PreviewReturnSeconds = 2f;
    private const float DeselectReturnSeconds = 0.5f;

    /// <summary>The dimming panel behind the menu.</summary>
    public CanvasGroup? backscreen;

    public CanvasGroup? menuscreen;

    /// <summary>The effect's name for the post effects, "BloomIntensity" or "ChromaticIntensity".</summary>
    public string effectName = "";

    public CPostProcessSlider()
    {
        minValue = 0f;
        maxValue = 1f;
    }

    protected override float Step => 0.1f;

    public override void ReloadValue()
    {
        targetValue = lastValue = Settings?.GetValue(configName) ?? 0f;
        ShowValue(targetValue);
        // A preview cut short would leave the menu faint, so its fade is stopped before both
        // alphas go back to 1.
        Tweens.Kill(backscreen);
        if (backscreen is not null)
            backscreen.Alpha = 1f;
        if (menuscreen is not null)
            menuscreen.Alpha = 1f;
    }

    public override void OnChange()
    {
        // Halves go to the even tenth: 0.34 gives 3.4, then 3, then 0.3, while 0.25 gives 2.5,
        // then 2, then 0.2.
        Settle(MathF.Round(SliderValue * Tenths, MidpointRounding.ToEven) / Tenths);
        PostEffectController.Instance?.ControllPv2(effectName, targetValue);
        Settings?.ChangeValue(configName, targetValue);
        Preview();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        FadeBoth(1f, 1f, DeselectReturnSeconds);
    }

    private void Preview()
    {
        if (backscreen is null || menuscreen is null)
            return;
        Tweens.Kill(backscreen);
        // Join runs the menu's fade beside the panel's: 1 second out, 1 held and 2 back, 4 in all.
        Tweens.Sequence()
            .Append(backscreen.FadeTo(PreviewBackAlpha, PreviewFadeSeconds).SetEase(Ease.OutSine))
            .Join(menuscreen.FadeTo(0f, PreviewFadeSeconds).SetEase(Ease.OutSine))
            .AppendInterval(PreviewHoldSeconds)
            .Append(backscreen.FadeTo(1f, PreviewReturnSeconds).SetEase(Ease.OutSine))
            .Join(menuscreen.FadeTo(1f, PreviewReturnSeconds).SetEase(Ease.OutSine))
            .SetId(backscreen);
    }

    private void FadeBoth(float back, float menu, float seconds)
    {
        if (backscreen is null || menuscreen is null)
            return;
        // Leaving the slider in mid-preview drops the rest of it, so the menu returns within half
        // a second without waiting out the hold.
        Tweens.Kill(backscreen);
        Tweens.Sequence()
            .Append(backscreen.FadeTo(back, seconds).SetEase(Ease.OutSine))
            .Join(menuscreen.FadeTo(menu, seconds).SetEase(Ease.OutSine))
            .SetId(backscreen);
    }
}
