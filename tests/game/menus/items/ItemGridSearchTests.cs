using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The grid's directional search over slots built here, some shown and some hidden.</summary>
public sealed class ItemGridSearchTests : EngineTest
{
    private static ItemScript Slot(bool shown)
    {
        var slot = new SceneObject("Slot").AddComponent<ItemScript>();
        slot.SetDCActiveInHierarchy(true);
        slot.SetDCActive(shown);
        return slot;
    }

    [Fact]
    public void A_move_passes_hidden_slots_along_the_first_link_and_a_chain_or_cycle_of_hidden_ones_ends_on_a_shown_slot()
    {
        RunFrames(1);
        var start = Slot(true);
        var hidden1 = Slot(false);
        var hidden2 = Slot(false);
        var far = Slot(true);
        var side = Slot(true);

        // start -> hidden1 -> hidden2 -> far: the hidden slots are passed through.
        start.rightItems.Add(hidden1);
        hidden1.rightItems.Add(hidden2);
        hidden2.rightItems.Add(far);
        Assert.Same(far, start.RightSearch([]));

        // A shown neighbour later in the list is preferred to following a hidden first one.
        start.leftItems.AddRange([hidden1, side]);
        Assert.Same(side, start.LeftSearch([]));

        // A chain that ends in hidden slots falls back to the last shown slot it passed: the start.
        start.overItems.Add(hidden1);
        hidden1.overItems.Add(hidden2);
        Assert.Same(start, start.UpSearch([]));

        // Links that turn back through hidden slots stop at the start instead of looping.
        start.underItems.Add(hidden1);
        hidden1.underItems.Add(hidden2);
        hidden2.underItems.Add(hidden1);
        Assert.Same(start, start.DownSearch([]));
    }

    [Theory]
    [InlineData(37.2f, 38f)]
    [InlineData(15f, 16f)]
    [InlineData(38f, 38f)]
    [InlineData(38.6f, 40f)]
    public void A_label_is_sized_up_to_whole_even_units(float size, float even) =>
        Assert.Equal(even, LanguageText.EvenCeiling(size));
}
