/*
 * Checks that the game's real bindings, glyph sheets and InputServices template fit together, and
 * that keys, pads, touches and clicks reach the services built from them. The constructor installs
 * the content and bindings and creates the template; the checks of live input then drive
 * Host.Input, run frames and read the running services.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The game's own input services as its content sets them up, with its bindings and glyph sheets.</summary>
public sealed class InputServicesContentTests : ReceptorTest
{
    /// <summary>
    /// The order matters: the content folder, two levels above the bindings file, is set before the
    /// template is loaded, and the bindings are in place before the services are created and run
    /// their first frames.
    /// </summary>
    public InputServicesContentTests()
    {
        GameStart.UseContent(Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!);
        Input.UseBindings(GameBindings.Load());
        SceneObject.Instantiate(Assets.Load<Template>("templates/InputServices")!);
        RunFrames(2);
    }

    /// <summary>
    /// Usable once the constructor has created the template, since the instance comes with it.
    /// </summary>
    private static ControllerMappingCenter Mapping => ControllerMappingCenter.Instance!;

    [Fact]
    public void Every_key_and_pad_control_that_both_players_bind_has_a_glyph_and_a_pressed_one()
    {
        // Collects the gaps instead of stopping at the first, so one failure names them all. A
        // missing record, sprite or pressed sprite counts as a gap.
        var missing = new List<string>();
        for (var player = 0; player < Input.PlayerCount; player++)
        {
            foreach (var element in Input.Bindings.KeyboardMap(player)!.Elements)
            {
                var glyph = Mapping.keyCodeIconNameMap.Find(g => g.keyCode == element.Key);
                if (glyph?.sprite is null || glyph.pressSprite is null)
                    missing.Add($"{element.Key}");
            }
            foreach (var element in Input.Bindings.PadMap(player)!.Elements)
            {
                var glyph = Mapping.buttonIconNameMap.Find(g => g.name == element.Name);
                if (glyph?.sprite is null || glyph.pressSprite is null)
                    missing.Add(element.Name);
            }
        }
        Assert.Empty(missing);
        // The reverse link: an action that the bindings do not know has an index below 0, and its
        // name becomes the failure message.
        Assert.All(Mapping.nameSets, set => Assert.True(Input.Bindings.IndexOf(set.actionName) >= 0, set.actionName));
    }

    [Fact]
    public void A_finger_on_the_left_half_of_the_screen_takes_the_on_screen_stick_which_shows_once_it_leans()
    {
        var view = Scenes.FindFirst<TouchStickView>()!;
        var (ring, knob) = (view.ring!, view.knob!);
        var centre = new Vector2(320, 360);
        Host.Input.Touch(1, TouchPhase.Began, centre);
        RunFrames(1);
        Assert.False(ring.SceneObject.ActiveSelf);
        Host.Input.Touch(1, TouchPhase.Moved, centre + new Vector2(-120, 0));
        RunFrames(1);

        Assert.Equal((-1f, 0f), (InputRequestBuffer.Instance!.axisX, InputRequestBuffer.Instance.axisY));
        Assert.True(ring.SceneObject.ActiveSelf && knob.SceneObject.ActiveSelf);
        // The finger's start (320, 360) becomes (64, 72), a fifth of each. Its travel of 120 would
        // be 24 on that scale, but the knob is just 16 from the ring, so its offset is limited.
        Assert.Equal((new Vector2(64, 72), new Vector2(48, 72)), (ring.AnchoredPosition, knob.AnchoredPosition));

        Host.Input.Touch(1, TouchPhase.Ended, centre);
        RunFrames(2);
        Assert.False(ring.SceneObject.ActiveSelf || knob.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_glyphs_of_the_game_follow_the_device_and_its_pads_vibrate()
    {
        Assert.Equal("Enter", Mapping.GetCurrentMapByAction("OK")!.mainKey!.Name);
        var pad = Host.Input.PlugPad();
        Host.Input.Press(pad, PadButton.South);
        RunFrames(2);
        Assert.Equal(("South", "SouthPressed"),
            (Mapping.GetCurrentMapByAction("OK")!.mainKey!.Name, Mapping.GetCurrentMapByAction("OK")!.mainPressKey!.Name));
        Assert.Equal("DPadRight", Mapping.GetCurrentMapByAction("Right")!.buttonName);

        // No frame runs before the rumble is read, so Play must start the motor at once.
        VibrationPlayer.Instance!.Play("find", 0);
        Assert.True(Host.Input.RumbleOf(pad).Low > 0f);
    }

    [Fact]
    public void A_click_anywhere_in_the_window_is_any_key()
    {
        Receptor.ChangeLockPattern(RequestLockPatternID.TEXTBOX);
        // ANYKEY alone is registered, so the INVALID_POINTER sent by the switch to TEXTBOX cannot
        // appear in Heard.
        Listen("heard", InputRequestID.ANYKEY);
        Host.Input.Click(new Vector2(40f, 600f));
        RunFrames(2);
        Assert.Equal(["heard ANYKEY"], Heard);
    }
}
