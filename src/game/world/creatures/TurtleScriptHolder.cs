namespace Lamplight.Game;

/// <summary>On a turtle's water or pipe point: the state the turtle asks for there, and the pipe's event script.</summary>
public sealed class TurtleScriptHolder : NCScriptlet
{
    public MultiMethodScript? script;

    /// <summary>Asked for on arrival: the drink at a water point, the spit at a pipe.</summary>
    public CharactorState state = CharactorState.TANK_LEFT_DRINK;

    /// <summary>Asked for at a water point when the turtle has drunk already.</summary>
    public CharactorState idleState = CharactorState.TANK_LEFT_IDLE;
}
