namespace Lamplight.Game;

/// <summary>The talk log's view over its pages.</summary>
public sealed class LogScrollView : MenuListView<LogCellData, LogScrollCell>
{
    public void SetLogData(List<LogCellData> data) => SetData(data);
}
