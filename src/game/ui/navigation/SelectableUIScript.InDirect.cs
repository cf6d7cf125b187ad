namespace Lamplight.Game;

public partial class SelectableUIScript
{
    /// <summary>The side from which a selection enters a node.</summary>
    public enum InDirect
    {
        SELF = 0,
        LEFT = 1,
        RIGHT = 2,
        TOP = 3,
        BOTTOM = 4,
    }
}
