namespace Lamplight.Game;

public abstract partial class CPUPlayer
{
    /// <summary>The movement states of the levels that have them; each level uses its own few.</summary>
    public enum Automaton
    {
        ATTACK = 0,
        ESCAPE_90 = 16,
        ESCAPE_180 = 32,
        TRACE = 48,
        GET_CLOSE = 64,
        STRAIGHT = 80,
        FOCUSITEM = 96,
    }
}
