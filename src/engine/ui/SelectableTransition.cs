namespace Lamplight.Engine;

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>The graphic is tinted by the state's colour.</summary>
    ColorTint,

    /// <summary>The image shows the state's sprite in place of its own.</summary>
    SpriteSwap,
}
