using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Where a list menu's cell stands for its position, which one is centred, and where a step leads.</summary>
public sealed class ListPlacementTests : EngineTest
{
    private sealed class Cell : Component;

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
        var cell = new SceneObject("Cell") { Transform = { LocalPosition = new Vector3(7f, 99f, 3f) } }.AddComponent<Cell>();
        RunFrames(1);
        Assert.Equal(centred, ListCellPlacement.Place(cell, position));
        Assert.Equal(new Vector3(7f, y, 3f), cell.Transform.LocalPosition);
    }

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
}
