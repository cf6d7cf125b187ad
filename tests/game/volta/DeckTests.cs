/*
 * Checks the deck by itself, with no battle running: its five slots, cost and speed, how charge is
 * spread, how cards rotate, and the temporary card in front. Of builds a deck from a plan of names
 * and Order reads the queue back as such a plan, so a test can compare the whole order in one
 * line.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class DeckTests : EngineTest
{
    private static Deck Of(string plan)
    {
        var deck = new Deck();
        // The result of Entry is ignored here, so a sixth name in a plan would be dropped without
        // notice.
        foreach (var name in plan.Split(' '))
            deck.Entry(DeckPlans.Card(name));
        return deck;
    }

    private static string Order(Deck deck)
    {
        var names = new List<string>();
        // Ends at the first index with no card. A temporary card in front would be listed too, as
        // it takes index 0.
        for (var i = 0; deck.GetSlot(i) is { } card; i++)
            names.Add(card.GetIconName());
        return string.Join(" ", names);
    }

    [Fact]
    public void A_deck_takes_five_cards_and_its_cost_sets_its_speed()
    {
        var deck = Of("SimpleShot SimpleShot SimpleShot SimpleShot SimpleShot");
        Assert.False(deck.Entry(new BeamCard()));
        Assert.Equal((5, true, 11.5f), (deck.GetSumCosts(), deck.IsFullSlot(), deck.GetSpeed()));
        var dear = Of("Knife2 Beam TraceShot SimpleShot LeftShift");
        Assert.Equal((16, true), (dear.GetSumCosts(), dear.IsCostOver()));
        dear.Exit();
        dear.Exit();
        dear.Entry(new SimpleShotCard());
        // The two Exits take 2 off the cost of 16 and the new card adds 1. So 15 is still within
        // the limit and 16 is over it.
        Assert.Equal((15, false, 6.5f), (dear.GetSumCosts(), dear.IsCostOver(), dear.GetSpeed()));
    }

    [Fact]
    public void Charging_fills_the_first_slot_that_is_not_ready_and_never_a_ready_one()
    {
        var deck = Of("TraceShot SimpleShot DelayShot SimpleShot TwoCharge");
        deck.Charge(2f);
        deck.Charge(2f);
        // A call gives its whole amount to one slot. TraceShot needs 3, so it is not ready at 2
        // and takes the second call too, ending at 4; the surplus does not pass to the next slot.
        Assert.Equal((4f, 0f), (deck.GetCharge(0), deck.GetCharge(1)));
        deck.Charge(0.4f);
        Assert.Equal(0.4f, deck.GetChargeParcent(1));
        deck.Charge(0.8f);
        deck.Charge(0.8f);
        Assert.Equal((1.2f, 0.8f), (deck.GetCharge(1), deck.GetCharge(2)));
        Assert.Equal((1f, 1f, 0.4f), (deck.GetChargeParcent(0), deck.GetChargeParcent(1), deck.GetChargeParcent(2)));
        for (var i = 0; i < 100; i++)
            deck.Charge(1f);
        Assert.True(Enumerable.Range(0, 5).All(deck.IsUseSkill));
        var before = Enumerable.Range(0, 5).Select(deck.GetCharge).ToArray();
        deck.Charge(1f);
        Assert.Equal(before, Enumerable.Range(0, 5).Select(deck.GetCharge).ToArray());
    }

    [Fact]
    public void A_fired_card_goes_to_the_back_with_its_empty_charge_and_is_the_last_card()
    {
        var deck = Of("TraceShot SimpleShot DelayShot ThreeWayShot TwoCharge");
        Assert.Equal("TwoCharge", deck.GetLastCard()!.GetIconName());
        deck.SetCharge(0, 0f);
        deck.Charge(0.5f);
        deck.Next();
        Assert.Equal("SimpleShot DelayShot ThreeWayShot TwoCharge TraceShot", Order(deck));
        Assert.Equal(("TraceShot", 0f, 0.5f), (deck.GetLastCard()!.GetIconName(), deck.GetCharge(0), deck.GetCharge(4)));
        deck.Prev();
        Assert.Equal("TraceShot SimpleShot DelayShot ThreeWayShot TwoCharge", Order(deck));
        // Prev turns the cards back, yet the 0.5 is still read at index 4, so the charge does not
        // return to the front with its card.
        Assert.Equal(0.5f, deck.GetCharge(4));
    }

    [Fact]
    public void A_temporary_card_stands_in_front_ready_at_once_and_leaves_the_queue_untouched_when_fired()
    {
        var deck = Of("TraceShot SimpleShot DelayShot ThreeWayShot TwoCharge");
        deck.Charge(1f);
        deck.SetTmpCard(new KnifeCard());
        Assert.Equal(("Knife", true, 1f), (deck.GetSlot(0)!.GetIconName(), deck.IsUseSkill(0), deck.GetChargeParcent(0)));
        // The temporary card shifts the queue by one index: TraceShot, with 1 of its 3 charged, is
        // now at 1.
        Assert.Equal(("TwoCharge", 1f / 3f), (deck.GetSlot(5)!.GetIconName(), deck.GetChargeParcent(1)));
        Assert.Equal(10, deck.GetSumCosts());
        deck.SetCharge(0, 9f);
        deck.SetTmpCard(new BeamCard());
        deck.Next();
        // The 9 set at index 0 went to the temporary card; the queue's front still has its 1.
        Assert.Equal(("Beam", 1f), (deck.GetLastCard()!.GetIconName(), deck.GetCharge(0)));
        Assert.Equal("TraceShot SimpleShot DelayShot ThreeWayShot TwoCharge", Order(deck));
    }

    [Fact]
    public void A_full_charge_fills_the_first_slots_that_are_neither_ready_nor_charge_cards()
    {
        var deck = Of("TwoCharge SimpleShot FourCharge DelayShot ThreeWayShot");
        deck.Charge(1f);
        deck.Charge(1f);
        deck.FullCharge(2);
        // TwoCharge holds 2 and is not ready, but is skipped as a charge card, as is FourCharge.
        // SimpleShot and DelayShot use up the count of two, so ThreeWayShot stays empty.
        Assert.Equal([false, true, false, true, false], Enumerable.Range(0, 5).Select(deck.IsUseSkill).ToArray());
        Assert.Equal((2f, 2f, 0f), (deck.GetCharge(0), deck.GetCharge(3), deck.GetCharge(4)));
    }
}
