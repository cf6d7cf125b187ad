namespace Lamplight.Game;

/// <summary>
/// The phantom station's sequence: the colour bars fade, the girl turns into the shadow, Hal is walked away and
/// the sound goes dull, with a notice that no key can pass.
/// </summary>
public sealed class SuisideExternalMethods : NCScriptlet
{
    public const float FadeSeconds = 1f;
    public const float CutOffFrequency = 4000f;
    public const string FakeNotice = "fake";

    public SpriteRenderer? colorbarBack;
    public SpriteRenderer? fakeSakura;
    public SpriteRenderer? enemy;

    public void FadeoutColorbar()
    {
        if (colorbarBack is { } bars)
            Tweens.To(bars, SpriteTweens.Alpha, 0f, FadeSeconds).From(1f).SetEase(Ease.OutExpo);
    }

    /// <summary>A cross-fade from the girl to the shadow.</summary>
    public void FadeChangeEnemy()
    {
        var (from, to) = (fakeSakura, enemy);
        Tweens.To(() => 1f, v =>
        {
            if (from is not null)
                from.Color = from.Color.WithAlpha(v);
            if (to is not null)
                to.Color = to.Color.WithAlpha(1f - v);
        }, 0f, FadeSeconds).From(1f).SetEase(Ease.OutExpo);
    }

    public void FadeOutEnemy()
    {
        if (enemy is { } shadow)
            Tweens.To(shadow, SpriteTweens.Alpha, 0f, FadeSeconds).SetEase(Ease.OutExpo);
    }

    public void BreakText() => TalkHooks.Break();

    public void UnBreakText() => TalkHooks.UnBreak();

    public void EnableSuisideMode() => SetMode(true);

    public void DisableSuisideMode() => SetMode(false);

    /// <summary>A notice that holds every request back until <see cref="ClearFakeNotice"/>.</summary>
    public void SetFakeNotice() => TutorialRecipes.Queue(new RequestCommandSet(FakeNotice).SetActionId1("Left")
        .SetActionId("Right").SetDescriptionID1("PHANTOMSTATION_FAKE_NOTICE_A_0000")
        .SetDescriptionID2("PHANTOMSTATION_FAKE_NOTICE_B_0000"));

    public void ClearFakeNotice() => InputReceptor.Instance?.SpecifyCommand(FakeNotice);

    public void HalFall() => HalHooks.Pose(HalHooks.FallIdle);

    public void InvisibleHal() => HalHooks.FadeOut(0f, Ease.OutSine);

    public void CutOff() => MusicLowPass.Set(CutOffFrequency);

    public void ClearCutOff() => MusicLowPass.Clear();

    private static void SetMode(bool on)
    {
        if (Hal.Instance is { } hal)
            hal.isSuicide = on;
    }
}
