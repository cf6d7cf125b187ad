using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Runs the battle each frame, as the mini-game's operator runs its current mode, and notes what that allocated.</summary>
public sealed class BattleRunner : FCScriptlet
{
    public BattleFieldMode? battle;
    public long allocated;

    public override void FCUpdate()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        battle?.VoltUpdate();
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
