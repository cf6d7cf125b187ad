namespace Lamplight.Game;

/// <summary>A list menu's view over its rows, moved by its scroll controller.</summary>
public abstract class MenuListView<TRow, TCell> : ListView<TRow, TCell> where TCell : ListCell<TRow>
{
    public ListScroller? controller;

    private Action<float>? positionChanged;

    protected override void OnHostCreate() => positionChanged = UpdatePosition;

    /// <summary>Makes the list the view's rows and hands its length and its moves to the controller.</summary>
    protected void SetData(List<TRow> data)
    {
        SetRows(data);
        controller?.SetRowCount(data.Count);
        controller?.Listen(positionChanged);
        Refresh();
    }
}
