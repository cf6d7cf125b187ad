/*
 * Runs a battle with shooting sides and reads from the BattleRunner how many bytes its update
 * allocated in each frame. Frames in which a card was played, damage or a stun was dealt, or the
 * items changed are left out; the others must allocate nothing.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class BattleFrameCostTests : VoltaTest
{
    [Fact]
    public void A_battle_frame_in_which_nothing_is_fired_hit_or_dropped_makes_no_garbage()
    {
        var a = new ScriptedSide("FiveWayShot ThreeWayShot DelayShot LightingShot SimpleShot");
        var b = new ScriptedSide("TraceShot ThreeWayShot DelayShot TraceShot Beam");
        StartBattle(a, b);
        // Three seconds of play come first, so start-up costs are not measured.
        Run(180);
        var runner = Scenes.FindFirst<BattleRunner>()!;
        var (quiet, dirty) = (0, new List<long>());
        for (var i = 0; i < 600 && !Battle.isGameSet; i++)
        {
            var before = (a.played.Count + b.played.Count, a.damages + b.damages, Battle.items.Count, a.stuns + b.stuns);
            Run(1);
            if (before != (a.played.Count + b.played.Count, a.damages + b.damages, Battle.items.Count, a.stuns + b.stuns))
                continue;
            quiet++;
            if (runner.allocated != 0)
                dirty.Add(runner.allocated);
        }
        // Without enough quiet frames, an empty list would prove nothing.
        Assert.True(quiet > 100);
        Assert.Empty(dirty);
    }
}
