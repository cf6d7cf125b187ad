namespace Lamplight.Game;

/// <summary>The load list's view over its rows, moved by its scroll controller.</summary>
public sealed class LoadScrollView : ListView<LoadCellData, LoadScrollCell>
{
    public ListScroller? controller;

    /// <summary>Keeps the rows filling the frame from its top edge.</summary>
    public ListWindow? window;

    private Action<float>? positionChanged;

    protected override void OnHostCreate() => positionChanged = Follow;

    /// <summary>Makes the list the view's rows; a reset first puts the view back to the first row.</summary>
    public void SetLoadData(List<LoadCellData> data, bool isReset)
    {
        if (isReset)
        {
            controller?.JumpTo(0f);
            UpdatePosition(0f);
        }
        SetRows(data);
        controller?.SetRowCount(data.Count);
        controller?.Listen(positionChanged);
        Refresh();
        if (!Locked)
            window?.Follow(Position, RowCount, CellInterval);
    }

    public new void RemoveAll()
    {
        base.RemoveAll();
        controller?.Clear();
    }

    private void Follow(float position)
    {
        UpdatePosition(position);
        if (!Locked)
            window?.Follow(position, RowCount, CellInterval);
    }

    public void ForceUpdateContent() => Refresh(force: true);

    public void UpdateContent() => Refresh();
}
