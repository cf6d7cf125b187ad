namespace Lamplight.Game;

/// <summary>The last corridor's hooks: Hal fades away and back, and walks slowly.</summary>
public sealed class LastCorridorExternalMethods : NCScriptlet
{
    public void InvisibleHal() => HalHooks.FadeOut(HalHooks.FadeSeconds, Ease.OutSine);

    public void VisibleHal() => HalHooks.FadeIn(HalHooks.FadeSeconds, Ease.OutSine);

    public void SetSlow() => HalHooks.SetSlow();

    public void ClearSlow() => HalHooks.ClearSlow();
}
