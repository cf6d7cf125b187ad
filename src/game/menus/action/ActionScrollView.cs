namespace Lamplight.Game;

/// <summary>The action menu's view over its rows, moved by its scroll controller.</summary>
public sealed class ActionScrollView : ListView<ActionCellData, ActionScrollCell>
{
    public ListScroller? controller;

    /// <summary>Keeps the rows filling the frame, which fits as many as the menu offers.</summary>
    public ListWindow? window;

    private Action<float>? positionChanged;

    protected override void OnHostCreate() => positionChanged = Follow;

    public void SetActionData(List<ActionCellData> data)
    {
        SetRows(data);
        controller?.SetRowCount(data.Count);
        controller?.Listen(positionChanged);
        Refresh();
        if (!Locked)
            window?.Follow(Position, RowCount, CellInterval);
    }

    private void Follow(float position)
    {
        UpdatePosition(position);
        if (!Locked)
            window?.Follow(position, RowCount, CellInterval);
    }
}
