namespace Lamplight.Game;

/// <summary>Hooks of a dim place that tint Hal into its shadow and give him his own colours back.</summary>
public abstract class HalTintExternalMethods : NCScriptlet
{
    public static readonly Color Shadow = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>The tint for Hal.</summary>
    public Color color = Shadow;

    public void ChangeHalColor() => HalHooks.Tint(color);

    public void ReturnHalColor() => HalHooks.Tint(Color.White);
}
