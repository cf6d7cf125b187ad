/*
 * Checks where a pointer is and what it is doing. The first tests turn window pixels into canvas
 * units and scene picture units and back, by way of DisplayArea and Display.Layout; the canvas is
 * 256 x 144 and the whole picture 480 x 270. The later ones send mouse, touch and wheel events to
 * the headless devices and read the state after each frame. Touch phases and wheel steps belong to
 * a single frame, so the number of frames run before an assertion matters.
 */
namespace Lamplight.Tests;

public sealed class PointerTests : InputTest
{
    /// <summary>
    /// In a window of 1680 x 720 the height allows a width of 1280, and the 400 left over makes two
    /// bars of 200. At 1281 the one spare pixel gives an x of 0 and not 0.5, which keeps the area
    /// on whole pixels.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1680, 720, 200, 0, 1280, 720)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(1024, 768, 0, 96, 1024, 576)]
    [InlineData(1281, 720, 0, 0, 1280, 720)]
    public void The_shown_area_is_the_largest_centred_16_by_9_on_whole_pixels(int width, int height, float x,
        float y, float w, float h) =>
        Assert.Equal(new Rect(x, y, w, h), DisplayArea.Fit(width, height));

    /// <summary>
    /// In an area 1280 wide, a canvas unit is 5 pixels and a picture unit 4, and the area's corner
    /// is at (80, 45) on the magnified picture. The last case lies on the left bar: (100 - 200) / 5
    /// = -20 and 80 + (100 - 200) / 4 = 55, so positions off the area are carried on and not
    /// clamped.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 0.5f, 0.1f, 0.1f, 80.125f, 45.125f)]
    [InlineData(1280, 720, 640, 360, 128, 72, 240, 135)]
    [InlineData(1280, 720, 1279.5f, 719.5f, 255.9f, 143.9f, 399.875f, 224.875f)]
    [InlineData(1680, 720, 200, 0, 0, 0, 80, 45)]
    [InlineData(1680, 720, 840, 360, 128, 72, 240, 135)]
    [InlineData(1680, 720, 1480, 720, 256, 144, 400, 225)]
    [InlineData(1680, 720, 100, 360, -20, 72, 55, 135)]
    public void Window_positions_map_onto_the_canvas_and_the_magnified_picture(int width, int height, float px,
        float py, float cx, float cy, float sx, float sy)
    {
        var shown = DisplayArea.Fit(width, height);
        var picture = Display.Layout(width, height);
        var p = new Vector2(px, py);
        Near(new Vector2(cx, cy), DisplayArea.ToCanvas(p, shown));
        Near(new Vector2(sx, sy), picture.WindowToPicture(p));
        // The way back must give the window position again, also for the point on the bar.
        Near(p, DisplayArea.FromCanvas(new Vector2(cx, cy), shown));
        Near(p, picture.PictureToWindow(new Vector2(sx, sy)));
    }

    /// <summary>
    /// Scaling in floats leaves small rounding errors, so points match when they are less than a
    /// thousandth of a unit apart.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");

    // A window position on the scene picture as the window shows it now, as a click on the picture finds it.
    private Vector2 OnPicture(Vector2 window) => Display.Layout(Host.WindowWidth, Host.WindowHeight).WindowToPicture(window);

    [Fact]
    public void At_720p_one_picture_unit_is_four_window_pixels()
    {
        var picture = Display.Layout(1280, 720);
        var a = picture.WindowToPicture(new Vector2(100, 100));
        var b = picture.WindowToPicture(new Vector2(104, 104));
        Assert.Equal(new Vector2(1, 1), b - a);
    }

    [Fact]
    public void A_click_in_a_wide_window_lands_on_the_canvas_and_the_picture_as_magnified_and_one_on_a_bar_lands_off_it()
    {
        Host.Resize(1680, 720);
        // Past the bar of 200 this is 960 across, which gives 960 / 5 = 192 on the canvas and 80 +
        // 960 / 4 = 320 on the picture.
        Devices.Click(new Vector2(1160, 540));
        RunFrames(1);
        Assert.True(Input.Mouse.GetButtonDown(MouseButton.Left));
        Assert.Equal(new Vector2(192, 108), Input.ToCanvas(Input.Mouse.Position));
        Assert.Equal(new Vector2(320, 180), OnPicture(Input.Mouse.Position));
        Assert.True(DisplayArea.Contains(Input.ShownArea, Input.Mouse.Position));
        // Unmagnified, the whole picture fills the area, so the same pixel is three quarters of the way across.
        Display.Magnification = 1f;
        Assert.Equal(new Vector2(360, 202.5f), OnPicture(Input.Mouse.Position));

        RunFrames(1);
        Assert.True(Input.Mouse.GetButtonUp(MouseButton.Left));

        // An x of 50 is inside the left bar, which is 200 wide.
        Devices.Click(new Vector2(50, 360));
        RunFrames(1);
        Assert.False(DisplayArea.Contains(Input.ShownArea, Input.Mouse.Position));
    }

    [Fact]
    public void A_held_left_button_is_the_one_touch_with_its_phases()
    {
        Devices.MoveMouse(new Vector2(10, 10));
        Devices.PressMouse();
        RunFrames(1);
        Assert.Equal(new Touch(Input.MouseTouchId, new Vector2(10, 10), TouchPhase.Began), Input.GetTouch(0));

        RunFrames(1);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);

        Devices.MoveMouse(new Vector2(20, 10));
        RunFrames(1);
        Assert.Equal(new Touch(Input.MouseTouchId, new Vector2(20, 10), TouchPhase.Moved), Input.GetTouch(0));

        Devices.ReleaseMouse();
        RunFrames(1);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        // The touch is still there on the frame that shows its end, and is gone on the one after.
        RunFrames(1);
        Assert.Equal(0, Input.TouchCount);

        // The right button makes no touch, though the mouse reports it as held.
        Devices.PressMouse(MouseButton.Right);
        RunFrames(1);
        Assert.Equal(0, Input.TouchCount);
        Assert.True(Input.Mouse.GetButton(MouseButton.Right));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_begins_on_one_frame_and_ends_on_the_next()
    {
        Devices.Touch(5, TouchPhase.Began, new Vector2(30, 40));
        Devices.Touch(5, TouchPhase.Ended, new Vector2(31, 40));
        RunFrames(1);
        // The phase is still Began, but the position is already that of the last event, 31 and not
        // 30.
        Assert.Equal(new Touch(5, new Vector2(31, 40), TouchPhase.Began), Input.GetTouch(0));
        RunFrames(1);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        RunFrames(1);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Several_fingers_are_counted_and_leave_in_any_order()
    {
        for (var finger = 1; finger <= 3; finger++)
            Devices.Touch(finger, TouchPhase.Began, new Vector2(finger * 100, 100));
        RunFrames(1);
        Assert.Equal(3, Input.TouchCount);

        Devices.Touch(2, TouchPhase.Canceled, new Vector2(200, 100));
        // The second frame gives the cancelled touch time to leave the list. The others then close
        // up in order, so finger 3 moves to index 1.
        RunFrames(2);
        Assert.Equal([1L, 3L], [Input.GetTouch(0).Id, Input.GetTouch(1).Id]);
    }

    [Fact]
    public void The_wheel_gives_this_frames_steps_only()
    {
        Devices.Scroll(1);
        Devices.Scroll(1);
        RunFrames(1);
        // Steps that arrive before the same frame are added up, and the next frame starts from
        // zero.
        Assert.Equal(2f, Input.Mouse.Wheel);
        RunFrames(1);
        Assert.Equal(0f, Input.Mouse.Wheel);
        Devices.Scroll(-1);
        RunFrames(1);
        Assert.Equal(-1f, Input.Mouse.Wheel);
    }
}
