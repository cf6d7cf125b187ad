/*
 * Feeds touches and mouse presses to a gesture checker that watches a square of 100 by 100 with a
 * hold time of half a second. Down, Move and Up queue the input, and Hold runs the frames and
 * counts in fired how often the checker enters Triggered. Lifting is followed by a short Hold, so
 * that the checker sees it before the next press.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The long press on a rectangle of the window, by touches and by the held left mouse button.</summary>
public sealed class GestureCheckerTests : EngineTest
{
    private const float HoldSeconds = 0.5f;

    private static readonly Vector2 Inside = new(50f, 50f);
    private static readonly Vector2 Outside = new(150f, 50f);

    private readonly GestureChecker gesture;
    /// <summary>
    /// Adds up over all the holds of one test. xUnit makes a new instance for each test, so it
    /// starts at zero.
    /// </summary>
    private int fired;

    public GestureCheckerTests()
    {
        gesture = new SceneObject("Corner").AddComponent<GestureChecker>();
        gesture.tapSeconds = HoldSeconds;
        gesture.tapRegion = new Rect(0f, 0f, 100f, 100f);
    }

    private void Down(long finger, Vector2 at) => Host.Input.Touch(finger, TouchPhase.Began, at);

    private void Move(long finger, Vector2 at) => Host.Input.Touch(finger, TouchPhase.Moved, at);

    private void Up(long finger, Vector2 at) => Host.Input.Touch(finger, TouchPhase.Ended, at);

    /// <summary>Runs the frames of the time, counting each time the gesture fires.</summary>
    private void Hold(float seconds)
    {
        // Counts 60 frames to a second, so 0.1 seconds are about six frames.
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            var before = gesture.currentState;
            RunFrames(1);
            // Triggered can last many frames, and only the frame that enters it is counted.
            if (gesture.currentState == GestureChecker.State.Triggered && before != GestureChecker.State.Triggered)
                fired++;
        }
    }

    [Fact]
    public void A_press_held_past_the_time_fires_once_and_only_a_new_press_after_lifting_fires_again()
    {
        Down(0, Inside);
        Hold(HoldSeconds * 0.8f);
        Assert.Equal(0, fired);
        // About 0.4 seconds have passed, short of 0.5; the next 1.5 seconds go far past the limit
        // and still fire only once.
        Hold(HoldSeconds * 3f);
        Assert.Equal(1, fired);

        Up(0, Inside);
        Hold(0.1f);
        Assert.Equal(GestureChecker.State.Idle, gesture.currentState);
        Down(0, Inside);
        Hold(HoldSeconds * 2f);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void The_held_left_mouse_button_is_the_one_touch()
    {
        // The pointer is moved first, because a press has to begin inside the square.
        Host.Input.MoveMouse(Inside);
        Host.Input.PressMouse();
        Hold(HoldSeconds * 2f);
        Host.Input.ReleaseMouse();
        Hold(0.1f);
        Assert.Equal(1, fired);
        Assert.Equal(GestureChecker.State.Idle, gesture.currentState);
    }

    [Fact]
    public void Two_fingers_or_a_second_one_during_the_press_never_fire()
    {
        Down(0, Inside);
        Down(1, Inside);
        Hold(HoldSeconds * 2f);
        Up(1, Inside);
        Up(0, Inside);
        Hold(0.1f);

        Down(0, Inside);
        Hold(HoldSeconds * 0.5f);
        Down(1, Inside);
        Hold(0.1f);
        Assert.Equal(GestureChecker.State.Idle, gesture.currentState);
        // The first finger stays down alone for a full second, but a cancelled press does not
        // start again without a new touch.
        Up(1, Inside);
        Hold(HoldSeconds * 2f);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void A_touch_that_slides_in_never_starts_and_one_that_slides_out_fires_when_it_is_back_after_the_time()
    {
        Down(0, Outside);
        Hold(0.1f);
        Move(0, Inside);
        Hold(HoldSeconds * 2f);
        Assert.Equal(0, fired);
        Up(0, Inside);
        Hold(0.1f);

        Down(0, Inside);
        Hold(0.1f);
        Move(0, Outside);
        Hold(HoldSeconds * 2f);
        Assert.Equal(0, fired);
        Move(0, Inside);
        // The 0.1 seconds since the return are too short for a hold of their own. It fires because
        // the time kept running from the first touch, even while the finger was outside.
        Hold(0.1f);
        Assert.Equal(1, fired);
    }
}
