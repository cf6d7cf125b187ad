namespace Lamplight.Game;

/// <summary>The load list's view over its rows, moved by its scroll controller.</summary>
public sealed class LoadScrollView : MenuListView<LoadCellData, LoadScrollCell>
{
    /// <summary>Makes the list the view's rows; a reset first puts the view back to the first row.</summary>
    public void SetLoadData(List<LoadCellData> data, bool isReset)
    {
        if (isReset)
        {
            controller?.JumpTo(0f);
            UpdatePosition(0f);
        }
        SetData(data);
    }

    public new void RemoveAll()
    {
        base.RemoveAll();
        controller?.Clear();
    }

    public void ForceUpdateContent() => Refresh(force: true);

    public void UpdateContent() => Refresh();
}
