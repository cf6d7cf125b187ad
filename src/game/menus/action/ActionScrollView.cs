namespace Lamplight.Game;

/// <summary>The action menu's view over its rows, moved by its scroll controller.</summary>
public sealed class ActionScrollView : ListView<ActionCellData, ActionScrollCell>
{
    public ListScroller? controller;

    private Action<float>? positionChanged;

    protected override void OnHostCreate() => positionChanged = UpdatePosition;

    public void SetActionData(List<ActionCellData> data)
    {
        SetRows(data);
        controller?.SetRowCount(data.Count);
        controller?.Listen(positionChanged);
        Refresh();
    }
}
