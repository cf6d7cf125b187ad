namespace Lamplight.Game;

/// <summary>The school's hooks: Hal fades away and back, and its fading walls are held visible for a scene.</summary>
public sealed class SchoolExternalMethods : FCScriptlet
{
    /// <summary>The fading sprites of the school.</summary>
    public List<SpriteAlphaControllScript> alphaControllers = [];

    public void InvisibleHal() => HalHooks.FadeOut(HalHooks.FadeSeconds, Ease.OutSine);

    public void VisibleHal() => HalHooks.FadeIn(HalHooks.FadeSeconds, Ease.OutSine);

    public void ForceVisible()
    {
        foreach (var sprite in alphaControllers)
            sprite.ForceVisible();
    }

    /// <summary>The sprites follow Hal's layer and search group again.</summary>
    public void FinishForceMode()
    {
        foreach (var sprite in alphaControllers)
            sprite.isForce = false;
    }
}
