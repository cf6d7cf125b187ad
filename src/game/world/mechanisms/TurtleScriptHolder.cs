namespace Lamplight.Game;

/// <summary>A water or pipe point on the turtle's path: what the turtle does there, and the event a pipe starts.</summary>
public sealed class TurtleScriptHolder : NCScriptlet
{
    public MultiMethodScript? script;

    /// <summary>Entered on arrival: drinking at water while empty, spitting into a pipe while full.</summary>
    public CharactorState state = CharactorState.TANK_LEFT_DRINK;

    /// <summary>Entered at water while already full.</summary>
    public CharactorState idleState = CharactorState.TANK_LEFT_IDLE;
}
