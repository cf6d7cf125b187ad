namespace Lamplight.Game;

/// <summary>
/// The ending's sky: the sepia of the fading evening, and the slow morning after it, written to the four
/// background materials.
/// </summary>
public sealed class EndingExternalMethods : NCScriptlet
{
    public const string MorningParameter = "_Morning";
    public const string EveningParameter = "_Evening";
    public const string SepiaEffect = "SepiaStage";
    public const float EveningSeconds = 1f;
    public const float MorningSeconds = 85f;

    public Material? bgA;
    public Material? bgB;
    public Material? bgC;
    public Material? bgD;

    /// <summary>The evening level these tweens last wrote; the names cross, as the materials' own do.</summary>
    public float morning;

    /// <summary>The morning level these tweens last wrote.</summary>
    public float evening;

    public void ResetEnding()
    {
        WriteAll(MorningParameter, 0f);
        WriteAll(EveningParameter, 0f);
    }

    public void HideHal() => HalHooks.FadeOut(0f, Ease.Unset);

    public void UnHideHal() => HalHooks.FadeIn(0f, Ease.Unset);

    public void SaveConfig()
    {
        if (ConfigSaveData.Instance is not { } config)
            return;
        config.isClear = true;
        config.Save(false);
    }

    public void StartSabi()
    {
        PostEffectController.Instance?.ControllEffect(SepiaEffect, 1f);
        TweenEvening(1f);
    }

    public void EndSabi()
    {
        PostEffectController.Instance?.ControllEffect(SepiaEffect, 0f);
        TweenEvening(0f);
        Tweens.To(() => evening, SetMorningLevel, 1f, MorningSeconds).SetEase(Ease.OutSine);
    }

    private void TweenEvening(float to) =>
        Tweens.To(() => morning, SetEveningLevel, to, EveningSeconds).SetEase(Ease.OutSine);

    private void SetEveningLevel(float level)
    {
        morning = level;
        WriteAll(EveningParameter, level);
    }

    private void SetMorningLevel(float level)
    {
        evening = level;
        WriteAll(MorningParameter, level);
    }

    private void WriteAll(string parameter, float value)
    {
        bgA?.SetFloat(parameter, value);
        bgB?.SetFloat(parameter, value);
        bgC?.SetFloat(parameter, value);
        bgD?.SetFloat(parameter, value);
    }
}
