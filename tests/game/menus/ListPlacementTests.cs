/*
 * Checks the arithmetic of list menus by direct calls, without opening a menu. Place turns a
 * cell's position into a height, Target turns a request into a row, and Lift says how many rows
 * the content is shifted. The lift cases fit selectionRow - position + first row shown, where that
 * first row is kept between 0 and rows - visible: 7 rows, 5 visible, position 6 and selection row
 * 2 give 2 - 6 + 2 = -2.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Where a list menu's cell stands for its position, which one is centred, and where a step leads.</summary>
public sealed class ListPlacementTests : EngineTest
{
    private sealed class Cell : Component;

    /// <summary>
    /// The height is (0.5 - position) * 480, rounded: 0.53 gives -14.4, so -14. Halves go to the
    /// even neighbour, -0.5 to 0 and -1.5 to -2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0.51f, -5f, true)]
    [InlineData(0.53f, -14f, false)]
    [InlineData(0.48f, 10f, false)]
    [InlineData(1.5f, -480f, false)]
    [InlineData(0.5f + 1f / 960f, 0f, true)]
    [InlineData(0.5f + 3f / 960f, -2f, true)]
    public void A_cell_stands_480_units_lower_a_row_on_in_whole_units_and_is_centred_only_near_the_middle(
        float position, float y, bool centred)
    {
        // X, Y and Z start at odd values to show that only Y is replaced.
        var cell = new SceneObject("Cell") { Transform = { LocalPosition = new Vector3(7f, 99f, 3f) } }.AddComponent<Cell>();
        RunFrames(1);
        Assert.Equal(centred, ListCellPlacement.Place(cell, position));
        Assert.Equal(new Vector3(7f, y, 3f), cell.Transform.LocalPosition);
    }

    /// <summary>
    /// A step past an end returns the selected row itself; a request that is no step returns -1.
    /// </summary>
    [Theory]
    [InlineData(InputRequestID.DOWN, 1, 4, 2)]
    [InlineData(InputRequestID.DOWN, 3, 4, 3)]
    [InlineData(InputRequestID.UP, 0, 4, 0)]
    [InlineData(InputRequestID.UP, 2, 4, 1)]
    [InlineData(InputRequestID.TOP, 3, 4, 0)]
    [InlineData(InputRequestID.BOTTOM, 0, 4, 3)]
    [InlineData(InputRequestID.OK, 1, 4, -1)]
    public void A_step_moves_one_row_or_to_an_end_and_never_wraps(InputRequestID request, int selected, int rows, int target) =>
        Assert.Equal(target, ListSteps.Target(request, selected, rows));

    // A frame of five rows with the selection authored in its middle, and of three with it at the top.
    [Theory]
    [InlineData(0f, 2, 5, 2, 2f)]
    [InlineData(1f, 2, 5, 2, 1f)]
    [InlineData(0.5f, 2, 5, 2, 1.5f)]
    [InlineData(3f, 7, 5, 2, 0f)]
    [InlineData(6f, 7, 5, 2, -2f)]
    [InlineData(0f, 1, 3, 0, 0f)]
    [InlineData(2f, 3, 3, 0, -2f)]
    [InlineData(3f, 5, 3, 0, -1f)]
    [InlineData(4f, 5, 3, 0, -2f)]
    public void A_list_window_keeps_the_rows_from_the_frame_top_and_scrolls_only_a_longer_list_to_its_ends(
        float position, int rows, int visible, int selectionRow, float lift) =>
        Assert.Equal(lift, ListWindow.Lift(position, rows, visible, selectionRow), 4);
}
