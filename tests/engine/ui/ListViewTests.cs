/*
 * Tests a list that shows a hundred rows with a small pool of cells, and the scroller that gives
 * it its position. Build joins the two on one image; from then on a jump, an automatic scroll or a
 * drag reaches the view through the scroller's listener. Positions count rows, so 1.5 is halfway
 * between rows 1 and 2, and the row at the position sits in the middle of the view.
 */
namespace Lamplight.Tests;

public sealed class ListViewTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so a test may change a row without disturbing the
    /// others.
    /// </summary>
    private readonly List<string> rows = Enumerable.Range(0, 100).Select(i => $"row {i}").ToList();

    private HeadlessInput Devices => Host.Input;

    public sealed class RowCell : ListCell<string>
    {
        public string Shown = "";
        public int Contents;
        public float Placed = float.NaN;

        public override void UpdateContent(string row)
        {
            Shown = row;
            Contents++;
        }

        public override void UpdatePosition(float position) => Placed = position;
    }

    public sealed class RowView : ListView<string, RowCell>;

    /// <summary>A view over the rows with its scroller, on an image 100 by 100 that pointers can drag.</summary>
    private (RowView View, ListScroller Scroller) Build()
    {
        var canvas = UIScene.Canvas();
        var template = UIScene.Rect("Cell", canvas, new Rect(0, 0, 100, 20)).SceneObject;
        template.AddComponent<RowCell>();
        template.SetActive(false);
        var holder = UIScene.Image("List", canvas, new Rect(0, 0, 100, 100));
        var view = holder.SceneObject.AddComponent<RowView>();
        view.CellTemplate = template;
        var scroller = holder.SceneObject.AddComponent<ListScroller>();
        view.SetRows(rows);
        scroller.SetRowCount(rows.Count);
        scroller.Listen(view.UpdatePosition);
        RunFrames(1);
        return (view, scroller);
    }

    /// <summary>
    /// Cells are reused, so their order in the pool says nothing about the rows; hidden ones are
    /// dropped and the rest sorted by row.
    /// </summary>
    private static List<RowCell> Shown(RowView view) =>
        Enumerable.Range(0, view.CellCount).Select(view.GetCell).Where(c => c.IsVisible).OrderBy(c => c.Index).ToList();

    [Fact]
    public void The_rows_in_view_get_cells_placed_around_the_middle_and_a_row_keeps_its_cell_while_in_view()
    {
        var (view, scroller) = Build();
        Assert.Equal(8, view.CellCount);
        // A cell takes 20 of the view's 100 units, so a row's place is 0.5 plus 0.2 for each row
        // past the position: row 3 lies at 1.1.
        Assert.Equal([(0, "row 0", 0.5f), (1, "row 1", 0.7f), (2, "row 2", 0.9f), (3, "row 3", 1.1f)],
            Shown(view).Select(c => (c.Index, c.Shown, MathF.Round(c.Placed, 3))));

        var cellOfRow5 = (RowCell?)null;
        for (var p = 0.25f; p <= 50f; p += 0.25f)
        {
            scroller.JumpTo(p);
            var shown = Shown(view);
            Assert.All(shown, c => Assert.Equal($"row {c.Index}", c.Shown));
            Assert.All(shown, c => Assert.Equal(0.5f + (c.Index - p) * 0.2f, c.Placed, 4));
            if (shown.Find(c => c.Index == 5) is { } holder)
            {
                cellOfRow5 ??= holder;
                Assert.Same(cellOfRow5, holder);
            }
        }
        Assert.Equal(8, view.CellCount);
        // At position 50 the view reaches three rows further, so rows 0 to 53 have been shown. A
        // sum of 54 means that each was filled once and not again while in view.
        const int rowsThatCameIntoView = 54;
        Assert.Equal(rowsThatCameIntoView, Enumerable.Range(0, view.CellCount).Sum(i => view.GetCell(i).Contents));
    }

    [Fact]
    public void A_plain_refresh_leaves_the_cells_a_forced_one_redraws_them_and_the_lock_freezes_all_but_a_forced_one()
    {
        var (view, scroller) = Build();
        var cells = Enumerable.Range(0, view.CellCount).Select(view.GetCell).ToList();
        int Contents() => cells.Sum(c => c.Contents);
        Assert.Equal(4, Contents());

        view.Refresh();
        Assert.Equal(4, Contents());
        view.Refresh(force: true);
        Assert.Equal(8, Contents());
        rows[1] = "changed";
        view.SetRows(rows);
        Assert.Equal("changed", Shown(view)[1].Shown);

        // Build, the forced refresh and SetRows have drawn four rows each, which makes 12. The
        // lock holds the view at position 0, so the next forced refresh adds those four again, not
        // the seven around row 20.
        view.Locked = true;
        scroller.JumpTo(20f);
        view.Refresh();
        Assert.Equal(0f, view.Position);
        Assert.Equal(12, Contents());
        view.Refresh(force: true);
        Assert.Equal(16, Contents());

        view.Locked = false;
        scroller.JumpTo(21f);
        Assert.Equal(21f, view.Position);
        Assert.Equal([18, 19, 20, 21, 22, 23, 24], Shown(view).Select(c => c.Index));
    }

    [Fact]
    public void An_automatic_scroll_slows_into_its_row_ignores_requests_while_it_runs_and_one_of_no_time_waits_a_frame()
    {
        var (view, scroller) = Build();
        var told = new List<float>();
        scroller.Listen(p =>
        {
            told.Add(p);
            view.UpdatePosition(p);
        });

        scroller.ScrollTo(5, 0.5f);
        Assert.True(scroller.IsScrolling);
        RunFrames(15);
        // The scroll takes 30 frames, so 15 are half of it. The easing is 1 - 2^(-10t), which at t
        // = 0.5 leaves 1/32 of the way: 5 * 0.96875 = 4.84375.
        Assert.Equal(5f * (1f - MathF.Pow(2f, -5f)), scroller.Position, 3);
        scroller.ScrollTo(9, 0.1f);
        RunFrames(15);
        Assert.False(scroller.IsScrolling);
        Assert.Equal(5f, scroller.Position);
        Assert.Equal(30, told.Count);

        // Row 200 is clamped to the last, 99, and even a scroll of no time moves in the next
        // frame, not within the call.
        scroller.ScrollTo(200, 0f);
        Assert.Equal(5f, scroller.Position);
        Assert.True(scroller.IsScrolling);
        RunFrames(1);
        Assert.False(scroller.IsScrolling);
        Assert.Equal(99f, scroller.Position);
        Assert.Equal(99f, view.Position);

        scroller.ScrollTo(99, 0.2f);
        RunFrames(2);
        Assert.True(scroller.IsScrolling);
        // The list already stands at row 99, so the scroll runs but tells no new position: the
        // count is 30 for the first scroll and one for the move to 99.
        Assert.Equal(31, told.Count);
    }

    [Fact]
    public void A_drag_moves_the_rows_with_the_pointer_and_after_it_the_list_snaps_to_the_nearest_row()
    {
        var (view, scroller) = Build();
        Devices.MoveMouse(UIScene.Window(50, 10));
        RunFrames(1);
        Devices.PressMouse();
        RunFrames(1);
        for (var i = 1; i <= 6; i++)
        {
            Devices.MoveMouse(UIScene.Window(50, 10 + i * 5));
            RunFrames(1);
        }
        // Six steps of 5 units make 30, which at 20 units to a row is 1.5 rows. The pointer then
        // goes back to 26 units, or 1.3 rows, and rests there, so the nearest row is 1.
        Assert.Equal(1.5f, scroller.Position, 3);
        Assert.True(scroller.IsDragging);
        Devices.MoveMouse(UIScene.Window(50, 36));
        RunFrames(30);

        Devices.ReleaseMouse();
        RunFrames(1);
        Assert.True(scroller.IsScrolling);
        Host.RunUntil(() => !scroller.IsScrolling, 60, "the snap to end");
        Assert.Equal(1f, scroller.Position);
        Assert.Equal(1f, view.Position);
    }

    [Fact]
    public void Removing_all_drops_the_cells_and_rows()
    {
        var (view, _) = Build();
        var cell = view.GetCell(0);
        view.RemoveAll();
        RunFrames(1);
        Assert.Equal(0, view.CellCount);
        Assert.Equal(0, view.RowCount);
        Assert.False(cell.IsAlive);
    }
}
