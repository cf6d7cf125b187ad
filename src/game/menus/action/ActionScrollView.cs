namespace Lamplight.Game;

/// <summary>The action menu's view over its rows, moved by its scroll controller.</summary>
public sealed class ActionScrollView : MenuListView<ActionCellData, ActionScrollCell>
{
    public void SetActionData(List<ActionCellData> data) => SetData(data);
}
