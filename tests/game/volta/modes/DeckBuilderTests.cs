/*
 * Works the player's side of the deck selection by keys and checks the carousel, the deck and the
 * marks on screen together. OpenSelection sets the unlocking flags, opens the game and waits for
 * the builders, and each test starts with it. After that every Tap is one request to the builder,
 * whose meaning depends on its state: with room in the deck the arrows turn the carousel, with a
 * full deck they reorder the cards.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class DeckBuilderTests : VoltaGameTest
{
    /// <summary>
    /// Looked up on each use, since the selection has no builder or deck to give before it is
    /// opened.
    /// </summary>
    private SlotSelector A => Select.slotSelectorA!;

    private Deck Deck => Select.deckA!;

    /// <summary>
    /// Reads the mark's own switch, whatever the state of its parents.
    /// </summary>
    private bool Shown(string mark) => Volta.Transform.Find("Screens/Select/SideA/" + mark)!.SceneObject.ActiveSelf;

    /// <summary>Opens the selection with the cards of the flags unlocked, and waits until its builders work.</summary>
    private void OpenSelection(params SaveIDWithBoolValue[] unlocked)
    {
        // The flags decide which cards the carousel holds, so they are set before the selection is
        // opened.
        foreach (var flag in unlocked)
            Flags.setBoolValue(flag, true);
        OpenVolta();
        Tap(Key.Enter);
        WaitFor(() => Select.isSetup, "the selection's builders");
    }

    /// <summary>
    /// The carousel repeats one card object to fill its eight places, but the deck must get a
    /// separate copy on each OK. Shared cards would also share whatever state they hold.
    /// </summary>
    [Fact]
    public void With_no_card_unlocked_the_carousel_holds_one_plain_shot_eight_times_and_each_OK_adds_a_copy()
    {
        OpenSelection();
        Assert.Equal(8, A.allSlots.Count);
        Assert.All(A.allSlots, c => Assert.Same(A.allSlots[0], c));
        Tap(Key.Enter);
        Tap(Key.Enter);
        Assert.Equal(2, Deck.Count);
        Assert.NotSame(Deck.GetSlot(0), Deck.GetSlot(1));
        Assert.NotSame(A.allSlots[0], Deck.GetSlot(0));
    }

    /// <summary>
    /// The fifth OK only fills the deck, and a sixth is needed to be ready. Right is pressed while
    /// ready to show that the deck keeps its five cards, and CANCEL then takes back the readiness
    /// without removing a card.
    /// </summary>
    [Fact]
    public void The_fifth_card_shows_the_full_mark_the_next_OK_makes_the_side_ready_and_CANCEL_only_withdraws_it()
    {
        OpenSelection();
        for (var i = 0; i < 4; i++)
            Tap(Key.Enter);
        Assert.False(Shown("PreReady"));
        Tap(Key.Enter);
        Assert.True(Shown("PreReady"));
        Assert.False(A.isReady);
        Tap(Key.Enter);
        Assert.True(A.isReady);
        Assert.True(Shown("Ready"));
        Assert.False(Shown("PreReady"));
        Tap(Key.Right);
        Assert.Equal(5, Deck.Count);

        Tap(Key.Escape);
        Assert.False(A.isReady);
        Assert.Equal(5, Deck.Count);
        Assert.True(Shown("PreReady"));
        Assert.False(Shown("Ready"));
    }

    /// <summary>
    /// Three lightning shots cost 12 and the fourth brings 16, over the limit of 15. A plain shot
    /// makes five cards at 17, so the next OK is refused although the deck is full. The first
    /// CANCEL removes the plain shot and leaves 16, still over, and the second returns to 12 and
    /// clears the mark.
    /// </summary>
    [Fact]
    public void A_deck_over_the_limit_shows_its_mark_refuses_to_be_ready_and_loses_the_mark_when_a_card_comes_back()
    {
        // The carousel: plain shot of cost 1, then the lightning shot of cost 4.
        OpenSelection(SaveIDWithBoolValue.VOLTA_LIGHTING);
        Tap(Key.Right);
        for (var i = 0; i < 3; i++)
            Tap(Key.Enter);
        Assert.False(Shown("CostOver"));
        Tap(Key.Enter);
        Assert.Equal(16, Deck.GetSumCosts());
        Assert.True(Shown("CostOver"));
        Tap(Key.Left);
        Tap(Key.Enter);
        Tap(Key.Enter);
        Assert.False(A.isReady);
        Assert.Equal(5, Deck.Count);
        Assert.True(Shown("CostOver"));
        Tap(Key.Escape);
        Assert.True(Shown("CostOver"));
        Tap(Key.Escape);
        Assert.Equal(12, Deck.GetSumCosts());
        Assert.False(Shown("CostOver"));
        // The total cost bar stops at the limit, seven units a point.
        Assert.Equal(12f * 7f, Part<TotalCostParamUI>("Screens/Select/SideA").costBar!.RectTransform.Size.X);
    }

    [Fact]
    public void The_carousel_shows_two_cards_either_side_of_the_current_one_and_turns_both_ways()
    {
        OpenSelection(SaveIDWithBoolValue.VOLTA_SHIFTSET, SaveIDWithBoolValue.VOLTA_TRACE);
        Assert.Equal(["SimpleShot", "LeftShift", "RightShift", "TraceShot"], A.allSlots.GetRange(0, 4).ConvertAll(c => c.GetIconName()));
        Assert.Equal(8, A.allSlots.Count);
        // Four cards are repeated to fill eight places, so the two before index 0 are indexes 6
        // and 7, RightShift and TraceShot. The current card is the middle one of the five.
        Assert.Equal(["RightShift", "TraceShot", "SimpleShot", "LeftShift", "RightShift"],
            A.UpdateAndGetDisplaySlots().ConvertAll(c => c.GetIconName()));
        Tap(Key.Left);
        Assert.Equal("TraceShot", A.GetCurrentSlot().GetIconName());
        var icons = Assets.Load<VoltaResouce>("data/volta/icons")!;
        // Index 2 is the middle picture, which has to show the same card as the builder's current
        // slot.
        Assert.Same(icons.GetSprite("TraceShot"), Part<SelectSlotsUI>("Screens/Select/SideA").cardSlots[2].Sprite);
        Tap(Key.Right);
        Tap(Key.Right);
        Assert.Equal("LeftShift", A.GetCurrentSlot().GetIconName());
        // The current card's bars, five units a point: the left shift costs 1 and charges in 1.
        var values = Part<CardParamUI>("Screens/Select/SideA");
        Assert.Equal(5f, values.costBar!.RectTransform.Size.X);
        Assert.Equal(0f, values.powerBar!.RectTransform.Size.X);
    }

    /// <summary>
    /// Right moves the last card to the front, and left moves the first card to the end. The first
    /// left therefore only undoes the right, and the second carries SimpleShot from the front to
    /// the back.
    /// </summary>
    [Fact]
    public void With_a_full_deck_right_and_left_reorder_the_deck_and_leave_the_carousel_alone()
    {
        OpenSelection(SaveIDWithBoolValue.VOLTA_SHIFTSET);
        foreach (var key in new[] { Key.Enter, Key.Right, Key.Enter, Key.Right, Key.Enter, Key.Enter, Key.Enter })
            Tap(key);
        Assert.Equal("SimpleShot LeftShift RightShift RightShift RightShift", Icons(Deck));
        var current = A.GetCurrentSlot();
        Tap(Key.Right);
        Assert.Equal("RightShift SimpleShot LeftShift RightShift RightShift", Icons(Deck));
        Tap(Key.Left);
        Tap(Key.Left);
        Assert.Equal("LeftShift RightShift RightShift RightShift SimpleShot", Icons(Deck));
        Assert.Same(current, A.GetCurrentSlot());
    }

    [Fact]
    public void OK_and_right_in_one_frame_add_the_current_card_before_the_carousel_turns()
    {
        OpenSelection(SaveIDWithBoolValue.VOLTA_SHIFTSET);
        var builder = (PlayerSlotSelectorA)A;
        // RIGHT is requested before OK on purpose: the result must come from the builder's own
        // order, not from the order of arrival. If the turn came first, the deck would hold
        // LeftShift.
        builder.Request(InputRequestID.RIGHT, false);
        builder.Request(InputRequestID.OK, false);
        RunFrames(1);
        Assert.Equal("SimpleShot", Icons(Deck));
        Assert.Equal("LeftShift", A.GetCurrentSlot().GetIconName());
    }

    [Fact]
    public void EXIT_leaves_for_the_title_only_once_the_game_has_been_played()
    {
        OpenSelection();
        Tap(Key.Tab);
        Assert.False(A.isBackScreen);
        Assert.Same(Select, Operator.currentGameMode);

        // Set while the selection is already open, so the flag has to be read when EXIT is pressed
        // and not when the screen opens.
        Flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_PLAY, true);
        Tap(Key.Tab);
        Assert.Same(Title, Operator.currentGameMode);
        WaitFor(() => Screens.IsActive(RegisteredUIID.VOLTA_TITLE), "the title to open again");
    }

    /// <summary>
    /// Runs to Count and not to the number of slots, so a deck that is only partly filled can be
    /// listed as well.
    /// </summary>
    private static string Icons(Deck deck)
    {
        var names = new List<string>();
        for (var i = 0; i < deck.Count; i++)
            names.Add(deck.GetSlot(i)!.GetIconName());
        return string.Join(" ", names);
    }
}
