/*
 * Runs whole battles between two scripted sides that neither shoot nor steer, so a change on the
 * field comes from the battle's own rules or from the test. Most tests call StartBattle and then
 * count frames, while the first goes through entry and start by hand to time the beginning. The
 * field clock is read from itemCreateCount, which changes on each tick. Later tests set hit points
 * or the end flag directly to reach the finish, the hand-over to the title and the clean-up.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The battle's own course: its start, clock, margins, drops, clock-ups, finish and reset.</summary>
public sealed class BattleFieldTests : VoltaTest
{
    /// <summary>
    /// Five card names parted by spaces; both sides get the same deck.
    /// </summary>
    private const string Plan = "SimpleShot TraceShot ThreeWayShot DelayShot TwoCharge";

    private readonly ScriptedSide a = new(Plan) { fires = false, steers = false };
    private readonly ScriptedSide b = new(Plan) { fires = false, steers = false };

    [Fact]
    public void The_battle_starts_in_the_first_frame_a_second_after_the_mode_and_nothing_charges_before()
    {
        a.SetColor(TeamColor.BLUE);
        b.SetColor(TeamColor.RED);
        // Both sides enter before the mode starts, and they get their crafts in that order: a has
        // craft A and b craft B.
        Battle.Entry(a);
        Battle.Entry(b);
        Battle.OnStart(RegisteredUIID.UNKNOWN);
        // At 60 frames a second the start is due after frame 60, so 59 frames are too few and 61
        // are enough. Seven frames later the first slot has its first charge of 0.2.
        Run(59);
        Assert.Equal((false, 0f), (Battle.isPlaying, a.deck.GetCharge(0)));
        Run(2);
        Assert.True(Battle.isPlaying);
        Assert.Equal((CraftA, CraftB), (a.GetAirCraft(), b.GetAirCraft()));
        Assert.Equal(a.deck.GetSpeed(), CraftA.speed);
        Run(7);
        Assert.Equal(0.2f, a.deck.GetCharge(0), 4);
    }

    [Fact]
    public void The_clock_ticks_every_sixth_frame_through_two_minutes_of_battle()
    {
        // Two minutes at 60 frames a second are 7200 frames, so a tick every sixth frame makes
        // 1200 ticks.
        const int Frames = 60 * 120;
        StartBattle(a, b);
        var gaps = new HashSet<int>();
        var (ticks, last) = (0, 0);
        for (var frame = 1; frame <= Frames; frame++)
        {
            var count = Battle.itemCreateCount;
            Run(1);
            // Compared for any change and not for growth, because the count also falls back to 0
            // when items drop.
            if (Battle.itemCreateCount == count)
                continue;
            // The first tick has none before it to measure from. The gaps go into a set, so a
            // single uneven gap would add a second value and fail the test.
            if (ticks++ > 0)
                gaps.Add(frame - last);
            last = frame;
        }
        Assert.Equal((Frames / 6, 6), (ticks, Assert.Single(gaps)));
    }

    [Theory]
    [InlineData(22.9f, 0.5f, 0.01f)]
    [InlineData(23f, 0.75f, 0.02f)]
    [InlineData(41f, 1f, 0.03f)]
    [InlineData(61f, 1.25f, 0.05f)]
    [InlineData(91f, 1.5f, 0.1f)]
    [InlineData(121f, 2f, 0.2f)]
    [InlineData(300.9f, 2f, 0.2f)]
    [InlineData(301f, 4f, 0.3f)]
    public void The_margins_rise_in_steps_counted_from_the_mode_start(float elapsed, float damage, float item)
    {
        Battle.OnStart(RegisteredUIID.UNKNOWN);
        // The start is moved into the past instead of waiting. A step begins exactly at its
        // second: 22.9 still gives 0.5 and 23 gives 0.75.
        Battle.screenStartTime = (float)Time.Now - elapsed;
        Assert.Equal((damage, item), (Battle.GetMargin(), Battle.GetItemMargin()));
    }

    [Fact]
    public void Items_drop_on_every_61st_tick_one_to_four_at_a_time_in_the_drop_area_and_the_count_carries_on()
    {
        StartBattle(a, b);
        var drops = new List<int>();
        var ticks = 0;
        while (drops.Count < 6)
        {
            // The number of items before the frame is kept, so that the growth in this one frame
            // is the size of the drop.
            var before = Battle.items.Count;
            var count = Battle.itemCreateCount;
            Run(1);
            if (Battle.itemCreateCount != count)
                ticks++;
            if (Battle.items.Count > before)
            {
                drops.Add(ticks);
                Assert.InRange(Battle.items.Count - before, 1, 4);
            }
        }
        Assert.Equal([61, 122, 183, 244, 305, 366], drops);
        Assert.All(Battle.items, i => Assert.True(i.Transform.Position.X is >= 98f and <= 414f && i.Transform.Position.Y is >= 168f and <= 344f));
        // The count climbs to 60 and the next tick drops items and sets it to 0, which is why
        // drops are 61 ticks apart and not 60.
        Battle.itemCreateCount = 60;
        Battle.CreateItem();
        Assert.Equal(0, Battle.itemCreateCount);
    }

    [Fact]
    public void In_a_clock_up_the_field_clock_ticks_every_0_4_seconds_and_a_second_clock_up_moves_the_end()
    {
        StartBattle(a, b);
        // A scale of 0.25 stretches the tick from 6 frames to 24, or 0.4 s. The 48 frames counted
        // below hold two ticks, or three if one falls at the edge.
        Battle.ChangeTimeScale(a, 0.25f, 4f);
        Run(30);
        var count = Battle.itemCreateCount;
        Run(48);
        Assert.InRange(Battle.itemCreateCount - count, 2, 3);
        var end = Battle.clockUpEndTime;
        // A clock-up by the other side while the first still runs moves the common end later. When
        // it ends, the time scale is back at 1 for the field.
        Battle.ChangeTimeScale(b, 0.25f, 4f);
        Assert.True(Battle.clockUpEndTime > end + 1f);
        Machine.RunUntil(() => !Battle.isClockUp, 5 * 60, "the clock-up's end");
        Assert.Equal(1f, Battle.GetCurrentTimeScale());
        Assert.False(a.isClockUp);
    }

    [Fact]
    public void The_first_finish_check_that_finds_a_side_at_nothing_ends_the_battle_and_tells_each_side()
    {
        StartBattle(a, b);
        // Hit points are set by hand; the loss takes effect at the next finish check, one frame
        // later.
        b.hp = 0f;
        Run(1);
        Assert.Equal((true, false, true, false), (Battle.isGameSet, Battle.isPlaying, a.won, b.won));
        Assert.True(Battle.IsWinner(TeamColor.BLUE));
        Assert.True(CraftA.isWin && CraftB.isLose);
        // The result stays up for about five seconds, 300 frames: the mode has not ended after 298
        // more frames and has after 302.
        Run(5 * 60 - 2);
        Assert.False(Battle.isModeEnd);
        Run(4);
        Assert.True(Battle.isModeEnd);
    }

    [Fact]
    public void When_both_sides_fall_in_the_same_check_both_are_told_they_lost()
    {
        StartBattle(a, b);
        a.hp = 0f;
        b.hp = 0f;
        Run(1);
        Assert.Equal((false, false), (a.won, b.won));
        // Both teams leave the list in the same check, so there is none left to be named winner.
        Assert.Empty(Battle.currentTeams);
        Assert.False(Battle.IsWinner(TeamColor.RED));
    }

    [Fact]
    public void The_mode_hands_back_to_the_title_only_once_ended_and_its_reset_clears_the_field()
    {
        StartBattle(a, b);
        // A second battle mode takes the title's place in the table, since only the identity of
        // the returned object is compared.
        var modes = new Dictionary<string, VoltaGameMode> { ["Battle"] = Battle, ["Title"] = new BattleFieldMode() };
        Assert.Same(Battle, Battle.GetGameMode(modes));
        // A shot and an item are put on the field so that the reset has something to clear.
        a.SetTmpCard(new ThreeWayShotCard());
        a.deck.GetSlot(0)!.SetOwner(a);
        a.Action(Battle);
        Battle.CreateItemFromPoint(new Vector2(300f, 300f), BattleItem.ItemState.ItemStateType.POWER_UP);
        Battle.isModeEnd = true;
        // Handing over also clears the end flag, so the mode can be entered again without ending
        // at once.
        Assert.Same(modes["Title"], Battle.GetGameMode(modes));
        Assert.False(Battle.isModeEnd);

        Battle.OnFinish();
        // The counts are taken one frame after the reset.
        Run(1);
        Assert.Equal((0, 0, 0), (Battle.players.Count, Count<Shot>(), Count<BattleItem>()));
        Assert.Null(Battle.GetHitPlayer(CraftA, TeamColor.RED));
    }
}
