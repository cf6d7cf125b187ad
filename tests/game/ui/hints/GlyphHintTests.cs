/*
 * Checks ControllerMapIcon, the hint that shows the key or button glyphs of an action: which
 * glyphs it takes, when it fades and how it sizes itself. The constructor loads the game's content
 * and bindings, builds the hint inactive, starts the input services and only then activates it, so
 * a test begins with a running hint for the action OK. Tests then change the device, action, flag
 * or lock, let time pass where a fade is involved, and read the group's alpha and the sprites.
 * Where exact glyphs matter, a hand-made set goes straight to OnChangeInputName.
 */
using Lamplight.Game;
using NameSet = Lamplight.Game.ControllerMappingCenter.ActionButtonNameSet;

namespace Lamplight.Tests;

/// <summary>A glyph hint on the game's own input services, bindings and glyph sheets.</summary>
public sealed class GlyphHintTests : UITest
{
    private ControllerMapIcon hint = null!;
    private UIText label = null!;

    public GlyphHintTests()
    {
        // Content comes first, as the bindings and the services template below are loaded after
        // it; the scene itself is still the one built here.
        UseGameContent();
        Input.UseBindings(GameBindings.Load());
        StartWith((b, canvas) =>
        {
            var obj = Rect(b, canvas, "Hint", new Vector2(15, 12));
            hint = obj.AddComponent<ControllerMapIcon>();
            hint.group = obj.AddComponent<CanvasGroup>();
            hint.group.Alpha = 0f;
            hint.actionName = "OK";
            hint.isFit = true;
            hint.modifyKeyImage = Rect(b, obj, "Modifier", Vector2.Zero).AddComponent<UIImage>();
            hint.mainKeyImage = Rect(b, obj, "Main", Vector2.Zero).AddComponent<UIImage>();
            label = Rect(b, obj, "Label", new Vector2(40, 8)).AddComponent<UIText>();
            obj.SetActive(false);
        });
        // The services are running before the hint starts, as in the base system.
        SceneObject.Instantiate(Assets.Load<Template>("templates/InputServices")!);
        RunFrames(2);
        hint.SceneObject.SetActive(true);
        RunFrames(1);
    }

    private float Alpha => hint.group!.Alpha;

    /// <summary>
    /// Sets no texture, as the tests read only the name and size of these glyphs.
    /// </summary>
    private static Sprite Glyph(string name, float width, float height) =>
        new() { Name = name, Rect = new Rect(0, 0, width, height) };

    private static NameSet KeyChord() => new()
    {
        actionName = "OK",
        modifyKey = Glyph("Shift", 20, 12),
        modifyPressKey = Glyph("ShiftPressed", 20, 12),
        mainKey = Glyph("E", 15, 12),
        mainPressKey = Glyph("EPressed", 15, 12),
        modifyKeyCode = Key.LeftShift,
        mainKeyCode = Key.E,
        controller = Input.Keyboard,
    };

    private void SwitchToPad()
    {
        // North is not the button for OK, whose glyph is South; the tap only makes the pad the
        // device in use.
        var pad = Host.Input.PlugPad();
        Host.Input.Tap(pad, PadButton.North);
        RunFrames(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hint_fades_in_when_its_glyphs_change_and_out_five_seconds_later_unless_constant(bool constant)
    {
        hint.isConstantDisplay = constant;
        // Lets the showing from the start run out, so that without the constant setting the later
        // rise can only come from the change of device.
        Seconds(8f);
        SwitchToPad();
        Assert.Equal("South", hint.mainKeyImage!.Sprite!.Name);
        Assert.Equal(hint.mainKeyImage.Sprite.Size, hint.mainKeyImage.RectTransform.Size);
        // Alpha is read about 1, 5.5 and 7.1 seconds after the change: full, still full, then gone
        // unless the hint is constant.
        Seconds(1f);
        Assert.Equal(1f, Alpha, 0.01f);
        Seconds(4.5f);
        Assert.Equal(1f, Alpha, 0.01f);
        Seconds(1.6f);
        Assert.Equal(constant ? 1f : 0f, Alpha, 0.01f);
    }

    [Fact]
    public void A_hint_that_starts_after_the_glyphs_were_told_shows_the_current_device_at_once()
    {
        // The services ran for two frames before the hint was activated, so it has to fetch the
        // current glyphs itself as it starts.
        Assert.NotNull(hint.mainKeyImage!.Sprite);
        Assert.Equal(hint.mainKeyImage.Sprite.Size, hint.mainKeyImage.RectTransform.Size);
    }

    [Fact]
    public void A_flag_makes_the_hint_constant_while_it_is_false_read_again_at_each_enable()
    {
        hint.ConstantFlag = SaveIDWithBoolValue.GIMICK_T195_MUTE;
        hint.SceneObject.SetActive(false);
        hint.SceneObject.SetActive(true);
        Assert.True(hint.isConstantDisplay);

        // The flag is read at enabling, so the hint is switched off and on again after the change.
        // It then times out like any other and is gone after 7 seconds.
        Flags.setBoolValue(SaveIDWithBoolValue.GIMICK_T195_MUTE, true);
        hint.SceneObject.SetActive(false);
        hint.SceneObject.SetActive(true);
        Assert.False(hint.isConstantDisplay);
        Seconds(7f);
        Assert.Equal(0f, Alpha, 0.01f);
    }

    [Fact]
    public void A_tutorial_for_another_action_fades_the_hint_out_and_its_end_brings_it_back()
    {
        // A constant hint does not time out, so the fades below can only come from the tutorial's
        // lock.
        hint.isConstantDisplay = true;
        hint.SetAction("Eye");
        Seconds(1.5f);
        Assert.Equal(1f, Alpha, 0.01f);

        Receptor.AddRequestCommand(new RequestCommandSet(InputRequestID.OK).SetActionId("OK"));
        Seconds(1.5f);
        Assert.True(hint.isLock);
        Assert.Equal(0f, Alpha, 0.01f);

        // Answers the waiting command, which ends the tutorial and lifts the lock.
        Receptor.Request(InputRequestID.OK, false);
        Seconds(1.5f);
        Assert.False(hint.isLock);
        Assert.Equal(1f, Alpha, 0.01f);
    }

    [Fact]
    public void A_keyboard_chord_shows_each_key_pressed_while_it_is_held()
    {
        // The action is emptied and the set handed over directly, so the glyphs checked are those
        // of KeyChord and not of the game's bindings.
        hint.SetAction("");
        hint.OnChangeInputName(KeyChord());
        Host.Input.Press(Key.LeftShift);
        RunFrames(1);
        Assert.Equal(("ShiftPressed", "E"), (hint.modifyKeyImage!.Sprite!.Name, hint.mainKeyImage!.Sprite!.Name));
        Host.Input.Press(Key.E);
        RunFrames(1);
        Assert.Equal("EPressed", hint.mainKeyImage.Sprite!.Name);
        Host.Input.Release(Key.LeftShift);
        Host.Input.Release(Key.E);
        RunFrames(1);
        Assert.Equal(("Shift", "E"), (hint.modifyKeyImage.Sprite!.Name, hint.mainKeyImage.Sprite!.Name));
    }

    [Fact]
    public void A_pad_glyph_paired_with_a_stick_direction_shows_pressed_while_the_stick_leans_that_way()
    {
        hint.SetAction("Down");
        SwitchToPad();
        Assert.Equal("DPadDown", hint.mainKeyImage!.Sprite!.Name);
        var pad = Input.Pads[0];
        // Only the stick moves; the D-pad is not touched. A lean of -0.5 counts as down and -0.1
        // does not, so the limit lies between them.
        Host.Input.MoveAxis(pad.Id, PadAxis.LeftY, -0.5f);
        RunFrames(2);
        Assert.Equal(("DPadDownPressed", true), (hint.mainKeyImage.Sprite!.Name, hint.useStick));
        Host.Input.MoveAxis(pad.Id, PadAxis.LeftY, -0.1f);
        RunFrames(2);
        Assert.Equal(("DPadDown", false), (hint.mainKeyImage.Sprite!.Name, hint.useStick));
    }

    [Fact]
    public void An_invalid_hint_stays_hidden_through_a_glyph_change_and_shows_at_once_when_valid_again()
    {
        hint.InValid();
        Assert.Equal((0f, Vector2.Zero), (Alpha, hint.mainKeyImage!.RectTransform.Size));
        SwitchToPad();
        Seconds(1.5f);
        Assert.Equal(0f, Alpha);

        // No frame runs between this call and the checks, so alpha, image and size must be set
        // within it and not by a fade.
        hint.Valid();
        Assert.Equal(1f, Alpha);
        Assert.True(hint.mainKeyImage.Enabled);
        Assert.Equal(hint.mainKeyImage.Sprite!.Size, hint.mainKeyImage.RectTransform.Size);
    }

    [Fact]
    public void Fitting_sizes_the_hint_to_its_glyphs_and_label_side_by_side_with_room_to_spare()
    {
        hint.text = label;
        hint.OnChangeInputName(new NameSet { actionName = "OK", mainKey = Glyph("Wide", 16, 10) });
        // The glyph is 16 wide and the label 40, together 56, which leaves 2 to spare; the height
        // is the larger of 10 and 8.
        Assert.Equal(new Vector2(58, 10), hint.rect!.Size);

        hint.text = null;
        // With neither label nor action there is nothing to fit, so the size falls to zero.
        hint.SetAction("");
        Assert.Equal(Vector2.Zero, hint.rect.Size);
    }
}
