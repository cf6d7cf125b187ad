/*
 * Checks which player gets which pad, which controller a player used last, and what the maps tell
 * about the elements of an action. The constructor subscribes to the events of the input service
 * and of both players, and each event adds a line to one list, so tests can compare the order and
 * number of announcements. Devices are changed on the headless host and the result is read after
 * RunFrames. A pad serves one player, while the keyboard is shared and divided by the players'
 * maps.
 */
namespace Lamplight.Tests;

public sealed class ControllerTests : InputTest
{
    private readonly List<string> notices = [];

    public ControllerTests()
    {
        Input.ControllerConnected += c => notices.Add("in " + c.Name);
        Input.ControllerDisconnected += c => notices.Add("out " + c.Name);
        // The controller is null when a player is left without an active one, and is then written
        // as "nothing".
        One.ActiveControllerChanged += (p, c) => notices.Add($"{p} uses {c?.Name ?? "nothing"}");
        Two.ActiveControllerChanged += (p, c) => notices.Add($"{p} uses {c?.Name ?? "nothing"}");
    }

    [Fact]
    public void Pads_go_to_the_first_player_without_one_and_a_third_waits_for_a_free_place()
    {
        var first = Devices.PlugPad("First");
        Devices.PlugPad("Second");
        Devices.PlugPad("Third");
        RunFrames(1);
        Assert.Equal(["First"], Names(One.Pads));
        Assert.Equal(["Second"], Names(Two.Pads));
        // An index of -1 marks a pad that no player has.
        Assert.Equal(-1, Input.Pads[2].PlayerIndex);

        Devices.UnplugPad(first);
        RunFrames(1);
        // The waiting pad takes the free place, and Second stays with player Two.
        Assert.Equal(["Third"], Names(One.Pads));
        // There is no "uses" line, because being given a pad does not make it the active
        // controller; it has to be touched first.
        Assert.Equal(["in First", "in Second", "in Third", "out First"], notices);
    }

    [Fact]
    public void Two_players_on_one_keyboard_and_their_own_pads_do_not_see_each_other()
    {
        var padOne = Devices.PlugPad();
        var padTwo = Devices.PlugPad();
        RunFrames(1);

        Devices.Press(Key.F);
        RunFrames(1);
        Assert.True(Two.GetButtonDown("OK"));
        Assert.False(One.GetButton("OK"));

        Devices.Press(padOne, PadButton.South);
        Devices.MoveAxis(padTwo, PadAxis.LeftX, -1f);
        RunFrames(1);
        Assert.True(One.GetButtonDown("OK"));
        Assert.Equal(0f, One.GetAxis("AxisX"));
        Assert.Equal(-1f, Two.GetAxis("AxisX"));
        // F has been held since the frame before, so Two's OK is still on, while the pad press
        // went to One alone.
        Assert.True(Two.GetButton("OK"));
    }

    [Fact]
    public void The_last_active_controller_follows_the_device_the_player_touched_and_is_announced_once()
    {
        var pad = Devices.PlugPad("Pad");
        RunFrames(1);
        Assert.Null(One.LastActiveController);

        Devices.Press(Key.Enter);
        // Running three frames shows that a key held down is announced once and not on each frame.
        RunFrames(3);
        Assert.Same(Input.Keyboard, One.LastActiveController);

        // RightY is bound to no action in the fixture, yet moving it makes the pad the active
        // controller.
        Devices.MoveAxis(pad, PadAxis.RightY, 0.9f);
        RunFrames(3);
        Assert.Equal(ControllerKind.Pad, One.LastActiveController?.Kind);

        Devices.Press(Key.Escape);
        RunFrames(1);
        Assert.Same(Input.Keyboard, One.LastActiveController);
        Assert.Equal(["in Pad", "Player 0 uses Keyboard", "Player 0 uses Pad", "Player 0 uses Keyboard"], notices);
    }

    [Fact]
    public void Keys_outside_a_players_map_do_not_make_the_keyboard_theirs()
    {
        // Enter is in the first player's map alone and A in the second's alone, so each key
        // changes one player's active controller.
        Devices.Press(Key.Enter);
        RunFrames(1);
        Assert.Same(Input.Keyboard, One.LastActiveController);
        Assert.Null(Two.LastActiveController);

        Devices.Press(Key.A);
        RunFrames(1);
        Assert.Same(Input.Keyboard, Two.LastActiveController);
    }

    [Fact]
    public void Pulling_out_the_active_pad_announces_it_and_leaves_the_player_with_no_controller()
    {
        var pad = Devices.PlugPad("Pad", PadType.PlayStation);
        RunFrames(1);
        Devices.Press(pad, PadButton.South);
        RunFrames(1);
        Assert.Equal(PadType.PlayStation, ((Pad)One.LastActiveController!).Type);

        Devices.UnplugPad(pad);
        RunFrames(1);
        Assert.Null(One.LastActiveController);
        Assert.Empty(One.Pads);
        // The loss of the pad is announced before the player's change to no controller.
        Assert.Equal(["in Pad", "Player 0 uses Pad", "out Pad", "Player 0 uses nothing"], notices);
    }

    [Fact]
    public void A_button_held_on_a_pad_that_is_pulled_out_ends_without_a_release()
    {
        var pad = Devices.PlugPad();
        Devices.Press(pad, PadButton.South);
        RunFrames(2);
        Assert.True(One.GetButton("OK"));

        Devices.UnplugPad(pad);
        RunFrames(1);
        Assert.False(One.GetButton("OK"));
        // Neither this frame nor the next reports a release, so code that acts on letting go is
        // not set off by a lost pad.
        Assert.False(One.GetButtonUp("OK"));
        RunFrames(1);
        Assert.False(One.GetButtonUp("OK"));
    }

    [Fact]
    public void Each_player_has_one_map_per_kind_of_controller_and_none_for_the_mouse()
    {
        Devices.PlugPad();
        RunFrames(1);
        Assert.Equal(ControllerKind.Keyboard, Assert.Single(One.GetMaps(Input.Keyboard)).Kind);
        Assert.Equal(ControllerKind.Pad, Assert.Single(One.GetMaps(Input.Pads[0])).Kind);
        Assert.Empty(One.GetMaps(Input.Mouse));
    }

    [Fact]
    public void The_first_element_of_an_action_gives_what_a_glyph_needs()
    {
        // OK is bound to Enter and then Shift+Z, and the first element is the one listed first in
        // the bindings.
        var chord = One.KeyboardMap!.FirstElementFor("OK")!;
        Assert.Equal((Key.Enter, KeyModifier.None), (chord.Key, chord.Modifier));
        var shifted = One.KeyboardMap.Elements.First(e => e.Modifier != KeyModifier.None);
        Assert.Equal((Key.Z, KeyModifier.Shift, Key.LeftShift), (shifted.Key, shifted.Modifier,
            Keyboard.LeftKeyOf(shifted.Modifier)));
        Assert.Equal(Key.Help, Keyboard.LeftKeyOf(KeyModifier.None));
        Assert.Equal(315, (int)Key.Help);

        var button = One.PadMap!.FirstElementFor("Back")!;
        Assert.Equal((ControlSource.PadButton, "East", (int)PadButton.East), (button.Source, button.Name, button.Id));
        // Up is bound to DPadUp and then LeftY+, so index 1 is the stick. Its direction is 1 for
        // the plus side, and its id is the axis number added to AxisIdBase.
        var stick = One.PadMap.ElementsOf(Input.Bindings.IndexOf("Up"))[1];
        Assert.Equal(("LeftY", 1, InputElement.AxisIdBase + (int)PadAxis.LeftY), (stick.Name, stick.Direction, stick.Id));
        // The first player's pad map has no entry for Left, though the keyboard map does, so the
        // answer is null.
        Assert.Null(One.PadMap.FirstElementFor("Left"));
    }

    [Fact]
    public void A_stick_element_is_held_on_its_controller_while_the_stick_is_pushed_its_way()
    {
        var pad = Devices.PlugPad();
        RunFrames(1);
        var up = One.PadMap!.ElementsOf(Input.Bindings.IndexOf("Up"))[1];
        Devices.MoveAxis(pad, PadAxis.LeftY, 0.9f);
        RunFrames(1);
        Assert.True(Input.Pads[0].IsHeld(up));
        // The element belongs to a pad, so the keyboard must not report it as held even while the
        // stick is pushed.
        Assert.False(Input.Keyboard.IsHeld(up));
        Devices.MoveAxis(pad, PadAxis.LeftY, -0.9f);
        RunFrames(1);
        Assert.False(Input.Pads[0].IsHeld(up));
    }

    private static List<string> Names(IReadOnlyList<Pad> pads) => pads.Select(p => p.Name).ToList();
}
