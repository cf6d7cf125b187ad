namespace Lamplight.Engine;

/// <summary>
/// The UI's place in the frame: the live canvases and selectables, laid out late in the frame when something
/// changed and drawn over the scene picture after the cameras.
/// </summary>
internal static class UI
{
    private static readonly List<Canvas> canvases = [];
    private static readonly List<Selectable> selectables = [];

    public static void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    public static void Remove(Canvas canvas) => canvases.Remove(canvas);

    public static void Add(Selectable selectable)
    {
        if (!selectables.Contains(selectable))
            selectables.Add(selectable);
    }

    public static void Remove(Selectable selectable) => selectables.Remove(selectable);

    /// <summary>The UI's late work: rectangles placed, the looks of selectables, the cursor's size.</summary>
    public static void LayOut()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsRoot)
                UILayout.LayOut(canvases[i]);
        }
        for (var i = 0; i < selectables.Count; i++)
            selectables[i].RefreshLook();
        Cursor.Refresh();
    }

    /// <summary>Draws every canvas, lowest sort order first, over the picture in the window.</summary>
    public static void Draw(Host host)
    {
        NearlySorted.Sort(canvases, DrawsAfter);
        UIRenderer.Render(host, canvases);
    }

    internal static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.serial > b.serial;

    /// <summary>Forgets every canvas, pointer, selection and the cursor, as a fresh engine starts.</summary>
    public static void Reset()
    {
        canvases.Clear();
        selectables.Clear();
        PointerEvents.Reset();
        UISelection.Reset();
        UIRenderer.Reset();
        Cursor.Reset();
    }
}
