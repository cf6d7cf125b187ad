/*
 * Checks an on-screen stick that is worked by simulated fingers. The constructor builds one stick
 * for each test; the tests queue touch events in window coordinates, run frames so that the stick
 * reads them, and compare its state. Positions are written in canvas units and converted by
 * Window, while Centre and Knob are compared in canvas units directly.
 */
namespace Lamplight.Tests;

public sealed class TouchStickTests : InputTest
{
    private readonly TouchStick stick;
    private readonly Rect shown = DisplayArea.Fit(1280, 720);

    public TouchStickTests()
    {
        stick = new SceneObject("Stick").AddComponent<TouchStick>();
        stick.Radius = 20f;
        stick.DeadZone = 0.1f;
    }

    /// <summary>
    /// Goes through the same fitted rectangle for each touch, so the numbers in the tests stay
    /// canvas units whatever the window size.
    /// </summary>
    private Vector2 Window(float canvasX, float canvasY) => DisplayArea.FromCanvas(new Vector2(canvasX, canvasY), shown);

    [Fact]
    public void A_finger_that_lands_in_the_area_becomes_the_centre_and_its_offset_the_value()
    {
        Devices.Touch(1, TouchPhase.Began, Window(40, 40));
        RunFrames(1);
        Assert.True(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Value);

        Devices.Touch(1, TouchPhase.Moved, Window(51, 40));
        RunFrames(1);
        // The offset is 11 of a radius of 20, or 0.55; the dead zone is taken off and the rest
        // stretched to full range: (0.55 - 0.1) / 0.9 = 0.5.
        Assert.Equal(0.5f, stick.Value.X, 4);
        Assert.Equal(0f, stick.Value.Y, 4);

        Devices.Touch(1, TouchPhase.Moved, Window(40, 100));
        RunFrames(1);
        // An offset of 60 is three times the radius, so the value is held to length 1 and the knob
        // to 20 units from the centre, at y 60.
        Assert.Equal(new Vector2(0, 1), stick.Value);
        Assert.Equal(new Vector2(40, 60), stick.Knob);

        Devices.Touch(1, TouchPhase.Ended, Window(40, 100));
        RunFrames(1);
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void A_small_tilt_is_inside_the_dead_zone()
    {
        Devices.Touch(1, TouchPhase.Began, Window(40, 40));
        // 1.5 / 20 = 0.075, which is below the dead zone of 0.1.
        Devices.Touch(1, TouchPhase.Moved, Window(41.5f, 40));
        RunFrames(2);
        Assert.True(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void A_finger_outside_the_area_is_left_alone_and_a_second_finger_does_not_steal_the_stick()
    {
        Devices.Touch(1, TouchPhase.Began, Window(200, 40));
        RunFrames(1);
        Assert.False(stick.IsHeld);

        Devices.Touch(2, TouchPhase.Began, Window(40, 40));
        RunFrames(1);
        Devices.Touch(3, TouchPhase.Began, Window(20, 20));
        Devices.Touch(2, TouchPhase.Moved, Window(60, 40));
        RunFrames(1);
        // Finger 2 is a full radius to the right. Had finger 3 taken over, the centre would have
        // gone to (20, 20).
        Assert.Equal(new Vector2(1, 0), stick.Value);
        Assert.Equal(new Vector2(40, 40), stick.Centre);
    }

    [Fact]
    public void A_disabled_stick_lets_go_and_stops_following()
    {
        Devices.Touch(1, TouchPhase.Began, Window(40, 40));
        Devices.Touch(1, TouchPhase.Moved, Window(60, 40));
        RunFrames(2);
        stick.Enabled = false;
        // Read before another frame runs, so disabling alone must clear the value.
        Assert.Equal(Vector2.Zero, stick.Value);
        RunFrames(1);
        Assert.False(stick.IsHeld);
    }
}
