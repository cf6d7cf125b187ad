namespace Lamplight.Game;

/// <summary>
/// Stacks the flag list's rows one under another and keeps only those in the view, and one more at each edge,
/// turned on: a row that comes into view reads its flag again, and the hundreds out of sight cost nothing.
/// </summary>
public sealed class DebugFlagListWindow : Component
{
    private const int Margin = 1;

    /// <summary>The list that holds the rows, scrolled from the top of the view.</summary>
    public RectTransform? list;

    public RectTransform? view;

    public float rowHeight = 6f;

    private int laidOut;

    protected override void OnHostLateFrame()
    {
        if (list is null || view is null || rowHeight <= 0f)
            return;
        var rows = list.Transform.ChildCount;
        if (rows != laidOut)
            Lay(rows);
        var scrolled = list.AnchoredPosition.Y;
        var first = (int)MathF.Floor(scrolled / rowHeight) - Margin;
        var last = (int)MathF.Ceiling((scrolled + view.Rect.Height) / rowHeight) + Margin;
        for (var i = 0; i < rows; i++)
        {
            var row = list.Transform.GetChild(i).SceneObject;
            var shown = i >= first && i <= last;
            if (row.ActiveSelf != shown)
                row.SetActive(shown);
        }
    }

    private void Lay(int rows)
    {
        for (var i = 0; i < rows; i++)
        {
            if (list!.Transform.GetChild(i).SceneObject.GetComponent<RectTransform>() is { } row)
                row.AnchoredPosition = new Vector2(0f, -i * rowHeight);
        }
        list!.SetHeight(rows * rowHeight);
        laidOut = rows;
    }
}
