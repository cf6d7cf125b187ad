/*
 * Runs computer opponents through complete battles and checks that they move, play cards and reach
 * a result. CPUFight builds the deck, steps the battle and returns an Outcome, which Played then
 * judges. The first test adds hits and repeatability over several seeds, and the second covers the
 * other deck plans. The last one leaves Fight aside and measures what the computer's own calls
 * allocate while a battle runs.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Whole seeded battles of every computer level and every deck plan against the scripted side.</summary>
public sealed class CPUBattleTests : CPUFight
{
    /// <summary>
    /// The least distance the computer's craft must get from its starting point at some time in the
    /// battle.
    /// </summary>
    private const float Moves = 50f;
    private const float NearMiss = 12f;

    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_flies_fires_and_hits_in_battles_to_the_end_and_the_same_seed_gives_the_same_battle(int level)
    {
        var accounts = new List<string>();
        var hits = 0;
        var closest = float.MaxValue;
        foreach (var seed in new[] { 21, 22, 23 })
        {
            Restart(seed);
            var outcome = Fight(level, 0);
            Played(outcome);
            hits += outcome.hits;
            closest = MathF.Min(closest, outcome.closest);
            accounts.Add(outcome.Account);
        }
        // Level 1 fires one plain shot every 8 seconds and may miss a whole battle; its shots must still come close.
        Assert.True(hits > 0 || (level == 1 && closest < NearMiss), $"Level {level} never hit; its nearest shot passed {closest} away.");
        // Three seeds must give three different accounts, so the replay of seed 21 below is a real
        // test of repeatability.
        Assert.Equal(3, accounts.Distinct().Count());
        Restart(21);
        Assert.Equal(accounts[0], Fight(level, 0).Account);
    }

    public static TheoryData<int, int> LaterPlans
    {
        // Gives 18 cases, plans 1 to 3 for levels 2 to 7; plan 0 is fought in the test above.
        get
        {
            var cases = new TheoryData<int, int>();
            for (var level = 2; level <= 7; level++)
            {
                for (var plan = 1; plan < 4; plan++)
                    cases.Add(level, plan);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(LaterPlans))]
    public void Every_later_plan_fights_its_battle_to_the_end(int level, int plan)
    {
        Restart(level * 10 + plan);
        // This must follow Restart, which replaces the flags object that holds the wins.
        OpenEveryPool();
        Played(Fight(level, plan));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_computers_thinking_in_a_frame_makes_no_garbage(int level)
    {
        var scripted = new ScriptedSide(ScriptedDeck);
        var cpu = Build(level, 0);
        StartBattle(scripted, cpu);
        // Sixty frames go by before measuring, so work done only at the start is not counted.
        Run(60);
        var dirty = new List<long>();
        for (var i = 0; i < 900 && !Battle.isGameSet; i++)
        {
            Run(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The two calls are made directly, between two readings, so that what the rest of the
            // frame allocates stays out of the sum.
            cpu.Move(Battle);
            cpu.Controll(Battle);
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (spent != 0)
                dirty.Add(spent);
        }
        Assert.Empty(dirty);
    }

    private static void Played(Outcome outcome)
    {
        var where = $"Level {outcome.Level}, plan {outcome.Plan} ({outcome.Deck})";
        // Both sides at zero or below is accepted as a result without a winner.
        Assert.True(outcome.won || outcome.lost || (outcome.cpuHp <= 0 && outcome.scriptedHp <= 0), $"{where}: no side fell.");
        Assert.True(outcome.farthest > Moves, $"{where} hardly moved.");
        Assert.True(outcome.played >= 2, $"{where} played {outcome.played} cards.");
    }
}
