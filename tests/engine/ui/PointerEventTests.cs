/*
 * Checks which objects hear which pointer events, and in what order, for the mouse, the wheel and
 * fingers. PointerLog components attached to the images write what they hear into the one journal
 * of the test, so the order across objects can be compared as a plain list. Tests queue input, run
 * frames to have it delivered, and clear the journal where earlier events would blur the next
 * step.
 */
namespace Lamplight.Tests;

public sealed class PointerEventTests : EngineTest
{
    private readonly List<string> journal = [];

    private HeadlessInput Devices => Host.Input;

    [Fact]
    public void A_mouse_enters_presses_releases_clicks_and_leaves_in_order_deepest_first()
    {
        var canvas = UIScene.Canvas();
        var panel = UIScene.Image("Panel", canvas, new Rect(10, 10, 100, 60));
        var button = UIScene.Image("Button", panel, new Rect(10, 10, 20, 10));
        PointerLog.On<PointerLog>(panel, "Panel", journal);
        PointerLog.On<PointerLog>(button, "Button", journal);
        Devices.MoveMouse(UIScene.Window(0, 0));
        RunFrames(2);

        // The point is inside the button, which spans 20 to 40 across and 20 to 30 up, and so
        // inside the panel too: both are entered, but the press and click go to the button alone.
        Devices.MoveMouse(UIScene.Window(25, 25));
        RunFrames(1);
        Devices.Click(UIScene.Window(25, 25));
        RunFrames(2);
        Devices.MoveMouse(UIScene.Window(60, 40));
        RunFrames(1);
        Devices.MoveMouse(UIScene.Window(200, 100));
        RunFrames(1);

        Assert.Equal(["Button.enter", "Panel.enter", "Button.down", "Button.up", "Button.click", "Button.exit", "Panel.exit"],
            journal);
    }

    [Fact]
    public void A_press_goes_up_to_the_first_object_with_a_handler_and_a_click_needs_the_release_over_it()
    {
        var canvas = UIScene.Canvas();
        var card = UIScene.Image("Card", canvas, new Rect(10, 10, 50, 50));
        // The picture has no handler and spans 15 to 25 on the canvas, so the click at 18, 18 and
        // the press at 20, 20 hit it and are passed up to the card.
        UIScene.Image("Picture", card, new Rect(5, 5, 10, 10));
        UIScene.Image("Elsewhere", canvas, new Rect(100, 10, 20, 20));
        PointerLog.On<PointerLog>(card, "Card", journal);
        RunFrames(1);

        Devices.Click(UIScene.Window(18, 18));
        RunFrames(2);
        Assert.Equal(["Card.enter", "Card.down", "Card.up", "Card.click"], journal);

        journal.Clear();
        Devices.MoveMouse(UIScene.Window(20, 20));
        Devices.PressMouse();
        RunFrames(1);
        // Move and release fall in the same frame. The card that took the press still hears the
        // release, but gets no click, as the pointer is by then over Elsewhere.
        Devices.MoveMouse(UIScene.Window(110, 20));
        Devices.ReleaseMouse();
        RunFrames(1);
        Assert.Equal(["Card.down", "Card.up", "Card.exit"], journal);
    }

    [Fact]
    public void A_graphic_of_no_size_is_hit_nowhere()
    {
        var canvas = UIScene.Canvas();
        PointerLog.On<PointerLog>(UIScene.Image("Below", canvas, new Rect(0, 0, 50, 50)), "Below", journal);
        // The dot comes later in the canvas and would be hit ahead of Below, but its rectangle
        // covers nothing.
        PointerLog.On<PointerLog>(UIScene.Image("Dot", canvas, new Rect(30, 30, 0, 0)), "Dot", journal);
        RunFrames(1);

        Devices.Click(UIScene.Window(10, 10));
        RunFrames(2);
        Assert.Equal(["Below.enter", "Below.down", "Below.up", "Below.click"], journal);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_pointers_through_to_what_lies_below()
    {
        var canvas = UIScene.Canvas();
        var below = UIScene.Image("Below", canvas, new Rect(0, 0, 100, 100));
        // A clear colour does not stop a graphic from being hit: the cover takes the first click.
        var cover = UIScene.Image("Cover", canvas, new Rect(0, 0, 100, 100), Color.Clear);
        var group = cover.SceneObject.AddComponent<CanvasGroup>();
        PointerLog.On<PointerLog>(below, "Below", journal);
        PointerLog.On<PointerLog>(cover, "Cover", journal);
        RunFrames(1);

        Devices.Click(UIScene.Window(50, 50));
        RunFrames(2);
        Assert.Equal(["Cover.enter", "Cover.down", "Cover.up", "Cover.click"], journal);

        journal.Clear();
        group.BlocksRaycasts = false;
        // The mouse does not move, yet the hover changes: the frame looks again at what lies under
        // the pointer, and the exit comes before the enter.
        RunFrames(1);
        Devices.Click(UIScene.Window(50, 50));
        RunFrames(2);
        Assert.Equal(["Cover.exit", "Below.enter", "Below.down", "Below.up", "Below.click"], journal);

        journal.Clear();
        cover.RaycastTarget = true;
        group.BlocksRaycasts = true;
        below.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        RunFrames(1);
        Assert.Equal(["Below.exit", "Cover.enter"], journal);
    }

    [Fact]
    public void The_higher_canvas_is_hit_first_and_the_game_s_own_raycaster_takes_what_no_canvas_covers()
    {
        var low = UIScene.Canvas("Low", order: 0);
        var high = UIScene.Canvas("High", order: 2);
        PointerLog.On<PointerLog>(UIScene.Image("Low image", low, new Rect(0, 0, 50, 50)), "Low", journal);
        PointerLog.On<PointerLog>(UIScene.Image("High image", high, new Rect(40, 40, 50, 50)), "High", journal);
        var picture = new SceneObject("Scene picture").AddComponent<PictureRaycaster>();
        PointerLog.On<PointerLog>(picture, "Picture", journal);
        RunFrames(1);

        // 45, 45 lies in both images and goes to the canvas of order 2; 10, 10 lies in the lower
        // one alone; 200, 120 lies in neither and reaches the picture, whose hit has the order
        // int.MinValue.
        foreach (var (x, y) in new[] { (45f, 45f), (10f, 10f), (200f, 120f) })
        {
            Devices.Click(UIScene.Window(x, y));
            RunFrames(2);
        }

        Assert.Equal(["High", "Low", "Picture"], journal.Where(e => e.EndsWith(".click")).Select(e => e.Split('.')[0]));
    }

    [Fact]
    public void Dragging_past_the_threshold_takes_the_press_from_a_button_and_ends_without_a_click()
    {
        var canvas = UIScene.Canvas();
        var list = UIScene.Image("List", canvas, new Rect(0, 0, 100, 100));
        var row = UIScene.Image("Row", list, new Rect(0, 40, 100, 20));
        PointerLog.On<DragLog>(list, "List", journal);
        PointerLog.On<PointerLog>(row, "Row", journal);
        Devices.MoveMouse(UIScene.Window(50, 50));
        RunFrames(2);
        journal.Clear();

        Devices.PressMouse();
        RunFrames(1);
        // One unit is 5 pixels, still short of a drag. At 54 the pointer is 20 pixels from the
        // press and the drag begins: List takes it, as Row has no drag handler, and Row gets its
        // up at once. The first drag carries just that frame's 15 pixels, without the earlier 5.
        Devices.MoveMouse(UIScene.Window(50, 51));
        RunFrames(1);
        Devices.MoveMouse(UIScene.Window(50, 54));
        RunFrames(1);
        Devices.MoveMouse(UIScene.Window(50, 56));
        RunFrames(1);
        Devices.ReleaseMouse();
        RunFrames(1);

        // The drags are in window pixels, five to a canvas unit.
        Assert.Equal(["Row.down", "List.begin drag", "Row.up", "List.drag <0, 15>", "List.drag <0, 10>", "List.end drag"],
            journal);
    }

    [Fact]
    public void Each_finger_is_its_own_pointer_and_a_lifted_finger_leaves_what_it_touched()
    {
        var canvas = UIScene.Canvas();
        PointerLog.On<PointerLog>(UIScene.Image("Left", canvas, new Rect(0, 0, 50, 50)), "Left", journal);
        PointerLog.On<PointerLog>(UIScene.Image("Right", canvas, new Rect(100, 0, 50, 50)), "Right", journal);
        // Parks the mouse away from both images, so that it adds no events to those of the
        // fingers.
        Devices.MoveMouse(UIScene.Window(200, 130));
        RunFrames(1);

        Devices.Touch(1, TouchPhase.Began, UIScene.Window(10, 10));
        Devices.Touch(2, TouchPhase.Began, UIScene.Window(110, 10));
        RunFrames(1);
        // Right hears up, click and exit while finger 1 stays down and adds nothing. The exit
        // needs no move, since a lifted finger is over nothing.
        Devices.Touch(2, TouchPhase.Ended, UIScene.Window(110, 10));
        RunFrames(1);
        Devices.Touch(1, TouchPhase.Ended, UIScene.Window(10, 10));
        RunFrames(2);

        Assert.Equal(["Left.enter", "Left.down", "Right.enter", "Right.down", "Right.up", "Right.click", "Right.exit",
            "Left.up", "Left.click", "Left.exit"], journal);
    }

    [Fact]
    public void The_wheel_scrolls_what_the_mouse_is_over()
    {
        var canvas = UIScene.Canvas();
        var view = UIScene.Image("View", canvas, new Rect(0, 0, 100, 100));
        UIScene.Image("Row", view, new Rect(0, 0, 100, 10));
        PointerLog.On<PointerLog>(view, "View", journal);
        Devices.MoveMouse(UIScene.Window(5, 5));
        RunFrames(1);
        Devices.Scroll(-2f);
        RunFrames(1);
        // Move and scroll are queued for one frame. The journal gets an exit and no second scroll,
        // so the new position counts before the wheel is handed out.
        Devices.MoveMouse(UIScene.Window(200, 120));
        Devices.Scroll(1f);
        RunFrames(1);

        Assert.Equal(["View.enter", "View.scroll -2", "View.exit"], journal);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_hear_the_event()
    {
        var canvas = UIScene.Canvas();
        var button = UIScene.Image("Button", canvas, new Rect(0, 0, 50, 50));
        // Added before the log, and throws on the press. The click that follows still arrives, so
        // the exception does not cancel the press.
        button.SceneObject.AddComponent<Throwing>();
        PointerLog.On<PointerLog>(button, "Button", journal);
        ExpectError("on purpose");
        RunFrames(1);

        Devices.Click(UIScene.Window(10, 10));
        RunFrames(2);

        Assert.Contains("Button.click", journal);
    }

    private sealed class Throwing : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEvent pointer) => throw new InvalidOperationException("on purpose");
    }
}
