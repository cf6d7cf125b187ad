namespace Lamplight.Game;

/// <summary>The memory list's view over the memories held.</summary>
public sealed class MemoryScrollView : MenuListView<MemoryCellData, MemoryScrollCell>
{
    public void SetMemoryData(List<MemoryCellData> data) => SetData(data);
}
