namespace Lamplight.Game;

/// <summary>One row of the load list: the start row (no slot) or a slot.</summary>
public sealed class LoadCellData
{
    public int index;

    /// <summary>The start row has been deleted and can no longer start a game.</summary>
    public bool isExtra;

    public SummarySaveData? data;
    public ILoadSelectHandler? selectHandler;
}
