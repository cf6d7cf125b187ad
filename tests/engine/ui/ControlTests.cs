/*
 * Drives buttons, toggles and sliders with simulated mouse and touch input and by setting their
 * properties, then checks their values, their events and what their graphics show. A test builds a
 * canvas through UIScene, queues input on Devices and calls RunFrames to have it handled before it
 * looks at the result. Positions are in units of a 256 by 144 canvas, with five window pixels to a
 * unit.
 */
namespace Lamplight.Tests;

public sealed class ControlTests : EngineTest
{
    private HeadlessInput Devices => Host.Input;

    [Fact]
    public void A_button_clicked_by_the_mouse_says_so_once_and_not_while_it_or_its_group_is_not_interactable()
    {
        var canvas = UIScene.Canvas();
        var panel = UIScene.Rect("Panel", canvas, new Rect(0, 0, 256, 144));
        var button = UIScene.Control<Button>("OK", panel, new Rect(100, 60, 40, 16));
        var clicks = 0;
        button.Clicked += () => clicks++;
        RunFrames(1);

        Devices.Click(UIScene.Window(120, 68));
        RunFrames(2);
        Assert.Equal(1, clicks);
        Assert.True(button.IsSelected);

        // The button is turned on again before the group on its parent panel is switched off, so
        // the second ignored click shows that the group alone is enough to stop it.
        button.Interactable = false;
        Devices.Click(UIScene.Window(120, 68));
        RunFrames(2);
        button.Interactable = true;
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Devices.Click(UIScene.Window(120, 68));
        RunFrames(2);
        Assert.Equal(1, clicks);

        group.Interactable = true;
        // The finger lands one unit inside the button's lower-left corner. Both phases are queued
        // before a frame runs, and the tap still counts as one click.
        Devices.Touch(3, TouchPhase.Began, UIScene.Window(101, 61));
        Devices.Touch(3, TouchPhase.Ended, UIScene.Window(101, 61));
        RunFrames(2);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_colour_tint_shows_hover_press_selection_and_disabling_on_the_target_graphic()
    {
        var canvas = UIScene.Canvas();
        var button = UIScene.Control<Button>("Button", canvas, new Rect(10, 10, 20, 20));
        var image = button.GetComponent<UIImage>()!;
        image.Color = new Color(1f, 0.5f, 1f);
        button.Colors.Highlighted = new Color(0.9f, 0.9f, 0.9f);
        button.Colors.Pressed = new Color(0.5f, 0.5f, 0.5f);
        button.Colors.Selected = new Color(0.8f, 0.8f, 1f);
        var seen = new List<SelectionState>();
        void Step(Action act)
        {
            act();
            RunFrames(1);
            seen.Add(button.State);
            Assert.Equal(button.Colors.For(button.State), image.StateTint);
        }
        RunFrames(1);

        Step(() => Devices.MoveMouse(UIScene.Window(15, 15)));
        Step(() => Devices.PressMouse());
        // Moving off with the mouse held ends Pressed, but the press has already selected the
        // button, so it shows Selected until the click on empty canvas at 200, 120 clears that.
        Step(() => Devices.MoveMouse(UIScene.Window(100, 100)));
        Step(() => Devices.ReleaseMouse());
        Step(() => Devices.Click(UIScene.Window(200, 120)));
        Step(() => button.Interactable = false);

        Assert.Equal([SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Selected, SelectionState.Selected,
            SelectionState.Normal, SelectionState.Disabled], seen);
        Assert.Equal(new Color(1f, 0.5f, 1f), image.Color);
    }

    [Fact]
    public void A_sprite_swap_shows_the_state_s_sprite_in_place_of_the_image_s_own()
    {
        var canvas = UIScene.Canvas();
        var own = new Sprite(new Texture(2, 2));
        var pressed = new Sprite(new Texture(2, 2));
        var button = UIScene.Control<Button>("Button", canvas, new Rect(10, 10, 20, 20));
        var image = button.GetComponent<UIImage>()!;
        image.Sprite = own;
        button.Transition = SelectableTransition.SpriteSwap;
        button.Sprites.Pressed = pressed;
        RunFrames(1);

        Devices.MoveMouse(UIScene.Window(15, 15));
        Devices.PressMouse();
        RunFrames(1);
        Assert.Same(pressed, image.ShownSprite);
        Assert.Same(own, image.Sprite);

        // The mouse is still over the button after the release, but Sprites was given a sprite for
        // Pressed alone, so the image goes back to its own.
        Devices.ReleaseMouse();
        RunFrames(1);
        Assert.Same(own, image.ShownSprite);
    }

    [Fact]
    public void A_toggle_turns_on_and_off_by_clicks_and_by_code_showing_its_checkmark_only_while_on()
    {
        var canvas = UIScene.Canvas();
        var toggle = UIScene.Control<Toggle>("Toggle", canvas, new Rect(10, 10, 20, 20));
        var mark = UIScene.Image("Mark", toggle, new Rect(5, 5, 10, 10));
        toggle.Checkmark = mark;
        toggle.SetWithoutNotice(false);
        var values = new List<bool>();
        toggle.ValueChanged += values.Add;
        RunFrames(1);
        Assert.False(mark.Enabled);

        Devices.Click(UIScene.Window(12, 12));
        RunFrames(2);
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);
        Devices.Click(UIScene.Window(12, 12));
        RunFrames(2);
        // The two clicks have left the toggle off, so this assignment changes nothing and is not
        // told; the next one is, and makes the third entry.
        toggle.IsOn = false;
        toggle.IsOn = true;

        Assert.Equal([true, false, true], values);
    }

    /// <summary>
    /// The track spans 20 to 60 across and 10 to 20 up, for values from 0 to 10. A press at x 30 is
    /// a quarter along and gives 2.5, or 7.5 from right to left; x 33 gives 3.25, rounded to 3 for
    /// whole numbers. Vertical sliders read y: 12 is 0.8 of the way from the top and gives 8.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 30f, 10f, false, 2.5f)]
    [InlineData(SliderDirection.LeftToRight, 58f, 10f, false, 9.5f)]
    [InlineData(SliderDirection.RightToLeft, 30f, 10f, false, 7.5f)]
    [InlineData(SliderDirection.LeftToRight, 33f, 10f, true, 3f)]
    [InlineData(SliderDirection.BottomToTop, 30f, 15f, false, 5f)]
    [InlineData(SliderDirection.TopToBottom, 30f, 12f, false, 8f)]
    public void A_press_on_a_slider_sets_the_value_where_it_lands_along_the_track(SliderDirection direction, float x,
        float y, bool whole, float expected)
    {
        var canvas = UIScene.Canvas();
        var slider = UIScene.Control<Slider>("Slider", canvas, new Rect(20, 10, 40, 10));
        slider.Direction = direction;
        slider.MaxValue = 10f;
        slider.WholeNumbers = whole;
        var fill = UIScene.Rect("Fill", slider, default);
        slider.FillRect = fill;
        slider.SetWithoutNotice(0f);
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        RunFrames(1);

        Devices.MoveMouse(new Vector2(x * 5f, y * 5f));
        Devices.PressMouse();
        RunFrames(1);

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal([slider.Value], values);
        // The fill shows the value as the gap between its anchors along the slider's axis. It
        // follows the rounded value: 0.3 for a press at 0.325.
        var axis = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom ? 1 : 0;
        var fillSpan = axis == 0 ? fill.AnchorMax.X - fill.AnchorMin.X : fill.AnchorMax.Y - fill.AnchorMin.Y;
        Assert.Equal(slider.NormalizedValue, fillSpan, 3);
    }

    [Fact]
    public void A_slider_value_set_by_code_is_clamped_rounded_and_told_only_when_it_changes_and_a_drag_follows_the_pointer()
    {
        var canvas = UIScene.Canvas();
        var slider = UIScene.Control<Slider>("Volume", canvas, new Rect(0, 0, 100, 10));
        slider.MinValue = -80f;
        slider.MaxValue = 2f;
        slider.WholeNumbers = true;
        var handleArea = UIScene.Rect("Handle area", slider, new Rect(10, 0, 80, 10));
        var handle = UIScene.Rect("Handle", handleArea, new Rect(0, 0, 4, 10));
        slider.HandleRect = handle;
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        RunFrames(1);

        // 5 is clamped to 2, and 2.2 then comes to the same 2 and is not told. Halves go to the
        // even neighbour: -3.5 becomes -4 and -2.5 becomes -2.
        slider.Value = 5f;
        slider.Value = 2.2f;
        slider.Value = -3.5f;
        slider.Value = -2.5f;
        Assert.Equal([2f, -4f, -2f], values);
        Assert.Equal(78f / 82f, handle.AnchorMin.X, 4);

        values.Clear();
        // Window pixel 50, 25 is canvas 10, 5, the left end of the handle area. The pointer is
        // measured against that area, 10 to 90, so the press gives -80, and 95, past its right
        // end, is held at the maximum of 2.
        Devices.MoveMouse(new Vector2(50f, 25f));
        Devices.PressMouse();
        RunFrames(1);
        Devices.MoveMouse(UIScene.Window(50, 5));
        RunFrames(1);
        Devices.MoveMouse(UIScene.Window(95, 5));
        RunFrames(1);
        Assert.Equal([-80f, -38f, 2f], values);
    }
}
