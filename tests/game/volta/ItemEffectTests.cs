/*
 * Puts pickups on the field near side A's craft and follows them until they are taken, shed or
 * expire. Drop makes an item from its template and enters it in the battle, and Take drops one
 * right on the craft and lets the battle take it. Stat items end up as states held by the side,
 * whose modifiers add to its totals; the others act at once or put a card in front of the deck. A
 * hit turns held states back into items on the field, which the shedding tests start from.
 */
using Lamplight.Game;
using static Lamplight.Game.BattleItem.ItemState.ItemStateType;

namespace Lamplight.Tests;

/// <summary>The pickups: their life on the field, how a craft takes them, and what each gives its side.</summary>
public sealed class ItemEffectTests : VoltaTest
{
    private const string Plan = "SimpleShot TraceShot ThreeWayShot DelayShot TwoCharge";
    private static readonly Vector2 AtA = new(200f, 256f);

    private readonly ScriptedSide a = new(Plan) { fires = false, steers = false };
    private readonly ScriptedSide b = new(Plan) { fires = false, steers = false };

    public ItemEffectTests()
    {
        StartBattle(a, b);
        CraftA.Transform.Position = new Vector3(AtA, 0f);
        Run(2);
    }

    // The template, its rarity, its take sound, and the state it leaves (its kind and the one modifier it sets).
    public static TheoryData<string, BattleItem.Rarity, string, BattleItem.ItemState.ItemStateType, string, float> StatItems => new()
    {
        { "PowerUpItem", BattleItem.Rarity.GOOD, "volta_heal", POWER_UP, "attack", 1f },
        { "PowerDownItem", BattleItem.Rarity.BAD, "volta_negative", POWER_DOWN, "attack", -1f },
        { "DefenceUpItem", BattleItem.Rarity.GOOD, "volta_heal", DEFENCE_UP, "defence", 1f },
        { "DefenceDownItem", BattleItem.Rarity.BAD, "volta_negative", DEFENCE_DOWN, "defence", -1f },
        { "SpeedUpItem", BattleItem.Rarity.GOOD, "volta_heal", SPEED_UP, "speed", 0.5f },
        { "SpeedDownItem", BattleItem.Rarity.BAD, "volta_negative", SPEED_DOWN, "speed", -0.5f },
        { "ChargeUpItem", BattleItem.Rarity.GOOD, "volta_heal", CHARGETIME_UP, "charge", 0.1f },
        { "ChargeDownItem", BattleItem.Rarity.BAD, "volta_negative", CHARGETIME_DOWN, "charge", -0.1f },
    };

    [Theory]
    [MemberData(nameof(StatItems))]
    public void A_stat_item_leaves_its_side_a_state_whose_modifier_adds_to_the_totals(string template,
        BattleItem.Rarity rarity, string sound, BattleItem.ItemState.ItemStateType kind, string modifier, float value)
    {
        // At 5 from the craft the item is near enough to be taken without first being pulled in.
        var item = Drop(template, AtA + new Vector2(5f, 0f));
        Assert.Equal((rarity, sound), (item.GetRarity(), item.GetTakeClipName()));
        Assert.Equal(template, BattleFieldMode.GetTemplateFromItemStateType(kind));
        Assert.Same(Sounds.GetClip(sound), item.takeClip);
        Run(2);

        Assert.True(item.isTaked);
        var state = Assert.Single(a.itemStates);
        Assert.Equal(kind, state.stateType);
        Assert.Equal(value, Modifiers(state)[modifier], 4);
        Assert.Equal(value, Totals(a)[modifier], 4);
        // The totals sum to this one value, so the other three modifiers must be untouched.
        Assert.Equal(0f, Totals(a).Values.Sum() - value, 4);
        Assert.Equal(MathF.Max(a.deck.GetSpeed() + a.addSpeed, 4f), CraftA.speed, 4);
    }

    [Fact]
    public void The_lucky_items_heal_charge_or_put_a_card_in_front_of_the_deck()
    {
        a.hp = 50f;
        Take("HealItem");
        Assert.Equal((70f, 1), (a.hp, a.heals));
        a.hp = 90f;
        Take("HealItem");
        // The item heals 20, so 90 would become 110; the total is held at 100.
        Assert.Equal(100f, a.hp);

        Take("TwoChargeItem");
        Assert.Equal([true, true, false, false, false], Ready(a.deck));
        Assert.Equal(0, a.banners);
        Take("FourChargeItem");
        // The first two slots are ready already, so this charge goes to ThreeWayShot and
        // DelayShot. TwoCharge is a charge card and stays empty.
        Assert.Equal([true, true, true, true, false], Ready(a.deck));
        Assert.Equal(1, a.banners);

        Take("KnifeItem");
        Take("ClockUpItem");
        // A side holds one temporary card at a time: the later pickup has replaced the knife.
        Assert.IsType<ClockUpCard>(a.deck.GetSlot(0));
        Assert.Same(a, a.deck.GetSlot(0)!.GetOwner());
        Take("FiveWayShotItem");
        var card = Assert.IsType<FiveWayShotCard>(a.deck.GetSlot(0));
        Assert.True(a.deck.IsUseSkill(0));
        Assert.Same(Sounds.GetClip("volta_skill"), card.GetActionClip());
        Assert.IsType<SimpleShotCard>(a.deck.GetSlot(1));
    }

    [Fact]
    public void A_power_up_at_the_limit_still_joins_the_held_states_and_shedding_it_takes_its_full_value()
    {
        for (var i = 0; i < 11; i++)
            a.PutItem(ItemTable.State(POWER_UP));
        // Each state adds 1, so the total stops at 10 while all eleven states are held. Removing
        // one takes its 1 from the capped 10 and leaves 9, although ten states remain.
        Assert.Equal((11, 10f), (a.itemStates.Count, a.addAttack));
        a.RemoveItem(a.itemStates[0]);
        Assert.Equal(9f, a.addAttack);
        while (a.itemStates.Count <= 100)
            a.PutItem(ItemTable.State(DEFENCE_UP));
        Take("DefenceUpItem");
        // The loop above ends at 101 states. Past 100 an item is still taken, but its state is not
        // added.
        Assert.Equal(101, a.itemStates.Count);
    }

    /// <summary>
    /// The number shed is a quarter of the states, rounded down, but at least one: 7 gives 1, 11
    /// gives 2 and 12 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(11, 2)]
    [InlineData(12, 3)]
    public void A_hit_sheds_a_quarter_of_the_held_states_oldest_first_as_items_thrown_out_from_the_craft(int held, int shed)
    {
        // The oldest state is the only one that changes speed, so a speed total of 0 after the hit
        // shows that it was shed first.
        a.PutItem(ItemTable.State(SPEED_UP));
        for (var i = 1; i < held; i++)
            a.PutItem(ItemTable.State(POWER_DOWN));
        a.Damage(new SimpleShotCard(), Battle, 0f);

        Assert.Equal((held - shed, shed), (a.itemStates.Count, Battle.items.Count));
        Assert.Equal(0f, a.addSpeed);
        Assert.IsType<SpeedUpItem>(Battle.items[0]);
        Assert.All(Battle.items, i => Assert.Equal((3f, 4f), (i.speed, i.lifeTime)));
    }

    [Fact]
    public void A_shed_item_cannot_be_taken_while_it_flies_out_and_never_leaves_the_field()
    {
        Battle.CreateItemFromPoint(AtA, POWER_UP);
        var item = Battle.items[0];
        var steps = 0;
        // The item starts on the craft's own spot, so it is its speed that keeps it from being
        // taken until it falls below 1.
        while (item.speed >= 1f)
        {
            Run(1);
            steps++;
            Assert.False(item.isTaked);
        }
        Assert.InRange(steps, 20, 24);
        Battle.CreateItemFromPoint(new Vector2(105f, 195f), DEFENCE_UP);
        var corner = Battle.items[^1];
        // Minus 135 degrees throws the item into the corner with the lowest X and Y, where it must
        // stop at (100, 190).
        corner.SetSpread(3f, MathF.PI * -0.75f);
        Run(80);
        Assert.Equal((0f, new Vector2(100f, 190f)), (corner.speed, new Vector2(corner.Transform.Position.X, corner.Transform.Position.Y)));
    }

    [Fact]
    public void A_touched_item_farther_than_12_jumps_halfway_to_the_craft_and_a_taken_one_rides_and_goes()
    {
        var item = Drop("PowerUpItem", AtA + new Vector2(14f, 0f));
        Machine.RunUntil(() => item.Transform.Position.X < 214f, 3, "the pull");
        // Halfway from 214 to the craft at 200 is 207. That is within 12, so the next step takes
        // the item.
        Assert.Equal(207f, item.Transform.Position.X, 2);
        Assert.False(item.isTaked);
        Run(1);
        Assert.True(item.isTaked);
        Assert.Same(CraftA.Transform, item.Transform.Parent);
        Run(40);
        Assert.Equal(24f, item.Transform.LocalPosition.Y, 2);
        Run(60);
        Assert.False(EngineObject.Alive(item));
        Assert.DoesNotContain(item, Battle.items);
    }

    [Fact]
    public void An_item_blinks_for_the_last_two_seconds_of_its_life_and_then_goes()
    {
        var item = Drop("HealItem", new Vector2(380f, 200f));
        // Stops two steps short of the six seconds after which blinking starts; the ten steps that
        // follow must show the renderer both on and off.
        Run(6 * 60 - 2);
        Assert.True(item.renderer!.Enabled);
        var seen = new HashSet<bool>();
        for (var i = 0; i < 10; i++)
        {
            Run(1);
            seen.Add(item.renderer.Enabled);
        }
        Assert.Equal(2, seen.Count);
        Run(2 * 60);
        Assert.False(EngineObject.Alive(item));
        Assert.DoesNotContain(item, Battle.items);
    }

    private BattleItem Drop(string template, Vector2 at)
    {
        var made = SceneObject.Instantiate(Battle.GetTemplate(template)!);
        made.Transform.Position = new Vector3(at, 20f);
        var item = made.GetComponent<BattleItem>()!;
        // The last argument is the life of 8 seconds that the blinking test counts on.
        item.Create(Battle, Sounds, 8f);
        Battle.items.Add(item);
        return item;
    }

    private void Take(string template)
    {
        // Relies on A still standing at AtA; if a test moves the craft, the item may not be taken
        // and the assertion below fails.
        var item = Drop(template, AtA);
        Run(2);
        Assert.True(item.isTaked, $"{template} was not taken.");
    }

    /// <summary>
    /// Uses the same keys as Totals, so that one modifier name from StatItems reads both the state
    /// and the side.
    /// </summary>
    private static Dictionary<string, float> Modifiers(BattleItem.ItemState s) => new()
    {
        ["attack"] = s.addAttack,
        ["defence"] = s.addDefence,
        ["speed"] = s.addSpeed,
        ["charge"] = s.addChargeTime,
    };

    private static Dictionary<string, float> Totals(VoltaPlayer p) => new()
    {
        ["attack"] = p.addAttack,
        ["defence"] = p.addDefence,
        ["speed"] = p.addSpeed,
        ["charge"] = p.addChargeTime,
    };

    private static bool[] Ready(Deck deck)
    {
        var ready = new bool[Deck.SLOT_COUNT];
        for (var i = 0; i < ready.Length; i++)
            ready[i] = deck.IsUseSkill(i);
        return ready;
    }
}
