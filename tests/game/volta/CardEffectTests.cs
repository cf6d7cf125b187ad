/*
 * Plays cards from side A into a running battle and reads the outcome off the field: shots, hit
 * points, stuns, clocks and craft positions. The constructor sets the two crafts facing each other
 * on one horizontal line and starts the battle with sides that neither steer nor fire. A test then
 * moves crafts with Place, plays a card with Play or swaps in a deck with Give, advances the
 * machine with Run or RunUntil, and asserts. All these calls act on the same battle, so the steps
 * one of them takes count for the next.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>What each card does when side A plays it against side B, who stands still ahead of it.</summary>
public sealed class CardEffectTests : VoltaTest
{
    /// <summary>
    /// Five cards of cost 1 make the deck cost 5 on which the damage numbers below rest.
    /// </summary>
    private const string FiveSimple = "SimpleShot SimpleShot SimpleShot SimpleShot SimpleShot";
    private static readonly Vector2 AtA = new(200f, 256f);
    /// <summary>
    /// Same Y as A and 120 farther on, so a shot aimed at B from A's spot flies straight along +X.
    /// </summary>
    private static readonly Vector2 AtB = new(320f, 256f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so hit points and the sides'
    /// counters start fresh.
    /// </summary>
    private readonly ScriptedSide a = new(FiveSimple) { fires = false, steers = false };
    private readonly ScriptedSide b = new(FiveSimple) { fires = false, steers = false };

    public CardEffectTests()
    {
        CraftA.Transform.Position = new Vector3(AtA, 0f);
        CraftB.Transform.Position = new Vector3(AtB, 0f);
        StartBattle(a, b);
        Place(CraftA, AtA, 0f);
        Place(CraftB, AtB, 180f);
        Run(2);
    }

    // The card, the shot kind it puts on the field and how many, the damage of one hit on a deck of cost 5 in the
    // first margin (half of power x 1.5 less a tenth of the cost, rounded down), and whether a hit stuns.
    public static TheoryData<string, string, int, int, bool> ShotCards => new()
    {
        { "SimpleShot", nameof(SimpleShot), 1, 2, false },
        { "ThreeWayShot", nameof(SimpleShot), 3, 4, false },
        { "FiveWayShot", nameof(TraceShot), 1, 1, false },
        { "TraceShot", nameof(TraceShot), 1, 1, false },
        { "DelayShot", nameof(DelayShot), 1, 7, false },
        { "LightingShot", nameof(LightingShot), 1, 2, true },
        { "WallShot", nameof(WallShot), 1, 2, false },
    };

    [Theory]
    [MemberData(nameof(ShotCards))]
    public void A_shot_card_puts_its_shots_in_the_side_colour_on_the_field_and_they_hit_the_other_side(
        string card, string kind, int count, int damage, bool stuns)
    {
        Play(DeckPlans.Card(card));

        Assert.Equal(count, Battle.shots.Count);
        Assert.All(Battle.shots, s => Assert.Equal((kind, TeamColor.BLUE), (s.GetType().Name, s.owner!.GetColor())));
        var emitter = Battle.shots[0].GetComponent<ParticleEmitter>()!;
        Assert.Equal(Battle.GetTeamColor(TeamColor.BLUE), emitter.StartColor);
        // Stops at the first step that costs B hit points, so the next line measures that step
        // alone. A card of power 3, for example, gives 0.5 x (4.5 - 0.5) = 2.
        Machine.RunUntil(() => b.hp < 100f, 180, "a hit on side B");
        Assert.Equal(100f - damage, b.hp);
        Assert.Equal(stuns, b.isStun);
        Run(240);
        // The number of later hits is left open, but together they must come to a whole multiple
        // of the damage: three hits of 4 lose 12, and 12 % 4 is 0.
        Assert.Equal(0f, (100f - b.hp) % damage);
        Assert.Equal(100f, a.hp);
    }

    // The craft that fired flies on over its own shots: they go through its hull, none is lost, and they still hit.
    [Theory]
    [InlineData("SimpleShot")]
    [InlineData("DelayShot")]
    public void A_shot_passes_through_the_craft_that_fired_it_and_still_hits_the_other_side(string card)
    {
        Play(DeckPlans.Card(card));
        var emitter = Battle.shots[0].GetComponent<ParticleEmitter>()!;
        Run(1);
        var born = emitter.ParticleCount;
        var live = new Particle[born];
        for (var frame = 0; frame < 10; frame++)
        {
            // Place takes a step in which the shot flies on, so the positions are read anew before
            // each move to keep the craft on top of the first pellet.
            emitter.GetParticles(live);
            Place(CraftA, live[0].Position, 0f);
        }
        Assert.Equal(born, emitter.ParticleCount);
        Assert.Equal(100f, a.hp);
        Machine.RunUntil(() => b.hp < 100f, 180, "a hit on side B");
    }

    // A pellet held on a straight line past the craft: one that overlaps the drawn hull hits, one that clears it misses.
    [Theory]
    [InlineData(8f, true)]
    [InlineData(12f, false)]
    public void A_pellet_hits_a_craft_where_it_is_seen_to_touch_the_hull(float offset, bool hits)
    {
        Place(CraftB, AtB + new Vector2(0f, offset), 180f);
        Play(new SimpleShotCard());
        var shot = (SimpleShot)Battle.shots[0];
        for (var frame = 0; frame < 60 && b.hp == 100f; frame++)
        {
            // Clearing the angle before each step undoes the lean toward B, so the pellet keeps to
            // Y 256 and B's offset alone decides between hit and miss.
            shot.currentDeg = 0f;
            Run(1);
        }
        Assert.Equal(hits, b.hp < 100f);
    }

    [Fact]
    public void A_simple_shot_leans_at_most_0_4_degrees_an_update_and_a_trace_shot_at_most_its_trace_length()
    {
        // Seen from A, B now lies about 32 degrees off the X axis (74 over 120). That is far more
        // than one update may turn, so the lean read below is the limit itself.
        Place(CraftB, new Vector2(320f, 330f), 180f);
        Run(2);
        Play(new SimpleShotCard());
        var simple = (SimpleShot)Battle.shots[0];
        simple.currentDeg = 0f;
        Run(2);
        Assert.Equal(0.4f, simple.currentDeg, 4);

        Play(new FiveWayShotCard());
        // The simple shot may still be in the list, so the new shot is taken from its end.
        var chain = (TraceShot)Battle.shots[^1];
        chain.currentDeg = 0f;
        Run(2);
        Assert.Equal(1f, chain.currentDeg, 4);
    }

    [Fact]
    public void A_delayed_shot_waits_more_than_half_a_second_then_flies_once_aimed_at_where_the_other_side_was()
    {
        Play(new DelayShotCard());
        var shot = (DelayShot)Battle.shots[0];
        Machine.RunUntil(() => Time.Now - shot.startTime >= 0.5, 60, "half a second");
        // At the first step with half a second gone the shot still waits, and one step later it is
        // off, which pins the delay to a single step.
        Assert.False(shot.isShot);
        Run(1);
        Assert.True(shot.isShot);
        var aimed = shot.targetRad;
        Place(CraftB, new Vector2(320f, 200f), 180f);
        Run(3);
        Assert.Equal(aimed, shot.targetRad);
        var particles = new Particle[8];
        var n = shot.particle!.GetParticles(particles);
        // Assert.All passes on an empty set, so there must be a particle to check.
        Assert.True(n > 0);
        // A shot that turned to B's new spot, from (200, 256) toward (320, 200), would have an X
        // part of about 0.91 and fail.
        Assert.All(particles[..n], p => Assert.True(Vector2.Normalize(p.Velocity).X > 0.99f));
    }

    [Fact]
    public void The_charge_cards_fill_other_slots_and_the_four_charge_costs_half_the_hit_points()
    {
        Give(a, new TwoChargeCard(), new SimpleShotCard(), new ThreeWayShotCard(), new FourChargeCard(), new TraceShotCard());
        a.Action(Battle);
        // The slots are read after the fired card has gone to the back: SimpleShot and
        // ThreeWayShot are filled, and FourCharge, now third, is not.
        Assert.Equal([true, true, false, false, false], Ready(a.deck));
        Assert.Equal(("TwoCharge", 1), (a.played[^1], a.banners));

        Give(a, new FourChargeCard(), new SimpleShotCard(), new TwoChargeCard(), new ThreeWayShotCard(), new TraceShotCard());
        a.hp = 3f;
        a.Action(Battle);
        Assert.Equal(1.5f, a.hp);
        // The counter runs over the whole test, so 1 means that the halving reported damage once
        // and the two-charge card did not.
        Assert.Equal(1, a.damages);
        // The order is now SimpleShot, TwoCharge, ThreeWayShot, TraceShot, FourCharge. The two
        // charge cards are passed over, so only three slots are filled.
        Assert.Equal([true, false, true, true, false], Ready(a.deck));
        a.hp = 1f;
        Give(a, new FourChargeCard(), new SimpleShotCard(), new TwoChargeCard(), new ThreeWayShotCard(), new TraceShotCard());
        a.Action(Battle);
        Assert.Equal(1f, a.hp);
    }

    [Fact]
    public void The_clock_up_slows_the_field_to_a_quarter_while_its_user_goes_on_and_ends_after_its_duration()
    {
        // B's shot goes out first, so that a shot is on the field when the clock-up starts and its
        // speedScale can be read at once.
        Play(new SimpleShotCard(), b);
        Play(new ClockUpCard());
        Assert.Equal((0.25f, true, 1f), (Battle.GetCurrentTimeScale(), a.isClockUp, a.currentTimeScale));
        Assert.Equal(0.25f, Battle.shots[0].speedScale);
        Run(60);
        Assert.Equal((0.25f, 1f, 0.25f), (Battle.GetCurrentTimeScale(), a.currentTimeScale, b.currentTimeScale));
        Machine.RunUntil(() => !Battle.isClockUp, 4 * 60, "the clock-up's end");
        Assert.Equal(1f, Battle.GetCurrentTimeScale());
        Run(5);
        Assert.False(a.isClockUp);
    }

    /// <summary>
    /// The damage follows the same rule as the shots: 74 fits a power of 100, since half of 150
    /// less 0.5 is 74.75, rounded down.
    /// </summary>
    [Theory]
    [InlineData("Knife", 3)]
    [InlineData("Knife2", 74)]
    public void A_blade_rides_on_its_craft_cuts_the_other_craft_every_step_of_contact_and_wears_down(string card, int damage)
    {
        Play(DeckPlans.Card(card));
        var blade = (Blade)Battle.shots[0];
        Assert.Same(CraftA.Transform, blade.Transform.Parent);
        Assert.Equal(-90f, blade.Transform.Angle, 2);
        Assert.Equal(card == "Knife2" ? 1f : 100f, a.hp);
        var fullLife = blade.lifeTime;

        Place(CraftB, AtA + new Vector2(20f, 0f), 180f);
        Machine.RunUntil(() => b.hp < 100f, 10, "the first cut");
        Assert.Equal(100f - damage, b.hp);
        var cutBy = fullLife - blade.lifeTime;
        // Contact takes life in quarters of a second: a loss of 0.5 passes, while 0.3 would leave
        // a remainder of 0.05 and fail.
        Assert.True(cutBy >= 0.25f && cutBy % 0.25f < 1e-3f);
        Place(CraftB, AtB, 180f);
        Machine.RunUntil(() => !Alive(blade), 5 * 60, "the blade's end");
        Assert.Empty(Battle.shots);
    }

    [Fact]
    public void A_blade_loses_a_second_to_each_strike_of_the_other_side_and_nothing_to_its_own()
    {
        Play(new KnifeCard());
        var blade = (Blade)Battle.shots[0];
        var life = blade.lifeTime;
        Play(new SimpleShotCard(), b);
        Machine.RunUntil(() => a.hp < 100f, 30, "side B's shot through the blade");
        // A loss of exactly 1 after several steps shows that the strike lowers lifeTime and the
        // passing steps do not. A is hit as well, so the blade does not stop the shot.
        Assert.Equal(life - 1f, blade.lifeTime, 4);

        Play(new SimpleShotCard());
        blade.OnStruck(Battle.shots[^1]);
        Assert.Equal(life - 1f, blade.lifeTime, 4);
    }

    [Fact]
    public void The_beam_stuns_what_it_touches_and_its_own_craft_only_turns_slowly()
    {
        Place(CraftB, AtA + new Vector2(60f, 0f), 180f);
        Play(new BeamCard());
        var beam = (Beam)Battle.shots[0];
        Assert.Same(beam, a.beam);
        Machine.RunUntil(() => b.hp < 100f, 10, "the beam's touch");
        Assert.Equal((99f, true, 1), (b.hp, b.isStun, b.stuns));
        Run(5);
        Assert.True(b.stuns > 1 && b.isStun);

        // About 60 apart, less than the 110 that ScriptedSide keeps, its Move asks for a way
        // mostly sideways, to a side picked at random. The turn is therefore checked without its
        // sign; ten steps give about half a degree each.
        a.steers = true;
        var (heading, at) = (CraftA.deg, CraftA.BodyPosition);
        Run(10);
        Assert.InRange(MathF.Abs(CraftA.deg - heading), 4f, 5.01f);
        Assert.InRange(Vector2.Distance(at, CraftA.BodyPosition), 0f, 1f);
    }

    // The card, and the landing spot and heading, from the other craft at (320, 256) heading 180 degrees.
    public static TheoryData<string, float, float, float> Shifts => new()
    {
        { "LeftShift", 320f, 306f, 270f },
        { "RightShift", 320f, 206f, 90f },
        { "BackShift", 380f, 256f, 180f },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void A_shift_card_warps_the_craft_beside_or_behind_the_other_and_holds_it_there_four_steps(
        string card, float x, float y, float heading)
    {
        Play(DeckPlans.Card(card));
        Assert.Equal(4, CraftA.warpCount);
        // The warp is carried out in the step after the card is played, so the position is read
        // only then.
        Run(1);
        Assert.Equal(new Vector2(x, y), CraftA.BodyPosition, new Vector2Comparer(0.01f));
        // DeltaAngle compares directions, so -90 and 270 degrees count as equal.
        Assert.Equal(0f, Aircraft.DeltaAngle(CraftA.deg, heading), 2);
    }

    [Fact]
    public void A_shift_lands_on_the_field_even_when_the_spot_lies_beyond_its_walls()
    {
        // The spot 50 beside B would have Y 350; the landing is held at 322 and X stays 400.
        Place(CraftB, new Vector2(400f, 300f), 180f);
        Play(new LeftShiftCard());
        Run(1);
        Assert.Equal(new Vector2(400f, 322f), CraftA.BodyPosition, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void The_cards_that_no_deck_is_given_do_nothing()
    {
        Play(new CircleCard());
        Play(new EmptyCard());
        Assert.Empty(Battle.shots);
        Assert.Equal((100f, 100f, 0), (a.hp, b.hp, a.banners));
    }

    /// <summary>Plays the card as the side's next card, as a pickup would put it in front.</summary>
    private void Play(Card card, ScriptedSide? side = null)
    {
        side ??= a;
        card.SetOwner(side);
        Battle.InitCardAudio(card);
        // A temporary card is ready at once, so Action plays it whatever charge the side's own
        // deck has.
        side.SetTmpCard(card);
        side.Action(Battle);
    }

    /// <summary>Gives the side a deck of the cards, the front one charged and the others empty.</summary>
    private static void Give(ScriptedSide side, params Card[] cards)
    {
        side.deck = DeckOf(cards);
        side.deck.SetOwner(side);
        for (var i = 1; i < Deck.SLOT_COUNT; i++)
            side.deck.SetCharge(i, 0f);
    }

    /// <summary>
    /// Sets the craft down with a heading and no movement, then takes one step, so each call also
    /// moves the battle on.
    /// </summary>
    private void Place(Aircraft craft, Vector2 at, float heading)
    {
        craft.Transform.Position = new Vector3(at, 0f);
        craft.deg = heading;
        craft.Move(Vector2.Zero);
        Run(1);
    }

    private static bool[] Ready(Deck deck)
    {
        var ready = new bool[Deck.SLOT_COUNT];
        for (var i = 0; i < ready.Length; i++)
            ready[i] = deck.IsUseSkill(i);
        return ready;
    }

    private static bool Alive(EngineObject thing) => EngineObject.Alive(thing);
}
