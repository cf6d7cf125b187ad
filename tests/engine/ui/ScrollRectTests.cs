/*
 * Checks where a ScrollRect puts its content when it is moved by normalized position, by a direct
 * offset, by the wheel and by a drag. Each test builds its own list through List, then sets a
 * value or feeds the headless mouse and runs frames, since clamping, input and gliding show only
 * after a frame. Results are read from the content's AnchoredPosition.Y, which is 0 at the top of
 * the list and grows as the content moves up.
 */
namespace Lamplight.Tests;

public sealed class ScrollRectTests : EngineTest
{
    private HeadlessInput Devices => Host.Input;

    /// <summary>A viewport 100 by 50 at (20, 20) showing a column of ten rows 20 high, its top at the viewport's top.</summary>
    private (ScrollRect Scroll, RectTransform Content) List(float rowHeight = 20f, int rows = 10)
    {
        var canvas = UIScene.Canvas();
        var view = UIScene.Image("View", canvas, new Rect(20, 20, 100, 50));
        view.SceneObject.AddComponent<RectMask>();
        var content = UIScene.Rect("Content", view, default);
        // Anchors and pivot lie on the viewport's top edge, so the vertical offset is the distance
        // scrolled and the width follows the viewport.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0f, 1f);
        var column = content.SceneObject.AddComponent<LayoutGroup>();
        column.FitContent = true;
        for (var i = 0; i < rows; i++)
            UIScene.Image($"Row {i}", content, new Rect(0, 0, 100, rowHeight));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // The frame lets the layout fit the content to its rows: 10 rows of 20 make 200, which
        // leaves 150 to scroll in a viewport 50 high.
        RunFrames(1);
        return (scroll, content);
    }

    [Fact]
    public void Normalized_positions_run_from_the_content_s_bottom_at_the_viewport_s_to_its_top()
    {
        var (scroll, content) = List();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(150f, content.AnchoredPosition.Y);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(75f, content.AnchoredPosition.Y);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition);

        // Half a second of tween is over after 31 frames, so the position is back at 1 and the
        // offset at 0.
        Tweens.To(scroll, UITweens.VerticalNormalizedPosition, 1f, 0.5f).SetEase(Ease.Linear);
        RunFrames(31);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_content_is_held_inside_the_viewport_and_a_short_one_stays_at_the_top()
    {
        var (_, content) = List();
        content.AnchoredPosition = new Vector2(-30f, 500f);
        RunFrames(1);
        // Only the vertical offset is clamped, from 500 to 150; the sideways -30 stays.
        Assert.Equal(new Vector2(-30f, 150f), content.AnchoredPosition);
        content.AnchoredPosition = new Vector2(0f, -40f);
        RunFrames(1);
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_short_content_reads_as_position_0_and_cannot_be_moved()
    {
        // Two rows make 40, less than the viewport's 50, so there is no range to scroll.
        var (scroll, content) = List(rows: 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        scroll.VerticalNormalizedPosition = 0.7f;
        content.AnchoredPosition = new Vector2(0f, 5f);
        RunFrames(1);
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_moves_the_content_a_step_a_turn_and_stops_at_the_ends()
    {
        var (scroll, content) = List();
        // The pointer has to be over the view for the wheel to reach it; (50, 40) lies inside.
        Devices.MoveMouse(UIScene.Window(50, 40));
        RunFrames(1);
        Devices.Scroll(-2f);
        RunFrames(1);
        Assert.Equal(2f * scroll.WheelStep, content.AnchoredPosition.Y);

        // Five turns back exceed the two made, so the offset stops at 0 instead of going negative.
        Devices.Scroll(5f);
        RunFrames(1);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Devices.Scroll(-50f);
        RunFrames(1);
        Assert.Equal(150f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_and_a_quick_one_glides_on_slowing_to_a_stop()
    {
        var (scroll, content) = List();
        Devices.MoveMouse(UIScene.Window(50, 30));
        RunFrames(1);
        Devices.PressMouse();
        RunFrames(1);
        // Five moves of 4 canvas units add up to the 20 units expected of the content.
        for (var i = 1; i <= 5; i++)
        {
            Devices.MoveMouse(UIScene.Window(50, 30 + i * 4));
            RunFrames(1);
        }
        Assert.Equal(20f, content.AnchoredPosition.Y, 3);
        Assert.True(scroll.IsDragging);

        Devices.ReleaseMouse();
        RunFrames(1);
        var afterRelease = content.AnchoredPosition.Y;
        RunFrames(10);
        var gliding = content.AnchoredPosition.Y;
        Assert.True(gliding > afterRelease + 10f, $"Glided from {afterRelease} to {gliding}.");
        RunFrames(600);
        // The exact 0 requires the glide to end outright, not merely to become very slow.
        Assert.Equal(0f, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, gliding, 150f);
    }
}
