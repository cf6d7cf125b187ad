namespace Lamplight.Game;

/// <summary>The phantom stairs' hooks: Hal climbs them slowly.</summary>
public sealed class PhantomStairsExternalMethods : NCScriptlet
{
    public void SetSlow() => HalHooks.SetSlow();

    public void ClearSlow() => HalHooks.ClearSlow();
}
