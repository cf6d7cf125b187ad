/*
 * Plays whole battles between two scripted sides and checks that a seed decides how they go. Each
 * case restarts the engine before each fight, so the run depends on the seed and the two decks
 * alone. Fight steps the battle frame by frame, checks the field limits on the way, clears up
 * afterwards and returns a text of samples and results. The test compares those texts, so whatever
 * goes into them is what counts as repeatable.
 */
using System.Text;
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class SeededBattleTests : VoltaTest
{
    private const int MostFrames = 60 * 400;

    // Between them the decks hold every card that a battle can meet.
    public static TheoryData<int, string, string> Battles => new()
    {
        { 11, "SimpleShot TraceShot DelayShot TraceShot ThreeWayShot", "LightingShot LightingShot ThreeWayShot ThreeWayShot ThreeWayShot" },
        { 22, "LightingShot RightShift SimpleShot BackShift FiveWayShot", "RightShift SimpleShot TwoCharge ClockUp FiveWayShot" },
        { 13, "TraceShot RightShift SimpleShot BackShift Knife", "TwoCharge FiveWayShot Beam SimpleShot LeftShift" },
        { 14, "SimpleShot Knife2 TraceShot FourCharge LeftShift", "Beam BackShift TraceShot TraceShot DelayShot" },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_seeded_battle_of_two_scripted_sides_runs_to_its_end_on_the_field_and_leaves_nothing(
        int seed, string deckA, string deckB)
    {
        Restart(seed);
        var first = Fight(deckA, deckB);
        Restart(seed);
        var again = Fight(deckA, deckB);

        Assert.Equal(first, again);
        Restart(seed + 100);
        // A different seed must change the text; otherwise the equality above could hold merely
        // because the account ignores chance.
        Assert.NotEqual(first, Fight(deckA, deckB));
    }

    /// <summary>Fights the battle to its end and the return to the title; gives an account of how it went.</summary>
    private string Fight(string deckA, string deckB)
    {
        var a = new ScriptedSide(deckA);
        var b = new ScriptedSide(deckB);
        StartBattle(a, b);
        var account = new StringBuilder();
        var frames = 0;
        var mostShots = 0;
        while (!Battle.isModeEnd)
        {
            Run(1);
            // The count is compared before it is raised, so 24,000 frames may pass; the messages
            // below use the raised value.
            Assert.True(frames++ < MostFrames, "The battle did not end.");
            Assert.True(OnField(CraftA) && OnField(CraftB), $"A craft left the field at frame {frames}.");
            mostShots = Math.Max(mostShots, Battle.shots.Count);
            // Sampling every 120 frames lets two battles with the same result still differ by
            // their course.
            if (frames % 120 == 0)
                account.Append($"{a.hp}:{b.hp}:{CraftA.BodyPosition}:{CraftB.BodyPosition};");
        }
        Assert.True(a.played.Count >= 3 && b.played.Count >= 3 && a.damages > 0 && b.damages > 0);
        Assert.True(mostShots > 2);
        // Either exactly one side won, or both fell together.
        Assert.True(a.won != b.won || (a.hp <= 0 && b.hp <= 0));

        Battle.OnFinish();
        // Two frames pass after the finish before the field is counted, and Count also finds
        // inactive objects.
        Run(2);
        Assert.Equal((0, 0), (Count<Shot>(), Count<BattleItem>()));
        Assert.True(Vector3.Distance(CraftA.defaultPos, CraftA.Transform.Position) < 0.01f);
        Assert.True(Vector3.Distance(CraftB.defaultPos, CraftB.Transform.Position) < 0.01f);
        return $"{frames} {a.won} {string.Join(",", a.played)} | {string.Join(",", b.played)} | {account}";
    }
}
