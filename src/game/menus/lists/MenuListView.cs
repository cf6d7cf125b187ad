namespace Lamplight.Game;

/// <summary>A list menu's view over its rows, moved by its scroll controller.</summary>
public abstract class MenuListView<TRow, TCell> : ListView<TRow, TCell> where TCell : ListCell<TRow>
{
    public ListScroller? controller;

    /// <summary>Keeps the rows filling the frame from its top edge; none leaves the centred row in the middle.</summary>
    public ListWindow? window;

    private Action<float>? positionChanged;

    protected override void OnHostCreate() => positionChanged = Follow;

    /// <summary>Makes the list the view's rows and hands its length and its moves to the controller.</summary>
    protected void SetData(List<TRow> data)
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
