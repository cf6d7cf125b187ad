namespace Lamplight.Engine;

/// <summary>
/// A long list of row records shown by a few cells, copied from a template and used again as the list
/// scrolls: row i is always shown by the same cell while it is in view, and that cell hears the row's record
/// when it takes the row and its position on every move. The position counts rows: at position p, row p sits
/// at the scroll offset (0.5, the middle). While locked, the view ignores moves and plain refreshes; a forced
/// refresh still redraws.
/// </summary>
public abstract class ListView<TRow, TCell> : Component where TCell : ListCell<TRow>
{
    /// <summary>The object each cell is a copy of, usually kept inactive in the scene.</summary>
    public SceneObject? CellTemplate;

    /// <summary>Where the cells are placed; this object when none is given.</summary>
    public Transform? CellContainer;

    /// <summary>How far apart two rows are in cell positions.</summary>
    public float CellInterval = 0.2f;

    /// <summary>The cell position of the row the scroll position names.</summary>
    public float ScrollOffset = 0.5f;

    /// <summary>While set, the cells stay as they are.</summary>
    public bool Locked;

    private static readonly IList<TRow> NoRows = [];

    private readonly List<TCell> cells = [];
    private IList<TRow> rows = NoRows;
    private float position;
    private bool contentsStale;

    public int RowCount => rows.Count;

    /// <summary>The scroll position, in rows.</summary>
    public float Position => position;

    public int CellCount => cells.Count;

    public TCell GetCell(int index) => cells[index];

    /// <summary>Shows a new list of rows; every cell takes its record again.</summary>
    public void SetRows(IList<TRow> newRows)
    {
        rows = newRows;
        contentsStale = true;
        Refresh();
    }

    /// <summary>Redraws the cells: a plain refresh updates the cells whose rows changed, a forced one all of them.</summary>
    public void Refresh(bool force = false)
    {
        if (Locked && !force)
            return;
        if (force)
            contentsStale = true;
        Place();
    }

    /// <summary>Moves the view to a scroll position, as its scroller does.</summary>
    public void UpdatePosition(float newPosition)
    {
        if (Locked)
            return;
        position = newPosition;
        Place();
    }

    /// <summary>Drops the cells and the rows.</summary>
    public void RemoveAll()
    {
        foreach (var cell in cells)
            Destroy(cell.SceneObject);
        cells.Clear();
        rows = NoRows;
        position = 0f;
    }

    /// <summary>Gives each row in view its cell, row i the cell i modulo the pool, and hides the others.</summary>
    private void Place()
    {
        var interval = MathF.Max(CellInterval, 0.01f);
        var pool = (int)MathF.Floor(1f / interval) + 3;
        var first = Math.Max(0, (int)MathF.Ceiling(position - (ScrollOffset + interval) / interval));
        var last = Math.Min(rows.Count - 1, (int)MathF.Floor(position + (1f - ScrollOffset + interval) / interval));
        if (last >= first && !Grow(pool))
            return;
        var refresh = contentsStale;
        contentsStale = false;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var row = i < pool ? RowOf(i, pool, first, last) : -1;
            if (row < 0)
            {
                Hide(cell);
                continue;
            }
            if (!cell.SceneObject.ActiveSelf)
                cell.SceneObject.SetActive(true);
            if (cell.Index != row || refresh)
            {
                cell.Index = row;
                cell.UpdateContent(rows[row]);
            }
        }
        for (var row = first; row <= last; row++)
            cells[row % pool].UpdatePosition(ScrollOffset + (row - position) * interval);
    }

    /// <summary>The row in view that cell i shows, or -1 when none does.</summary>
    private static int RowOf(int cell, int pool, int first, int last)
    {
        if (last < first)
            return -1;
        var row = first + ((cell - first % pool) % pool + pool) % pool;
        return row <= last ? row : -1;
    }

    private bool Grow(int pool)
    {
        if (cells.Count >= pool)
            return true;
        if (CellTemplate is null)
        {
            Log.Error($"{Path}: a list view needs a cell template.", this);
            return false;
        }
        var parent = CellContainer ?? Transform;
        while (cells.Count < pool)
        {
            var copy = SceneObject.Instantiate(CellTemplate, parent);
            if (copy.GetComponent<TCell>() is not { } cell)
            {
                Log.Error($"{Path}: the cell template '{CellTemplate.Name}' has no {typeof(TCell).Name}.", this);
                Destroy(copy);
                return false;
            }
            copy.Name = $"{CellTemplate.Name} {cells.Count}";
            cell.Index = -1;
            copy.SetActive(false);
            cells.Add(cell);
        }
        return true;
    }

    private static void Hide(TCell cell)
    {
        cell.Index = -1;
        if (cell.SceneObject.ActiveSelf)
            cell.SceneObject.SetActive(false);
    }
}
