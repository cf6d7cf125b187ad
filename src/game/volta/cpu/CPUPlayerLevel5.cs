namespace Lamplight.Game;

/// <summary>The fifth opponent: it closes in at full speed and goes on as it was when shots come; it never flees.</summary>
public sealed class CPUPlayerLevel5() : EvasiveCPUPlayer(5)
{
    protected override Automaton UnderFire(VoltaPlayer? enemy) => currentAutomaton;
}
