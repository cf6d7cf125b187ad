/*
 * Pins down the steering and firing rules of single computer levels by reading their heading,
 * their next decision time and their current automaton while a battle runs. The enemy neither
 * steers nor fires by itself, so what the computer does comes from its own rules or from what a
 * test sets up. Tests set decks, charges, positions or automaton state by hand, then run a frame
 * or more so that the computer can react before they look. Those that compare two levels restart
 * the engine and make a new enemy for each.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>How the computer levels fly and when they fire, on the field against a side that stands still.</summary>
public sealed class CPUFlightTests : CPUFight
{
    private const string Shots = "SimpleShot SimpleShot SimpleShot SimpleShot SimpleShot";
    /// <summary>
    /// The middle between the walls: (101 + 411) / 2 and (171 + 341) / 2 are both 256.
    /// </summary>
    private static readonly Vector2 Centre = new(256f, 256f);

    private readonly ScriptedSide still = new(Shots) { fires = false, steers = false };

    private static float Now => (float)Time.Now;

    /// <summary>Starts a battle of the level on a deck of the cards, none of them charged.</summary>
    private T Against<T>(string deck) where T : CPUPlayer, new()
    {
        var cpu = new T();
        cpu.SetDeck(new Deck());
        // The cards go in without SetCharge, unlike in DeckOf, so the computer has to wait for its
        // first card.
        foreach (var name in deck.Split(' '))
            cpu.deck.Entry(DeckPlans.Card(name));
        StartBattle(still, cpu);
        return cpu;
    }

    [Fact]
    public void Level_1_moves_along_x_for_3_seconds_rests_5_then_dashes_2_toward_the_middle_and_tries_every_8()
    {
        var cpu = Against<CPUPlayerLevel1>("FiveWayShot FiveWayShot FiveWayShot FiveWayShot FiveWayShot");
        var start = Now;
        var attempts = new List<float>();
        var (before, resting, after) = (CraftB.BodyPosition, Vector2.Zero, Vector2.Zero);
        var last = cpu.prevShotTime;
        while (Now - start < 20f)
        {
            Run(1);
            var t = Now - start;
            // A change of prevShotTime counts as an attempt even if no shot comes of it; the field
            // must be empty of shots at the end.
            if (cpu.prevShotTime != last)
                attempts.Add(last = cpu.prevShotTime);
            // The windows stop 0.1 seconds short of the changes at 3, 8 and 10 seconds, so a
            // frame's delay does not matter.
            if (t < 2.9f)
                Assert.Equal(0f, cpu.nextRad);
            else if (t is > 3.1f and < 7.9f)
            {
                // Zero stands for not yet taken; it lies outside the walls, so no resting place
                // can equal it.
                if (resting == Vector2.Zero)
                    resting = CraftB.BodyPosition;
                Assert.Equal(resting, CraftB.BodyPosition);
            }
            else if (t is > 9.9f and < 10f)
                after = CraftB.BodyPosition;
        }
        Assert.True(resting.X > before.X + 5f, "It did not move along x first.");
        Assert.True(Vector2.Distance(after, Centre) < Vector2.Distance(resting, Centre), "The dash did not head for the middle.");
        Assert.Equal(2, attempts.Count);
        // The 0.05 seconds of slack allow for attempts falling on whole frames.
        Assert.InRange(attempts[1] - attempts[0], 8f, 8.05f);
        Assert.Empty(Battle.shots);
    }

    [Fact]
    public void Level_3_plays_every_card_the_moment_it_is_charged_and_orbits_the_middle_at_60_from_it()
    {
        var cpu = Against<CPUPlayerLevel3>(Shots);
        var played = 0;
        var last = cpu.deck.GetLastCard();
        // Gives the craft 120 frames to reach its orbit before the distance is checked.
        Run(120);
        for (var i = 0; i < 300; i++)
        {
            Run(1);
            Assert.False(cpu.deck.IsUseSkill(0), "A charged card was left in front.");
            // Compares the card objects, since the five cards share one name and a comparison of
            // names would count no plays.
            if (cpu.deck.GetLastCard() != last)
                (played, last) = (played + 1, cpu.deck.GetLastCard());
            // Allows 20 either way around the orbit of 60, and leaves out frames in which the
            // level is escaping.
            if (!cpu.escape)
                Assert.InRange(Vector2.Distance(CraftB.BodyPosition, Centre), 40f, 80f);
        }
        Assert.True(played > 5);
    }

    [Fact]
    public void Level_4_keeps_its_heading_until_a_wall_and_then_turns_toward_the_middle_at_most_once_a_second()
    {
        var cpu = Against<CPUPlayerLevel4>(Shots);
        while (!CraftB.isNearWall)
        {
            Assert.Equal(0f, cpu.nextRad);
            Run(1);
        }
        // The loop ends on the frame that finds the wall; one more lets the level answer it with a
        // new heading.
        Run(1);
        var toCentre = MathF.Atan2(Centre.Y - CraftB.BodyPosition.Y, Centre.X - CraftB.BodyPosition.X);
        // Compared the short way round: just under the middle, the way to it is a whole turn from its plain angle.
        Assert.InRange(MathF.Abs(Aircraft.DeltaAngle(toCentre * (180f / MathF.PI), cpu.nextRad * (180f / MathF.PI))), 0f, 0.2f * (180f / MathF.PI));
        // nextTime moves when a new heading is chosen, so an unchanged value after 20 frames shows
        // that there was no second turn.
        var turned = cpu.nextTime;
        Run(20);
        Assert.Equal(turned, cpu.nextTime);
    }

    // The level, and the deck position of the card that a dodge in front waits for.
    public static TheoryData<int, int> PairedGates => new()
    {
        { 4, 1 },
        { 6, 1 },
        { 8, 4 },
    };

    [Theory]
    [MemberData(nameof(PairedGates))]
    public void A_dodge_card_in_front_waits_for_the_card_it_is_paired_with_and_the_next_card_follows_in_the_next_frame(
        int level, int paired)
    {
        var cpu = (CPUPlayer)SlotSelectMode.GetCPU(level)!;
        cpu.SetDeck(new Deck());
        // Position 1 holds TraceShot and position 4 ThreeWayShot, the two cards that the cases
        // pair with the dodge.
        foreach (var name in "LeftShift TraceShot SimpleShot SimpleShot ThreeWayShot".Split(' '))
            cpu.deck.Entry(DeckPlans.Card(name));
        StartBattle(still, cpu);
        var held = 0;
        // Both conditions are needed: LeftShift must be the last card and must also have left the
        // front.
        while (cpu.deck.GetLastCard()!.GetIconName() != "LeftShift" || cpu.deck.GetSlot(0)!.GetIconName() == "LeftShift")
        {
            Assert.True(Battle.isPlaying && held < 60 * 10, "The dodge card was never played.");
            // Counts the frames in which the dodge could have been played but was not; in each of
            // them the paired card must still be uncharged.
            if (cpu.deck.IsUseSkill(0))
            {
                held++;
                Assert.False(cpu.deck.IsUseSkill(paired), "The paired card was ready, yet the dodge waited.");
            }
            Run(1);
        }
        Assert.True(held > 30, "The dodge card did not wait.");
        // Playing the front card moves the others one place forward, so the card paired at 4 is
        // now at 3.
        Assert.True(cpu.deck.IsUseSkill(paired - 1), "The dodge card went before its paired card was ready.");
        Run(1);
        Assert.Equal("TraceShot", cpu.deck.GetLastCard()!.GetIconName());
    }

    public static TheoryData<int> CornerLevels => new() { 5, 6, 8 };

    [Theory]
    [MemberData(nameof(CornerLevels))]
    public void In_a_corner_an_upper_level_heads_for_the_middle(int level)
    {
        var cpu = (EvasiveCPUPlayer)SlotSelectMode.GetCPU(level)!;
        cpu.SetDeck(DeckOf(new SimpleShotCard(), new SimpleShotCard(), new SimpleShotCard(), new SimpleShotCard(), new SimpleShotCard()));
        StartBattle(still, cpu);
        // A charged enemy card in front keeps level 8 from attacking at once.
        still.deck.FullCharge(Deck.SLOT_COUNT);
        // Puts the craft 4 units from both the left and the lower wall.
        CraftB.Transform.Position = new Vector3(WallLeft + 4f, WallBottom + 4f, CraftB.Transform.Position.Z);
        // A frame must pass before the contact flags follow the new position.
        Run(1);
        Assert.True(CraftB.colL && CraftB.colD);
        // Move is called again directly so that the heading is chosen from the very position used
        // for the expected angle.
        cpu.Move(Battle);
        var toCentre = MathF.Atan2(Centre.Y - CraftB.BodyPosition.Y, Centre.X - CraftB.BodyPosition.X);
        Assert.Equal(toCentre, cpu.nextRad, 3);
        Assert.Equal(CPUPlayer.Automaton.STRAIGHT, cpu.currentAutomaton);
    }

    [Fact]
    public void On_a_straight_run_away_from_walls_level_8_curves_half_a_degree_a_frame_and_level_5_keeps_its_heading()
    {
        // Level 5 serves as the contrast: under the same setup its heading must stay at 0.
        foreach (var level in new[] { 8, 5 })
        {
            Restart(3);
            var cpu = (EvasiveCPUPlayer)SlotSelectMode.GetCPU(level)!;
            cpu.SetDeck(new Deck());
            cpu.deck.Entry(new SimpleShotCard());
            StartBattle(new ScriptedSide(Shots) { fires = false, steers = false }, cpu);
            // From 60 left of the middle, heading 0 leads across open field, so no wall ends the
            // straight run. The decision time set below, 10 seconds ahead, keeps it from running
            // out as well.
            CraftB.Transform.Position = new Vector3(Centre.X - 60f, Centre.Y, CraftB.Transform.Position.Z);
            Run(1);
            (cpu.currentAutomaton, cpu.nextRad, cpu.nextTime) = (CPUPlayer.Automaton.STRAIGHT, 0f, Now + 10f);
            Run(20);
            Assert.Equal(CPUPlayer.Automaton.STRAIGHT, cpu.currentAutomaton);
            // Twenty frames at half a degree make 10 degrees for level 8.
            Assert.Equal(level == 8 ? 10f : 0f, cpu.nextRad * (180f / MathF.PI), 2);
        }
    }

    /// <summary>
    /// The cards the enemy plays, in order, and the flight expected of level 6. The last case plays
    /// two cards, and the clock-up turns the sideways flight from SimpleShot into one straight
    /// away.
    /// </summary>
    public static TheoryData<string, CPUPlayer.Automaton> Threats => new()
    {
        { "Knife", CPUPlayer.Automaton.ESCAPE_180 },
        { "SimpleShot", CPUPlayer.Automaton.ESCAPE_90 },
        { "Beam", CPUPlayer.Automaton.ESCAPE_90 },
        { "SimpleShot ClockUp", CPUPlayer.Automaton.ESCAPE_180 },
    };

    [Theory]
    [MemberData(nameof(Threats))]
    public void Level_6_flees_a_blade_or_a_clock_up_straight_away_and_other_shots_aside_and_level_5_does_neither(
        string enemyPlays, CPUPlayer.Automaton flight)
    {
        foreach (var level in new[] { 6, 5 })
        {
            Restart(5);
            // The played cards stand at the front of the enemy's deck, ahead of five plain shots.
            var enemy = new ScriptedSide(enemyPlays + " " + Shots) { fires = false, steers = false };
            var cpu = (EvasiveCPUPlayer)SlotSelectMode.GetCPU(level)!;
            cpu.SetDeck(DeckOf(new SimpleShotCard(), new SimpleShotCard(), new SimpleShotCard(), new SimpleShotCard(), new SimpleShotCard()));
            StartBattle(enemy, cpu);
            Run(2);
            // Both levels must be closing in beforehand, so that a change afterwards can be put
            // down to the enemy's cards.
            Assert.Equal(CPUPlayer.Automaton.GET_CLOSE, cpu.currentAutomaton);
            for (var i = 0; i < enemyPlays.Split(' ').Length; i++)
            {
                // The enemy does not fire by itself, so each pass charges its front card and plays
                // it by hand; with two names this happens twice.
                enemy.deck.FullCharge(1);
                enemy.Action(Battle);
            }
            Run(1);
            Assert.Equal(level == 6 ? flight : CPUPlayer.Automaton.GET_CLOSE, cpu.currentAutomaton);
        }
    }

    [Fact]
    public void After_its_knife_level_6_heads_at_the_enemy_and_leaves_the_attack_the_frame_after_a_card_without_duration()
    {
        var cpu = new CPUPlayerLevel6();
        cpu.SetDeck(DeckOf(new KnifeCard(), new ThreeWayShotCard(), new SimpleShotCard(), new SimpleShotCard(), new SimpleShotCard()));
        // Empties the second card's charge so that it cannot follow the knife at once, which
        // leaves time to look at the attack.
        cpu.deck.SetCharge(1, 0f);
        StartBattle(still, cpu);
        // Host can be used here because this test makes no Restart; after one, the running engine
        // is the one in Machine.
        Host.RunUntil(() => cpu.deck.GetLastCard() is KnifeCard, 60, "the knife");
        // A run along the walls goes on while walls come within its second; here it has just ended.
        (cpu.currentAutomaton, cpu.nextTime) = (CPUPlayer.Automaton.GET_CLOSE, 0f);
        Run(1);
        Assert.Equal(CPUPlayer.Automaton.ATTACK, cpu.currentAutomaton);
        // The attack is set to last 4 seconds, the same figure as the Knife's duration in the card
        // table.
        Assert.Equal(Now + 4f, cpu.nextTime, 3);
        // The vector runs from the computer's craft to the enemy's; the heading may differ from it
        // by 0.05 radians, since both were moving up to this frame.
        var way = CraftA.BodyPosition - CraftB.BodyPosition;
        Assert.InRange(MathF.Abs(MathF.Atan2(way.Y, way.X) - cpu.nextRad), 0f, 0.05f);

        Host.RunUntil(() => cpu.deck.GetLastCard() is ThreeWayShotCard, 240, "the next card");
        // ThreeWayShot has duration 0, yet the attack still stands in the frame that plays it and
        // ends only in the next.
        Assert.Equal(CPUPlayer.Automaton.ATTACK, cpu.currentAutomaton);
        Run(1);
        Assert.NotEqual(CPUPlayer.Automaton.ATTACK, cpu.currentAutomaton);
    }
}
