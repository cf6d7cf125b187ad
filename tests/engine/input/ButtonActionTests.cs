/*
 * Checks on which frames a button action reads as down, held, up or repeating. Each test sends
 * events to the headless devices and then runs frames. The down and up answers hold for one frame,
 * so an extra RunFrames before an assertion changes its result. The repeat delay of 0.5 s, the
 * interval of 0.1 s and the stick press point of 0.5 come from the fixture bindings.
 */
namespace Lamplight.Tests;

public sealed class ButtonActionTests : InputTest
{
    [Fact]
    public void A_held_key_goes_down_stays_held_and_comes_up_each_on_its_own_frame()
    {
        Devices.Press(Key.Enter);
        RunFrames(1);
        Assert.True(One.GetButtonDown("OK"));
        Assert.True(One.GetButton("OK"));
        Assert.False(One.GetButtonUp("OK"));

        RunFrames(1);
        Assert.False(One.GetButtonDown("OK"));
        Assert.True(One.GetButton("OK"));

        Devices.Release(Key.Enter);
        RunFrames(1);
        Assert.True(One.GetButtonUp("OK"));
        Assert.False(One.GetButton("OK"));

        RunFrames(1);
        Assert.False(One.GetButtonUp("OK"));
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_seen_down_then_up()
    {
        Devices.Tap(Key.Enter);
        // Both events come before this frame. The release is kept for the next one, since a key
        // that went down and up at once would look as if nothing had happened.
        RunFrames(1);
        Assert.True(One.GetButtonDown("OK"));
        Assert.True(Input.Keyboard.GetKeyDown(Key.Enter));

        RunFrames(1);
        Assert.True(One.GetButtonUp("OK"));
        Assert.True(Input.Keyboard.GetKeyUp(Key.Enter));
        Assert.False(One.GetButton("OK"));
    }

    [Fact]
    public void A_pad_button_that_is_tapped_between_frames_is_not_lost_either()
    {
        var pad = Devices.PlugPad();
        RunFrames(1);
        Devices.Tap(pad, PadButton.South);
        RunFrames(1);
        Assert.True(One.GetButtonDown("OK"));
        RunFrames(1);
        Assert.True(One.GetButtonUp("OK"));
    }

    [Fact]
    public void A_held_direction_repeats_after_the_delay_and_then_at_the_interval()
    {
        Devices.Press(Key.Up);
        // The press itself counts as the first repeat, which puts frame 1 in the list. After 49
        // the next would be 55, beyond the 50 frames run.
        var repeats = RepeatFrames(One, "Up", 50);

        // Pressed on frame 1; 0.5 s later is frame 31, then every 0.1 s.
        Assert.Equal([1, 31, 37, 43, 49], repeats);
    }

    [Fact]
    public void Releasing_stops_the_repeats_and_a_new_press_starts_the_delay_again()
    {
        Devices.Press(Key.Up);
        // By frame 35 the first repeat, on frame 31, has passed, so the key is let go while it is
        // repeating at the short interval.
        RunFrames(35);
        Devices.Release(Key.Up);
        RunFrames(1);
        Assert.False(One.GetButtonRepeating("Up"));

        Devices.Press(Key.Up);
        // Frames are counted anew from this press, and the wait is the full delay again and not
        // the interval.
        Assert.Equal([1, 31], RepeatFrames(One, "Up", 31));
    }

    [Fact]
    public void A_stick_pushed_past_the_press_point_works_as_a_direction_button()
    {
        var pad = Devices.PlugPad();
        // A push of 0.4 is past the axis dead zone of 0.2 but short of the press point, so it is
        // not yet a button.
        Devices.MoveAxis(pad, PadAxis.LeftY, 0.4f);
        RunFrames(1);
        Assert.False(One.GetButton("Up"));

        Devices.MoveAxis(pad, PadAxis.LeftY, 0.8f);
        RunFrames(1);
        Assert.True(One.GetButtonDown("Up"));
        Assert.True(One.GetButtonRepeating("Up"));

        Devices.MoveAxis(pad, PadAxis.LeftY, 0f);
        RunFrames(1);
        Assert.True(One.GetButtonUp("Up"));
    }

    [Fact]
    public void A_chord_needs_its_modifier_and_the_same_key_alone_does_nothing()
    {
        Devices.Press(Key.Z);
        RunFrames(1);
        Assert.False(One.GetButton("OK"));

        // OK is also bound to Shift+Z. Z is still held here, and the action goes down on the frame
        // Shift joins it; the right Shift key serves too.
        Devices.Press(Key.RightShift);
        RunFrames(1);
        Assert.True(One.GetButtonDown("OK"));
    }

    [Fact]
    public void Any_button_counts_keys_for_keyboard_players_and_every_button_of_their_pads()
    {
        var pad = Devices.PlugPad();
        RunFrames(1);
        Devices.Tap(Key.K);
        // A tap takes two frames, down on the first and up on the second.
        RunFrames(2);
        Assert.True(One.GetAnyButtonUp());

        // K is in neither player's map, yet it counts for both, as both have a keyboard map.
        Assert.True(Two.GetAnyButtonUp());

        // Guide is bound to no action in the fixture, and the pad went to player One, so Two must
        // not see it.
        Devices.Tap(pad, PadButton.Guide);
        RunFrames(2);
        Assert.True(One.GetAnyButtonUp());
        Assert.False(Two.GetAnyButtonUp());
    }

    [Fact]
    public void An_action_the_bindings_do_not_name_is_a_mistake_of_the_caller()
    {
        var e = Assert.Throws<ArgumentException>(() => One.GetButton("Jump"));
        Assert.Contains("Jump", e.Message);
    }
}
