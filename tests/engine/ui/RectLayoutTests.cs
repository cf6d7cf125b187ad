/*
 * Checks where rectangles end up after anchors, pivots, offsets, sizes and layout groups have been
 * set. Layout is done while a frame runs, so the tests read positions after RunFrames. CanvasRect
 * turns a nested rectangle into units from the lower-left corner of the 256 by 144 canvas, so that
 * results can be compared with plain numbers; the last test looks at the drawn quads instead.
 */
namespace Lamplight.Tests;

public sealed class RectLayoutTests : EngineTest
{
    /// <summary>
    /// The size is the anchors' span in the parent plus w, h, and the pivot stands at its own
    /// fraction of that span plus x, y. In the last case the anchors run from 64 to 192 across, so
    /// the width is 128 + 10 = 138, and with the pivot on the left edge x is 64 + 3 = 67. In the
    /// third, anchors and pivot are at the top right: 256 - 4 - 30 = 222.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 40f, 20f, 108f, 62f, 40f, 20f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 5f, 40f, 20f, 10f, 5f, 40f, 20f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -4f, -4f, 30f, 10f, 222f, 130f, 30f, 10f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 256f, 144f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, 10f, 5f, 236f, 134f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -8f, 0f, 16f, 0f, 120f, 256f, 16f)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0.5f, 3f, 0f, 10f, 0f, 67f, 0f, 138f, 144f)]
    public void Anchors_pivot_offset_and_size_place_the_rectangle_in_its_parent(float minX, float minY, float maxX,
        float maxY, float pivotX, float pivotY, float x, float y, float w, float h, float expectX, float expectY,
        float expectW, float expectH)
    {
        var canvas = UIScene.Canvas();
        var rect = UIScene.Rect("Panel", canvas, new Rect(0, 0, 0, 0));
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        RunFrames(1);

        var expected = new Rect(expectX, expectY, expectW, expectH);
        Assert.Equal(expected, CanvasRect(rect));
        // RectInParent is measured from the middle of the canvas at 128, 72, not from its corner.
        Assert.Equal(new Rect(expectX - 128f, expectY - 72f, expectW, expectH), rect.RectInParent);
        Assert.Equal(new Vector2(expectW, expectH), rect.Size);
    }

    [Fact]
    public void A_child_follows_its_parent_as_the_parent_moves_and_grows_and_a_moved_transform_moves_the_offset()
    {
        var canvas = UIScene.Canvas();
        var parent = UIScene.Rect("Parent", canvas, new Rect(20, 20, 100, 50));
        var child = UIScene.Rect("Child", parent, new Rect(0, 0, 0, 0));
        child.AnchorMin = new Vector2(1f, 0f);
        child.AnchorMax = new Vector2(1f, 1f);
        child.Pivot = new Vector2(1f, 0f);
        child.SizeDelta = new Vector2(10f, -4f);
        RunFrames(1);
        // The child hangs on its parent's right edge, so x is 120 - 10 = 110, and its height is
        // the parent's 50 less 4.
        Assert.Equal(new Rect(110, 20, 10, 46), CanvasRect(child));

        parent.AnchoredPosition = new Vector2(30, 10);
        parent.SetSize(new Vector2(60, 30));
        RunFrames(1);
        Assert.Equal(new Rect(80, 10, 10, 26), CanvasRect(child));

        child.Transform.LocalPosition += new Vector3(-5f, 2f, 0f);
        RunFrames(1);
        // A move made on the transform is taken over into the offset, so the next layout keeps it.
        Assert.Equal(new Vector2(-5f, 2f), child.AnchoredPosition);
        Assert.Equal(new Rect(75, 12, 10, 26), CanvasRect(child));
    }

    [Fact]
    public void A_canvas_is_the_whole_canvas_wherever_its_object_stands()
    {
        var holder = new SceneObject("Base");
        holder.Transform.Position = new Vector3(500f, -300f, 4f);
        holder.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var canvas = UIScene.Canvas();
        canvas.Transform.SetParent(holder.Transform, worldPositionStays: false);
        var stretched = UIScene.Rect("Full", canvas, default);
        stretched.AnchorMax = Vector2.One;
        RunFrames(1);

        Assert.True(canvas.IsRoot);
        Assert.Equal(new Rect(0, 0, 256, 144), CanvasRect(stretched));
        Assert.Equal(new Vector2(256, 144), canvas.RectTransform.Size);
    }

    [Fact]
    public void A_column_stacks_its_active_children_from_the_top_and_can_grow_to_hold_them()
    {
        var canvas = UIScene.Canvas();
        var list = UIScene.Rect("List", canvas, new Rect(10, 20, 60, 100));
        var column = list.SceneObject.AddComponent<LayoutGroup>();
        column.Spacing = 2f;
        column.PaddingTop = 3f;
        column.PaddingLeft = 4f;
        column.PaddingRight = 6f;
        column.PaddingBottom = 1f;
        column.Alignment = LayoutAlignment.Middle;
        var a = UIScene.Rect("A", list, new Rect(0, 0, 20, 10));
        var hidden = UIScene.Rect("Hidden", list, new Rect(0, 0, 20, 10));
        hidden.SceneObject.SetActive(false);
        var b = UIScene.Rect("B", list, new Rect(0, 0, 40, 5));
        b.Pivot = new Vector2(0.5f, 0.5f);
        RunFrames(1);

        // The list's top is at 120, so A starts 3 below it and reaches down to 107; B follows
        // after a gap of 2, down to 100. The padding leaves 14 to 64 across, with its middle at
        // 39, so A starts at 39 - 10 = 29 and B at 39 - 20 = 19. The hidden child takes neither
        // height nor spacing.
        Assert.Equal(new Rect(29, 107, 20, 10), CanvasRect(a));
        Assert.Equal(new Rect(19, 100, 40, 5), CanvasRect(b));

        column.FitContent = true;
        RunFrames(1);
        // 3 + 10 + 2 + 5 + 1 = 21, with the lower-left corner kept in place. Showing the hidden
        // child adds its 10 and one more gap of 2, which makes 33.
        Assert.Equal(new Rect(10, 20, 60, 21), CanvasRect(list));
        Assert.Equal(new Rect(29, 28, 20, 10), CanvasRect(a));

        hidden.SceneObject.SetActive(true);
        RunFrames(1);
        Assert.Equal(33f, list.Size.Y);
        Assert.Equal(new Rect(19, 21, 40, 5), CanvasRect(b));
    }

    [Fact]
    public void A_row_lines_its_children_up_from_the_left_aligned_across_as_asked()
    {
        var canvas = UIScene.Canvas();
        var bar = UIScene.Rect("Bar", canvas, new Rect(0, 0, 100, 20));
        var row = bar.SceneObject.AddComponent<LayoutGroup>();
        row.Direction = LayoutDirection.Row;
        row.Spacing = 5f;
        row.PaddingLeft = 2f;
        row.Alignment = LayoutAlignment.End;
        var a = UIScene.Rect("A", bar, new Rect(0, 0, 10, 8));
        var b = UIScene.Rect("B", bar, new Rect(0, 0, 20, 20));
        RunFrames(1);

        // In a row, End is the lower edge, so A sits at 0. B starts at 2 + 10 + 5 = 17.
        Assert.Equal(new Rect(2, 0, 10, 8), CanvasRect(a));
        Assert.Equal(new Rect(17, 0, 20, 20), CanvasRect(b));
    }

    [Fact]
    public void A_move_started_late_in_the_frame_is_laid_out_and_drawn_in_that_frame()
    {
        var canvas = UIScene.Canvas();
        var image = UIScene.Image("Icon", canvas, new Rect(0, 0, 10, 10));
        var mover = image.SceneObject.AddComponent<LateMover>();
        RunFrames(1);

        mover.Due = true;
        RunFrames(1);
        // Canvas 40, 50 at five pixels to a unit gives 200, 250.
        Assert.Equal(new Vector2(200f, 250f), UIRenderer.Quads.Vertex(0).Position);
    }

    private sealed class LateMover : Component
    {
        public bool Due;

        protected internal override void OnHostLateFrame()
        {
            if (Due)
                GetComponent<RectTransform>()!.MoveAnchoredTo(new Vector2(40f, 50f), 0f);
            Due = false;
        }
    }

    /// <summary>The rectangle in canvas units from the canvas's lower-left corner, as the last layout placed it.</summary>
    private static Rect CanvasRect(RectTransform rect)
    {
        // Two opposite corners are enough while nothing is rotated. Rounding to three decimals
        // lets the tests compare rectangles for exact equality despite float error.
        var local = rect.Rect;
        var m = rect.LocalToCanvas;
        var min = Vector2.Transform(local.Min, m);
        var max = Vector2.Transform(local.Max, m);
        return Rect.FromMinMax(Round(min), Round(max));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
