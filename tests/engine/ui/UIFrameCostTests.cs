/*
 * Guards the rule that steady UI frames allocate no managed memory, for a screen full of controls
 * under moving pointers and for a scrolling list view. Both tests build everything first and run
 * warm-up frames, so that one-time allocations fall outside the measured part. They then measure
 * 120 frames and expect exactly 0. The closing checks prove that the measured work really
 * happened, since an idle screen would pass as well.
 */
namespace Lamplight.Tests;

public sealed class UIFrameCostTests : EngineTest
{
    [Fact]
    public void A_busy_screen_with_pointers_moving_pressing_and_dragging_allocates_nothing_per_frame()
    {
        var devices = Host.Input;
        var canvas = UIScene.Canvas();
        var atlas = new Sprite(new Texture(16, 16));
        var panel = UIScene.Image("Panel", canvas, new Rect(0, 0, 256, 144), sprite: atlas);
        panel.Type = ImageType.Sliced;
        (panel.BorderLeft, panel.BorderRight, panel.BorderBottom, panel.BorderTop) = (4, 4, 4, 4);
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var clicks = 0;
        for (var i = 0; i < 30; i++)
            UIScene.Control<Button>($"Button {i}", panel, new Rect(i * 8, 100, 7, 7)).Clicked += () => clicks++;
        UIScene.Control<Slider>("Slider", panel, new Rect(10, 80, 100, 8));
        UIScene.Control<Toggle>("Toggle", panel, new Rect(120, 80, 8, 8));
        var raw = UIScene.Rect("Capture", panel, new Rect(200, 10, 48, 27)).SceneObject.AddComponent<RawImage>();
        raw.Texture = new RenderTexture(48, 27);

        var view = UIScene.Image("View", panel, new Rect(10, 10, 100, 60));
        view.SceneObject.AddComponent<RectMask>();
        // The content is 200 high in a view of 60, so -140 puts its top at the view's top.
        var content = UIScene.Rect("Content", view, new Rect(0, -140, 100, 200));
        content.SceneObject.AddComponent<LayoutGroup>().FitContent = true;
        for (var i = 0; i < 20; i++)
            UIScene.Image($"Row {i}", content, new Rect(0, 0, 100, 10), sprite: atlas);
        view.SceneObject.AddComponent<ScrollRect>().Content = content;
        RunFrames(2);

        // Drives one frame from its index alone: the mouse wanders over the lower part of the
        // screen, held for six frames in ten, while a touch runs along the row of buttons at y =
        // 103. A touch that begins at x = 10 and ends at x = 14 stays on the button spanning 8 to
        // 15 and can click it.
        void Frame(int i)
        {
            var x = 10 + i % 200;
            devices.MoveMouse(UIScene.Window(x, 40 + i % 20));
            if (i % 10 == 0)
                devices.PressMouse();
            if (i % 10 == 6)
                devices.ReleaseMouse();
            if (i % 7 == 0)
                devices.Scroll(i % 2 == 0 ? 1f : -1f);
            devices.Touch(4, i % 5 == 0 ? TouchPhase.Began : i % 5 == 4 ? TouchPhase.Ended : TouchPhase.Moved,
                UIScene.Window(i % 240, 103));
            // Alternating the alpha between 0.5 and 1 changes the panel each frame, so the frames
            // are not all identical.
            panel.Color = new Color(1f, 1f, 1f, 0.5f + i % 2 * 0.5f);
            RunFrames(1);
        }
        for (var i = 0; i < 30; i++)
            Frame(i);

        var allocated = Allocations.Measure(() =>
        {
            for (var i = 30; i < 150; i++)
                Frame(i);
        });

        Assert.Equal(0, allocated);
        Assert.True(clicks > 0);
        // The panel's nine slices and the thirty buttons make 39 quads, so the rest of the screen
        // must be drawn too.
        Assert.True(UIRenderer.Quads.QuadCount > 40);
    }

    [Fact]
    public void A_list_view_scrolling_through_its_rows_allocates_nothing_once_its_cells_exist()
    {
        var canvas = UIScene.Canvas();
        var template = UIScene.Rect("Cell", canvas, new Rect(0, 0, 100, 20)).SceneObject;
        template.AddComponent<ListViewTests.RowCell>();
        template.SetActive(false);
        var holder = UIScene.Image("List", canvas, new Rect(0, 0, 100, 100));
        var view = holder.SceneObject.AddComponent<ListViewTests.RowView>();
        view.CellTemplate = template;
        var scroller = holder.SceneObject.AddComponent<ListScroller>();
        // The row strings are made beforehand, so the measured frames need not build them.
        var rows = Enumerable.Range(0, 200).Select(i => $"row {i}").ToList();
        view.SetRows(rows);
        scroller.SetRowCount(rows.Count);
        scroller.Listen(view.UpdatePosition);
        RunFrames(2);
        // A first short scroll creates the cells and exercises the scrolling before measuring
        // starts.
        scroller.ScrollTo(3, 0.1f);
        RunFrames(10);

        var allocated = Allocations.Measure(() =>
        {
            for (var i = 0; i < 120; i++)
            {
                // The target moves one row further each frame, so a new scroll begins while the
                // list is still on its way.
                scroller.ScrollTo(i % 150, 0.05f);
                RunFrames(1);
            }
        });

        Assert.Equal(0, allocated);
        Assert.True(scroller.Position > 50f);
    }
}
