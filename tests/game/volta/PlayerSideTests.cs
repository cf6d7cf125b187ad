/*
 * Tests one side's own rules: how a hit is worked out, the limits on hit points and modifiers,
 * shot speed, aim, warning markers and charging under a clock-up. The constructor starts a battle
 * between two idle sides with decks of cost 10. The damage and limit tests call the side's methods
 * directly and take no steps, while the aim, marker and clock tests place or arm the crafts and
 * then run the battle.
 */
using Lamplight.Game;
using static Lamplight.Game.BattleItem.ItemState.ItemStateType;

namespace Lamplight.Tests;

/// <summary>A side's hit points, modifiers, aim and clocks, on the field with both sides standing still.</summary>
public sealed class PlayerSideTests : VoltaTest
{
    private const string CostTen = "TraceShot TraceShot TraceShot TraceShot TraceShot";

    private readonly ScriptedSide a = new(CostTen) { fires = false, steers = false };
    private readonly ScriptedSide b = new(CostTen) { fires = false, steers = false };

    public PlayerSideTests() => StartBattle(a, b);

    // Power of the card, the hit side's defence, the attacker's attack, the margin, and the hit points lost.
    public static TheoryData<int, float, float, float, float> Hits => new()
    {
        { 3, 0f, 0f, 0.5f, 1f },
        { 3, 0f, 0f, 2f, 7f },
        { 10, 2f, 1f, 0.75f, 9f },
        { 3, 10f, 0f, 0.5f, 0f },
        { 100, -10f, 10f, 4f, 100f },
    };

    /// <summary>
    /// The rule is margin x (1.5 x power - cost / 10 - defence + attack), rounded down. The third
    /// row gives 0.75 x (15 - 1 - 2 + 1) = 9.75, so 9 are lost. A negative result takes nothing,
    /// and a hit cannot take more than the side has.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_takes_the_margin_of_the_card_power_less_the_own_cost_and_defence_plus_the_attack(
        int power, float defence, float attack, float margin, float lost)
    {
        var card = new PowerCard(power);
        card.SetOwner(b);
        b.addAttack = attack;
        a.addDefence = defence;
        a.SetMargin(margin);
        a.Damage(card, Battle, 0f);
        Assert.Equal(100f - lost, a.hp);
        Assert.Equal(1, a.damages);
    }

    [Fact]
    public void Hit_points_stay_between_0_and_100_and_the_half_leaves_at_least_1()
    {
        a.SetMargin(4f);
        a.Damage(new Knife2Card(), Battle, 0f);
        a.Damage(new Knife2Card(), Battle, 0f);
        Assert.Equal(0f, a.hp);
        // Half of 0.6 or of 1.5625 falls below 1 and is raised to it, and even a side at 0 ends
        // with 1.
        foreach (var (from, to) in new[] { (0.6f, 1f), (1.5625f, 1f), (3f, 1.5f), (0f, 1f) })
        {
            a.hp = from;
            a.HalfHp(new FourChargeCard());
            Assert.Equal(to, a.hp);
        }
        a.hp = 90f;
        a.Heal(20);
        Assert.Equal(100f, a.hp);
        a.oneHP(new Knife2Card());
        Assert.Equal(1f, a.hp);
    }

    [Fact]
    public void The_modifiers_stay_in_their_limits_and_the_craft_is_never_slower_than_4()
    {
        for (var i = 0; i < 30; i++)
        {
            a.PutItem(ItemTable.State(SPEED_DOWN));
            a.PutItem(ItemTable.State(CHARGETIME_UP));
        }
        // Thirty states would add up to -15 and 3, but the totals stop at -4 and 0.5.
        Assert.Equal((-4f, 0.5f), (a.addSpeed, a.addChargeTime));
        Assert.Equal(MathF.Max(a.deck.GetSpeed() - 4f, 4f), CraftA.speed);
        // Each share places a total between its limits: 0 at the lowest, 1 at the highest and 0.5
        // for a modifier that was not touched.
        Assert.Equal((0f, 1f, 0.5f, 0.5f), (a.SpeedStateParcent(), a.ChargeStateParcent(), a.PowerStateParcent(), a.DefenceStateParcent()));
    }

    [Fact]
    public void Shots_are_as_fast_as_a_deck_handed_over_empty_allows_whatever_its_cards_cost_later()
    {
        // ScriptedSide calls SetDeck with an empty deck and adds the cards afterwards, so the
        // speed is still that of cost 0.
        Assert.Equal(1.5f, a.shotSpeed);
        var priced = new ScriptedSide("SimpleShot SimpleShot SimpleShot SimpleShot SimpleShot");
        // Handing over the filled deck works the speed out again, now for a cost of 5.
        priced.SetDeck(priced.deck);
        Assert.Equal(1f, priced.shotSpeed, 4);
    }

    [Fact]
    public void The_aim_faces_the_nearest_enemy_and_leans_at_most_a_quarter_of_45_degrees_toward_the_heading()
    {
        CraftA.Transform.Position = new Vector3(200f, 256f, 0f);
        CraftB.Transform.Position = new Vector3(300f, 256f, 0f);
        CraftA.deg = 90f;
        Run(2);
        // The heading is 90 degrees off the line to B. It is cut to 45, and a quarter of that is
        // 11.25; the -10 below is within the cut and gives -2.5.
        Assert.Equal(11.25f, CraftA.Angler!.Angle, 3);
        CraftA.deg = -10f;
        Run(1);
        Assert.Equal(-2.5f, CraftA.Angler.Angle, 3);
    }

    [Fact]
    public void The_warning_markers_point_at_the_enemy_shots_no_farther_than_20()
    {
        CraftA.Transform.Position = new Vector3(150f, 256f, 0f);
        CraftB.Transform.Position = new Vector3(380f, 256f, 0f);
        Run(2);
        var shot = new SimpleShotCard();
        shot.SetOwner(b);
        b.SetTmpCard(shot);
        b.Action(Battle);
        Run(3);
        Assert.Equal(1, CraftA.currentWarnLength);
        var marker = CraftA.warns[0];
        Assert.True(marker.ActiveSelf);
        // The shot is still much farther away than 20, so the marker sits at its greatest
        // distance.
        Assert.Equal(20f, new Vector2(marker.Transform.LocalPosition.X, marker.Transform.LocalPosition.Y).Length(), 3);
        Assert.Equal(100, CraftA.maxWarnLength);
        Assert.False(CraftA.warns[1].ActiveSelf);
    }

    [Fact]
    public void A_side_in_its_own_clock_up_charges_at_full_speed_while_the_other_charges_at_a_quarter()
    {
        Battle.ChangeTimeScale(a, 0.25f, 4f);
        a.deck.SetCharge(0, 0f);
        b.deck.SetCharge(0, 0f);
        var ticks = 0;
        var before = b.deck.GetCharge(0);
        for (var i = 0; i < 60; i++)
        {
            var at = a.deck.GetCharge(0);
            Run(1);
            // Charge arrives in portions, not at every step, so the portions are counted by
            // comparing the slot before and after each step.
            if (a.deck.GetCharge(0) != at)
                ticks++;
        }
        Assert.InRange(ticks, 2, 3);
        Assert.Equal(0.2f * ticks, a.deck.GetCharge(0), 4);
        // B gets as many portions as A, each a quarter the size: 0.05 against 0.2.
        Assert.Equal(0.05f * ticks, b.deck.GetCharge(0) - before, 4);
    }

    /// <summary>A card of any power, for the damage rule.</summary>
    private sealed class PowerCard(int power) : TableCard(CardTable.SimpleShot)
    {
        public override int GetPower() => power;

        /// <summary>
        /// Passes the power on, so that a copy hits as hard as the card it came from.
        /// </summary>
        public override Card Clone() => new PowerCard(power);
    }
}
