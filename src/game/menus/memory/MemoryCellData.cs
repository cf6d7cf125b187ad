namespace Lamplight.Game;

/// <summary>One row of the memory list: a memory the player holds.</summary>
public sealed class MemoryCellData
{
    public MemoryPocket.MemoryDataSet? param;
    public IMemorySelectHandler? selectHandler;
}
