namespace Lamplight.Engine;

/// <summary>
/// One cell of a list view: it shows the row it is given and places itself by its position, in which 0.5 is
/// the middle of the view and one row further is one cell interval further.
/// </summary>
public abstract class ListCell<TRow> : Component
{
    /// <summary>The row the cell shows, or -1 while it shows none.</summary>
    public int Index { get; internal set; } = -1;

    public bool IsVisible => SceneObject.ActiveSelf;

    /// <summary>Shows the row's record.</summary>
    public abstract void UpdateContent(TRow row);

    /// <summary>Places the cell for its position in the view.</summary>
    public abstract void UpdatePosition(float position);
}
