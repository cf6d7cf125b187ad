/*
 * Drives the computer's deck builders directly, without the game's screens. Steps calls a builder
 * frame by frame and turns its changes into a list of named, timed steps, which the level 1 and
 * level 2 tests compare with a script. The other tests look at how a plan is chosen, which cards a
 * win flag brings in, and what deck a fight ends up with. Flags are set between the two halves of
 * a test, so the order of its statements matters.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The computer's deck builders: their pools, their plans, and the steps in which they build them.</summary>
public sealed class CPUSlotSelectorTests : CPUFight
{
    private static float Now => (float)Time.Now;

    /// <summary>Each step the builder takes, as "add", "right" or "confirm", with the time it took it.</summary>
    private List<(string step, float at)> Steps(CPUSlotSelector builder, Deck deck)
    {
        var steps = new List<(string, float)>();
        // The plan is chosen here, so this has to come before the first SelectSlot.
        builder.OnSelectStart();
        for (var i = 0; !builder.isReady; i++)
        {
            Assert.True(i < 60 * 30, "The builder did not finish.");
            Run(1);
            var (count, front, time) = (deck.Count, builder.GetCurrentSlot(), builder.prevSelectTime);
            builder.SelectSlot(deck);
            if (builder.isReady)
                steps.Add(("confirm", Now));
            else if (deck.Count > count)
                steps.Add(("add", Now));
            else if (builder.GetCurrentSlot() != front)
                steps.Add(("right", Now));
            else
                Assert.Equal(time, builder.prevSelectTime);
        }
        return steps;
    }

    /// <summary>
    /// With the pool numbered 0 to 5 and each right moving one card on, the script reads: add 0,
    /// three rights to 3 (TraceShot), one to 4 (DelayShot), five past the end back to 3, two to 5
    /// (ThreeWayShot). Five cards fill the deck, and the next step confirms.
    /// </summary>
    [Fact]
    public void Level_2_builds_its_first_plan_card_by_card_turning_the_carousel_to_each_and_confirms_once_full()
    {
        var builder = new Level2ASlotSelector();
        Assert.Equal(["SimpleShot", "LeftShift", "RightShift", "TraceShot", "DelayShot", "ThreeWayShot"],
            builder.allSlots.ConvertAll(card => card.GetIconName()));
        var deck = new Deck();
        var steps = Steps(builder, deck).ConvertAll(s => s.step);
        Assert.Equal(
            "add right right right add right add right right right right right add right right add confirm",
            string.Join(" ", steps));
        Assert.Equal(string.Join(" ", builder.iconNames), string.Join(" ", Enumerable.Range(0, 5).Select(i => deck.GetSlot(i)!.GetIconName())));
    }

    [Fact]
    public void Level_1_adds_a_plain_shot_every_half_second_and_confirms_about_3_seconds_after_it_greets()
    {
        var builder = new Level1ASlotSelector();
        Assert.Equal(8, builder.allSlots.Count);
        var start = Now;
        var steps = Steps(builder, new Deck());
        Assert.Equal("add add add add add confirm", string.Join(" ", steps.ConvertAll(s => s.step)));
        // Six steps of half a second make 3 s, so the wait before the first card counts too. The
        // upper bounds leave room for steps that fall on the first frame after the half second.
        Assert.InRange(steps[^1].at - start, 3f, 3.2f);
        for (var i = 1; i < steps.Count; i++)
            Assert.InRange(steps[i].at - steps[i - 1].at, 0.5f, 0.52f);
    }

    [Fact]
    public void Without_its_win_a_builder_keeps_to_its_first_plan_and_with_it_each_plan_comes_about_one_time_in_four()
    {
        // With four equal chances each plan is expected 100 times in 400. The standard deviation
        // is about 8.7, so the band of 60 to 140 used below is wide enough that chance hardly ever
        // breaks it.
        const int Tries = 400;
        var chosen = new Dictionary<string, int>();
        for (var i = 0; i < Tries; i++)
        {
            var builder = new Level5ASlotSelector();
            builder.OnSelectStart();
            var plan = string.Join(" ", builder.iconNames);
            chosen[plan] = chosen.GetValueOrDefault(plan) + 1;
        }
        Assert.Equal(Tries, Assert.Single(chosen).Value);

        Flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_E, true);
        chosen.Clear();
        for (var i = 0; i < Tries; i++)
        {
            var builder = new Level5ASlotSelector();
            // The four plans must be collected before OnSelectStart, because that call puts the
            // chosen one into iconNames. IndexOf then finds the first entry that is the same
            // object.
            var plans = new[] { builder.iconNames, builder.iconNamesB, builder.iconNamesC, builder.iconNamesD };
            builder.OnSelectStart();
            var index = Array.IndexOf(plans, builder.iconNames).ToString(System.Globalization.CultureInfo.InvariantCulture);
            chosen[index] = chosen.GetValueOrDefault(index) + 1;
        }
        Assert.Equal(4, chosen.Count);
        Assert.All(chosen.Values, count => Assert.InRange(count, Tries / 4 - 40, Tries / 4 + 40));
    }

    // The level, the win flag, the card it brings into the pool.
    public static TheoryData<int, SaveIDWithBoolValue, string> FlaggedCards => new()
    {
        { 6, SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_F, "Knife" },
        { 7, SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_G, "Beam" },
    };

    [Theory]
    [MemberData(nameof(FlaggedCards))]
    public void A_card_that_needs_the_levels_win_is_offered_only_after_it(int level, SaveIDWithBoolValue flag, string card)
    {
        // The selector is requested again on each call, so the second answer can reflect the flag
        // set in between.
        bool Offers() => SlotSelectMode.GetSelector(level)!.allSlots.Exists(c => c.GetIconName() == card);
        Assert.False(Offers());
        Flags.setBoolValue(flag, true);
        Assert.True(Offers());
    }

    [Fact]
    public void Every_plan_of_every_level_is_built_as_written_within_the_cost_limit()
    {
        for (var level = 1; level <= 8; level++)
        {
            var plans = DeckPlanTable.Row(level).plans;
            for (var plan = 0; plan < plans.Count; plan++)
            {
                // Each pair of level and plan gets its own number, for example 32 for plan index 2
                // of level 3.
                Restart(level * 10 + plan);
                // Levels 6 and 7 offer the Knife and the Beam only with these flags, and plans
                // that use them could not be built otherwise.
                Flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_F, true);
                Flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_G, true);
                var cpu = Build(level, plan);
                Assert.Equal(string.Join(" ", plans[plan]), string.Join(" ", Enumerable.Range(0, 5).Select(i => cpu.deck.GetSlot(i)!.GetIconName())));
                Assert.False(cpu.deck.IsCostOver());
                Assert.Equal(1.5f, cpu.shotSpeed);
            }
        }
    }

    /// <summary>
    /// 0 and 9 lie just outside the levels 1 to 8. The two fallbacks are not a matching pair: the
    /// player is that of level 8, the builder that of level 7.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_level_off_the_table_meets_the_last_opponent_with_the_seventh_deck_builder(int level)
    {
        Assert.IsType<CPUPlayerLevel8>(SlotSelectMode.GetCPU(level));
        Assert.IsType<Level7ASlotSelector>(SlotSelectMode.GetSelector(level));
    }
}
