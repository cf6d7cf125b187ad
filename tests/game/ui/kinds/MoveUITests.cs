/*
 * Runs a DCMoveUI panel through opening, closing, reversal, position lock and an invalid flag, and
 * reads its position, alpha and activity after counted stretches of time. The constructor builds
 * one panel that starts at zero, opens to stopPosition and closes towards endPosition, over one
 * second each way. The tests request changes by the panel's id and then advance the clock, so the
 * expected positions are the easing curves worked out for the time passed.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class MoveUITests : UITest
{
    private DCMoveUI panel = null!;
    private CanvasGroup group = null!;
    private UIImage image = null!;

    public MoveUITests() => StartWith((b, canvas) =>
    {
        var obj = Rect(b, canvas, "Panel", new Vector2(40, 20));
        image = obj.AddComponent<UIImage>();
        group = obj.AddComponent<CanvasGroup>();
        panel = Element<DCMoveUI>(obj, RegisteredUIID.ITEM_SCREEN, 1f, 1f);
        panel.image = image;
        panel.group = group;
        panel.stopPosition = new Vector2(100, 0);
        panel.endPosition = new Vector2(0, -50);
        // The opening and closing curves differ, so a reversed move shows which one it runs on:
        // halfway, Linear gives 0.5 and InQuad 0.25.
        panel.openEaseType = Ease.Linear;
        panel.closeEaseType = Ease.InQuad;
        panel.fadeinEaseType = Ease.Linear;
        panel.fadeoutEaseType = Ease.Linear;
        panel.startColor = new Color(1, 1, 1, 0);
        panel.endColor = new Color(1, 1, 1, 0);
    });

    private Vector2 Position => panel.rectTransform!.AnchoredPosition;

    [Fact]
    public void A_delayed_opening_waits_out_its_delay_and_still_arrives_when_the_open_time_ends()
    {
        panel.openDuration = 0.5f;
        panel.openDelayTime = 0.2f;
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);

        Seconds(0.1f);
        Assert.Equal(Vector2.Zero, Position);
        // The delay is taken out of the 0.5 s, which leaves 0.3 s to move: at 0.35 s that is 0.15
        // / 0.3, half of 100.
        Seconds(0.25f);
        Assert.Equal(50f, Position.X, 0.01f);
        Seconds(0.15f);
        Assert.Equal(new Vector2(100, 0), Position);
        Assert.Equal(1f, group.Alpha, 0.001f);
    }

    [Fact]
    public void An_opening_closed_midway_runs_back_to_the_start_on_the_opening_curve_and_the_element_hides()
    {
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Seconds(0.4f);
        Assert.Equal(40f, Position.X, 0.01f);

        // The way back takes what the opening had run plus the whole close time.
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, false);
        // The way back lasts 0.4 + 1 = 1.4 s, so 0.7 s is its middle, where the linear curve has
        // halved 40 to 20 and the alpha of 0.4 to 0.2.
        Seconds(0.7f);
        Assert.Equal(20f, Position.X, 0.01f);
        Assert.Equal(0.2f, group.Alpha, 0.01f);
        Assert.Equal(0.2f, image.Color.A, 0.01f);
        Seconds(0.75f);
        Assert.Equal(Vector2.Zero, Position);
        Assert.Equal(0f, group.Alpha);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_closing_opened_again_midway_runs_back_to_the_open_state_on_the_closing_curve()
    {
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Seconds(1.05f);
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, false);
        Seconds(0.5f);
        // InQuad at half the close time gives 0.25, a quarter of the way from (100, 0) to (0,
        // -50).
        Assert.Equal(new Vector2(75f, -12.5f), Position);

        Panels.ToggleActive(RegisteredUIID.ITEM_SCREEN);
        // The return lasts 0.5 + 1 = 1.5 s. At its middle InQuad gives 0.25, so x is 75 + 0.25 *
        // 25 = 81.25 and y is -12.5 + 0.25 * 12.5 = -9.375.
        Seconds(0.75f);
        Assert.Equal(81.25f, Position.X, 0.01f);
        Assert.Equal(-9.375f, Position.Y, 0.01f);
        Seconds(0.75f);
        Assert.Equal(new Vector2(100, 0), Position);
        Assert.Equal(1f, group.Alpha, 0.001f);
    }

    [Fact]
    public void A_position_locked_element_closes_where_it_stands_and_is_still_hidden_at_the_end()
    {
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Seconds(1.05f);
        panel.setPositionLock(true);
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, false);
        Seconds(0.5f);
        Assert.Equal(new Vector2(100, 0), Position);
        Assert.Equal(1f, group.Alpha, 0.001f);
        // The lock holds back the movement and the fade but not the time of the closing, so the
        // panel is inactive after 1.05 s in all.
        Seconds(0.55f);
        Assert.False(panel.SceneObject.ActiveSelf);

        // A reset frees it and puts it back at its start.
        Panels.ResetActive(RegisteredUIID.ITEM_SCREEN);
        Assert.False(panel.isPositionLock);
        Assert.Equal((Vector2.Zero, 0f), (Position, group.Alpha));
    }

    [Fact]
    public void An_element_whose_invalid_flag_is_true_closes_as_soon_as_it_is_asked_to_open()
    {
        panel.invalid = SaveIDWithBoolValue.GIMICK_T195_MUTE;
        Flags.setBoolValue(SaveIDWithBoolValue.GIMICK_T195_MUTE, true);
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Assert.False(panel.DCActive);
        Assert.True(panel.closing);
        Seconds(0.1f);
        Assert.Equal(Vector2.Zero, Position);

        Flags.setBoolValue(SaveIDWithBoolValue.GIMICK_T195_MUTE, false);
        // The refused opening left a closing under way, which has to run out before the next
        // request is a plain opening.
        Seconds(1f);
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Seconds(1.05f);
        Assert.True(Panels.IsActive(RegisteredUIID.ITEM_SCREEN));
        Assert.Equal(new Vector2(100, 0), Position);
    }
}
