/*
 * Follows input from keys, pads, the wheel and the touch stick to the requests that handlers hear
 * and the axis values that land in Buffer. Each check sets device state through Devices or Lean,
 * switches the lock pattern if it needs another one, and runs frames, since devices are served
 * frame by frame. Frames returns what the listeners heard during the frames it ran. The pattern in
 * force filters the requests, so one key can be heard as different requests.
 */
using Lamplight.Game;
using static Lamplight.Game.InputRequestID;
using Lock = Lamplight.Game.RequestLockPatternID;

namespace Lamplight.Tests;

public sealed class InputServerTests : PadTest
{
    [Fact]
    public void A_key_and_a_pad_button_reach_their_handler_through_the_server_the_lock_pattern_and_the_tutorial()
    {
        var pad = Devices.PlugPad();
        Listen("h", OK, ANYKEY, BUTTON);
        RunFrames(1);

        Devices.Tap(Key.Enter);
        Assert.Equal(["h OK"], Frames(2));

        Receptor.ChangeLockPattern(Lock.TEXTBOX);
        Devices.Tap(pad, PadButton.South);
        Assert.Equal(["h ANYKEY"], Frames(2));

        Receptor.ChangeLockPattern(Lock.SEARCH);
        // While this command waits, other requests are held back: the OK from South is not heard,
        // the BUTTON with Eye from West meets the command and is heard, and after that OK passes
        // again.
        Receptor.AddRequestCommand(new RequestCommandSet(BUTTON, "Eye"));
        Devices.Tap(pad, PadButton.South);
        Assert.Empty(Frames(2));
        Devices.Tap(pad, PadButton.West);
        Assert.Equal(["h BUTTON=Eye"], Frames(2));
        Devices.Tap(Key.Enter);
        Assert.Equal(["h OK"], Frames(2));
    }

    /// <summary>
    /// The allow list of the pattern picks what is heard: L gives LOG and ANYKEY under TEXTBOX but
    /// BUTTON=Log under SEARCH. Where two requests pass, as for R, their order must hold as well.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, Lock.TEXTBOX, "ANYKEY")]
    [InlineData(Key.Escape, Lock.OK_CANCEL, "CANCEL")]
    [InlineData(Key.Escape, Lock.LOG, "BACK")]
    [InlineData(Key.PageUp, Lock.LOG, "TOP")]
    [InlineData(Key.End, Lock.LOG, "BOTTOM")]
    [InlineData(Key.Tab, Lock.LOG, "EXIT")]
    [InlineData(Key.L, Lock.TEXTBOX, "LOG ANYKEY")]
    [InlineData(Key.E, Lock.SEARCH, "BUTTON=Eye")]
    [InlineData(Key.I, Lock.SEARCH, "BUTTON=Item")]
    [InlineData(Key.G, Lock.SEARCH, "BUTTON=Gallery")]
    [InlineData(Key.L, Lock.SEARCH, "BUTTON=Log")]
    [InlineData(Key.M, Lock.SEARCH, "BUTTON=Memory")]
    [InlineData(Key.U, Lock.SEARCH, "USE")]
    [InlineData(Key.O, Lock.CONFIG, "CONFIG")]
    [InlineData(Key.F, Lock.VOLTA_SELECT, "OK_2P")]
    [InlineData(Key.R, Lock.VOLTA_SELECT, "CANCEL_2P BACK_2P")]
    [InlineData(Key.T, Lock.VOLTA_SELECT, "EXIT_2P")]
    public void Each_key_sends_its_request_when_it_comes_up_in_the_order_of_the_table(Key key,
        Lock pattern, string heard)
    {
        // Listening to all void and string requests makes an extra request fail as surely as a
        // missing one. The empty name leaves a space before each entry, which Trim removes below.
        Listen("", [.. InputReceptor.VOID_REQUESTS, .. InputReceptor.STRING_REQUESTS]);
        Receptor.ChangeLockPattern(pattern);
        Devices.Press(key);
        Assert.Empty(Frames());
        Devices.Release(key);

        Assert.Equal(heard, string.Join(" ", Frames().ConvertAll(h => h.Trim())));
    }

    [Fact]
    public void A_held_direction_repeats_after_the_delay_and_only_its_first_request_is_not_a_repeat()
    {
        Listen("h", UP, UP_2P);
        Receptor.ChangeLockPattern(Lock.VOLTA_SELECT);

        Devices.Press(Key.Up);
        Devices.Press(Key.W);
        Assert.Equal(["h UP", "h UP_2P"], Frames());
        // With the press on the 1st frame, these reach the 23rd, and the eight below cover the
        // 24th to the 31st, so both repeats fall within them.
        Assert.Empty(Frames(22));
        // The delay is 0.4 s and the interval 0.1 s: repeats on the 25th and 31st frames after the press.
        Assert.Equal(["h UP loop", "h UP_2P loop", "h UP loop", "h UP_2P loop"], Frames(8));
    }

    [Fact]
    public void The_wheel_moves_up_and_down()
    {
        Listen("h", UP, DOWN);
        Receptor.ChangeLockPattern(Lock.LOG);

        Devices.Scroll(1);
        Assert.Equal(["h UP"], Frames());
        // A scroll of -2 still gives one DOWN: the sign picks the request, and the size does not
        // multiply it.
        Devices.Scroll(-2);
        Assert.Equal(["h DOWN"], Frames());
    }

    [Fact]
    public void The_last_device_to_move_an_axis_owns_it_and_the_other_devices_zeros_are_dropped()
    {
        var pad = Devices.PlugPad();
        RunFrames(1);
        Listen("h", AXIS_X);

        Devices.MoveAxis(pad, PadAxis.LeftX, 1f);
        Assert.Equal(["h AXIS_X=1", "h AXIS_X=1"], Frames(2));
        Devices.MoveAxis(pad, PadAxis.LeftX, 0f);
        Assert.Equal(["h AXIS_X=0"], Frames());

        Lean(-1f, 0f);
        // The pad sends first and still owns the axis in the frame the stick takes it.
        Assert.Equal(["h AXIS_X=0", "h AXIS_X=-1", "h AXIS_X=-1"], Frames(2));
        Devices.Touch(1, TouchPhase.Ended, StickCentre);
        Assert.Equal(["h AXIS_X=0"], Frames());
        Assert.Equal(0f, Buffer.axisX);

        // The pad sends before the stick, so it retakes the axis and delivers its 1 within the
        // same frame, without the leftover entry seen when the stick took over.
        Devices.MoveAxis(pad, PadAxis.LeftX, 1f);
        Assert.Equal(["h AXIS_X=1"], Frames());
        Assert.Equal(1f, Buffer.axisX);
    }

    [Fact]
    public void Axes_reach_the_buffer_for_both_players_and_the_camera_and_a_held_pattern_keeps_the_last_values()
    {
        var one = Devices.PlugPad();
        var two = Devices.PlugPad();
        RunFrames(1);
        // VOLTA_BATTLE lets the second player's axes through but not the camera, and SEARCH the
        // camera but not the second player, so the two checks need different patterns.
        Receptor.ChangeLockPattern(Lock.VOLTA_BATTLE);

        Devices.MoveAxis(one, PadAxis.LeftY, 1f);
        Devices.MoveAxis(two, PadAxis.LeftX, -1f);
        RunFrames(1);
        Assert.Equal((1f, -1f), (Buffer.axisY, Buffer.axisX_2P));

        Receptor.ChangeLockPattern(Lock.SEARCH);
        Devices.MoveAxis(one, PadAxis.RightX, 1f);
        Devices.MoveAxis(one, PadAxis.RightY, -1f);
        RunFrames(1);
        Assert.Equal((1f, -1f), (Buffer.cameraOffsetX, Buffer.cameraOffsetY));

        // TEXTBOX lets no axis through, so the return to 0 does not reach the buffer, and axisY
        // stays at the last value that passed.
        Receptor.ChangeLockPattern(Lock.TEXTBOX);
        Devices.MoveAxis(one, PadAxis.LeftY, 0f);
        RunFrames(1);
        Assert.Equal(1f, Buffer.axisY);
    }

    [Fact]
    public void Three_fingers_turn_the_stick_to_the_camera_and_the_walking_axes_keep_their_values()
    {
        Lean(0.5f, 0f);
        RunFrames(1);
        // Read back instead of assuming 0.5, so the later comparison can be exact whatever value
        // the stick made of the lean.
        var walking = Buffer.axisX;
        Assert.True(walking > 0.3f);

        // Fingers 2 and 3 join finger 1, which holds the stick; its next move then goes to the
        // camera, where the full upward reach gives (0, 1).
        Devices.Touch(2, TouchPhase.Began, new Vector2(1000, 100));
        Devices.Touch(3, TouchPhase.Began, new Vector2(1100, 100));
        Devices.Touch(1, TouchPhase.Moved, StickCentre + new Vector2(0f, StickReach));
        RunFrames(1);
        Assert.Equal((walking, 0f), (Buffer.axisX, Buffer.axisY));
        Assert.Equal((0f, 1f), (Buffer.cameraOffsetX, Buffer.cameraOffsetY), Near);
    }

    [Fact]
    public void A_strong_lean_of_the_stick_sends_one_direction_until_it_comes_back_inside()
    {
        TouchServer.useDirectButton = true;
        Listen("h", RIGHT, LEFT, UP, DOWN);
        Receptor.ChangeLockPattern(Lock.ITEM);

        Lean(0.85f, 0.4f);
        Assert.Equal(["h RIGHT"], Frames(3));
        // The stick is still outside, so its new main direction sends no UP. The lean of (0.5,
        // 0.5) counts as back inside: it sends nothing itself but lets the next one send DOWN.
        Lean(0.4f, 0.85f);
        Assert.Empty(Frames(3));
        Lean(0.5f, 0.5f);
        Assert.Empty(Frames());
        Lean(0f, -1f);
        Assert.Equal(["h DOWN"], Frames());
    }

    [Fact]
    public void Serving_both_players_a_stick_and_a_listener_allocates_nothing_while_no_tutorial_waits()
    {
        var one = Devices.PlugPad();
        var two = Devices.PlugPad();
        Listen("h", OK, ANYKEY);
        Lean(0.5f, 0.5f);
        void Frame(int i)
        {
            Devices.MoveAxis(one, PadAxis.LeftX, i % 2 == 0 ? 0.9f : -0.9f);
            Devices.MoveAxis(two, PadAxis.LeftY, i % 3 == 0 ? 0.9f : 0f);
            Devices.Tap(one, PadButton.South);
            Devices.Touch(1, TouchPhase.Moved, StickCentre + new Vector2(i % 2 == 0 ? 40 : -40, 10));
            RunFrames(1);
        }
        // These frames take the one-time allocations before the measurement, and the capacity set
        // next spares Heard from growing, and so allocating, while it records.
        for (var i = 0; i < 3; i++)
            Frame(i);
        Heard.Capacity = 1000;

        var frame = 0;
        Assert.Equal(0, Allocations.Steady(() =>
        {
            for (var i = 0; i < 120; i++)
                Frame(frame++);
        }));
    }

    private static readonly FloatPairComparer Near = new();

    private sealed class FloatPairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Pairs less than 0.001 apart in both parts are equal, and no hash of the values could
        /// respect that; a constant keeps the rule that equal pairs have equal hashes.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
