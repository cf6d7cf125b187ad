namespace Lamplight.Game;

/// <summary>
/// Keeps a list's rows filling its frame from the top edge. The centred row stays the selection, but what
/// scrolls is a window over the rows: while the selection can move inside the frame the rows stand still and
/// the selection moves down them, and a list longer than the frame scrolls only as far as its first row at the
/// top or its last row at the bottom. So the frame never shows an empty band beside the rows, and a frame that
/// is to fit its rows shrinks to a shorter list.
/// </summary>
public sealed class ListWindow : Component
{
    /// <summary>How many whole rows the frame shows.</summary>
    public int visibleRows = 1;

    /// <summary>The frame's row, counted from the top, at which the scene put the selection.</summary>
    public int selectionRow;

    /// <summary>What moves with the selection: the box of the cells and the mark on the centred row.</summary>
    public List<RectTransform> moved = [];

    /// <summary>The frame, authored for all its rows, which shrinks to a list of fewer; none keeps its height.</summary>
    public RectTransform? frame;

    /// <summary>What stands under the frame and follows its lower edge when it shrinks.</summary>
    public List<RectTransform> under = [];

    // Where the scene put what moves and what stands under the frame, and the frame's height, read at the first placing.
    private Vector2[]? homes;
    private Vector2[] underHomes = [];
    private float frameHeight;

    /// <summary>Places the window for the view's scroll position, row count and row spacing in cell positions.</summary>
    public void Follow(float position, int rowCount, float cellInterval)
    {
        if (homes is null)
        {
            homes = [.. moved.Select(m => m.AnchoredPosition)];
            underHomes = [.. under.Select(u => u.AnchoredPosition)];
            frameHeight = frame?.SizeDelta.Y ?? 0f;
        }
        var span = cellInterval * ListCellPlacement.RowSpan;
        var lift = MathF.Round(Lift(position, rowCount, visibleRows, selectionRow) * span);
        for (var i = 0; i < moved.Count && i < homes.Length; i++)
            moved[i].AnchoredPosition = homes[i] with { Y = homes[i].Y + lift };
        if (frame is null)
            return;
        var shrink = MissingRows(rowCount) * span;
        frame.SizeDelta = frame.SizeDelta with { Y = frameHeight - shrink };
        for (var i = 0; i < under.Count && i < underHomes.Length; i++)
            under[i].AnchoredPosition = underHomes[i] with { Y = underHomes[i].Y + shrink };
    }

    /// <summary>
    /// How many rows above the scene's place the selection stands, negative for below: the window's first row is
    /// the one as far above the selection as the scene's place is below the top, kept within the list.
    /// </summary>
    public static float Lift(float position, int rowCount, int visibleRows, int selectionRow)
    {
        var first = Math.Clamp(position - selectionRow, 0f, Math.Max(0, rowCount - visibleRows));
        return selectionRow - (position - first);
    }

    // Rows the frame has no row for; an empty list keeps the frame of one.
    private int MissingRows(int rowCount) => visibleRows - Math.Clamp(rowCount, 1, Math.Max(1, visibleRows));
}
