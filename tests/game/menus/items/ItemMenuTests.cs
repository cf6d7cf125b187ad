/*
 * Plays the item pouch from the outside: flags give the items, keys or the mouse move the cursor
 * and answer the dialog, and the results are read from ItemOperator and ItemPocket. Hold must run
 * before OpenPouch, since the pouch stays shut until it is unlocked. Input is accepted by lock
 * pattern, so the tests wait for SEARCH, ITEM or OK_CANCEL before the next key or click. The
 * cursor (targetParam) and the item in hand (Current) are separate, and the second changes only
 * when the dialog is answered with OK.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class ItemMenuTests : InGameMenuTest
{
    private static ItemOperator Items => Find<ItemOperator>();

    private static ItemScript Slot(SaveIDWithBoolValue flag) => Items.itemScriptsLineup.First(s => s.hasFlag == flag);

    /// <summary>
    /// Null while nothing is in hand; otherwise the flag's name, which is why the tests compare it
    /// with nameof.
    /// </summary>
    private static string? Current => ItemPocket.Instance!.GetCurrentItem()?.flagId.ToString();

    private static void Hold(params SaveIDWithBoolValue[] items)
    {
        // The items alone are not the whole setup: this story flag goes with them, and both must
        // be set before the search screen is activated again below.
        Flags.setBoolValue(STORY_TUTORIAL_ITEM, true);
        foreach (var item in items)
            Flags.setBoolValue(item, true);
        // The pouch's button unlocks as the search screen opens again, as it does after the event that gave the item.
        Switcher.ChangeActive(RegisteredUIID.SEARCH_SCREEN, true);
    }

    private void OpenPouch()
    {
        WaitFor(RequestLockPatternID.SEARCH);
        Tap(Key.I);
        WaitFor(RequestLockPatternID.ITEM);
    }

    [Fact]
    public void The_keys_walk_the_grid_open_the_dialog_put_it_back_and_choose_an_item_for_Hals_hand()
    {
        Hold(ITEM_HAS_MARBLE, ITEM_HAS_APARTMENTKEY);
        OpenPouch();
        Assert.True(WorldPause.IsPaused);
        Assert.True(Slot(ITEM_HAS_MARBLE).IsValid() && Slot(ITEM_HAS_APARTMENTKEY).IsValid());
        // Nothing is in hand yet, so the cursor starts on no slot and Enter has no item to open a
        // dialog for.
        Assert.Null(Items.targetParam);
        Tap(Key.Enter);
        Assert.False(Switcher.IsActive(RegisteredUIID.ITEM_DIALOG));

        // With no current item the first move finds the first slot; a side without a neighbour keeps the cursor.
        (Key Key, SaveIDWithBoolValue On)[] moves =
            [(Key.Down, ITEM_HAS_MARBLE), (Key.Right, ITEM_HAS_APARTMENTKEY), (Key.Right, ITEM_HAS_APARTMENTKEY),
             (Key.Up, ITEM_HAS_APARTMENTKEY), (Key.Left, ITEM_HAS_MARBLE)];
        // The two slots lie side by side: Down lands on the marble, Right on the key, a second
        // Right and then Up stay there, and Left returns to the marble. After each step exactly
        // the slot under the cursor shows its select area.
        foreach (var (key, on) in moves)
        {
            Tap(key);
            Assert.Equal(on, Items.targetParam!.flagId);
            Assert.All(Items.itemScriptsLineup, s => Assert.Equal(s.hasFlag == on, s.selectArea!.ActiveSelf));
        }
        Assert.Equal("Marble", Slot(ITEM_HAS_MARBLE).itemLabel!.Text);

        Tap(Key.Enter);
        WaitFor(RequestLockPatternID.OK_CANCEL);
        Assert.Equal("Marble", Items.nameLabel!.Text);
        // The dialog must show the very sprite the pocket hands out, not one that merely looks the
        // same.
        Assert.Same(ItemPocket.Instance!.GetIcon(Items.targetParam!), Items.itemIcon!.Sprite);
        Tap(Key.Escape);
        Assert.False(Switcher.IsActive(RegisteredUIID.ITEM_DIALOG));
        // Cancel closes the dialog at once, but the grid takes input only some frames later. A key
        // sent in between would not meet the ITEM pattern, so the test runs 16 frames first.
        Assert.NotEqual(RequestLockPatternID.ITEM, Pattern);
        Host.RunFrames(16);
        Assert.Equal(RequestLockPatternID.ITEM, Pattern);
        Assert.Null(Current);

        // The cancelled dialog left the cursor on the marble, so a single Right reaches the key.
        Tap(Key.Right);
        Tap(Key.Enter);
        WaitFor(RequestLockPatternID.OK_CANCEL);
        Tap(Key.Enter);
        // OK closes the dialog and the pouch together, so the wait is for SEARCH and not for ITEM.
        WaitFor(RequestLockPatternID.SEARCH);
        Assert.Equal(nameof(ITEM_HAS_APARTMENTKEY), Current);
        Assert.False(WorldPause.IsPaused);
        var icon = Find<ItemIconUI>();
        Assert.True(icon.IsValid());
        Assert.Same(ItemPocket.Instance.GetIcon(ItemPocket.Instance.GetCurrentItem()!), icon.icon!.Sprite);

        // Opened again, the cursor starts on the item in Hal's hand.
        OpenPouch();
        Assert.Equal(ITEM_HAS_APARTMENTKEY, Items.targetParam!.flagId);
        Assert.True(Slot(ITEM_HAS_APARTMENTKEY).selectArea!.ActiveSelf);
    }

    [Fact]
    public void The_mouse_opens_the_pouch_a_press_on_a_slot_opens_its_dialog_and_clicks_answer_and_leave()
    {
        Hold(ITEM_HAS_MARBLE, ITEM_HAS_APARTMENTKEY);
        WaitFor(RequestLockPatternID.SEARCH);
        // With nothing in hand the icon on the search screen is not valid; the keyboard test sees
        // it valid once an item is chosen.
        Assert.False(Find<ItemIconUI>().IsValid());
        RunFrames(15);
        ClickOn(All<ChangeUIScript>().First(b => b.buttonName == ApartmentExternalMethods.PouchButton));
        WaitFor(RequestLockPatternID.ITEM);
        RunFrames(15);

        // The slot acts as the button goes down, before the button comes up again.
        Devices.MoveMouse(WindowPoint(Slot(ITEM_HAS_APARTMENTKEY)));
        RunFrames(1);
        // Press and release are sent apart here, where ClickOn would join them, to show that the
        // press alone opens the dialog.
        Devices.PressMouse();
        RunFrames(1);
        Assert.True(Switcher.IsActive(RegisteredUIID.ITEM_DIALOG));
        Assert.Equal(ITEM_HAS_APARTMENTKEY, Items.targetParam!.flagId);
        Devices.ReleaseMouse();
        RunFrames(2);
        WaitFor(RequestLockPatternID.OK_CANCEL);
        ClickOn(All<ChangeUIScript>().First(b => b.inputRequestID == InputRequestID.CANCEL));
        RunUntil(() => Pattern == RequestLockPatternID.ITEM, "the grid to take input again");
        ClickOn(Slot(ITEM_HAS_MARBLE));
        WaitFor(RequestLockPatternID.OK_CANCEL);
        // The parent is part of the match because the request ID alone does not tell which screen
        // a button belongs to.
        ClickOn(All<ChangeUIScript>().First(b => b.parentUIID == RegisteredUIID.ITEM_DIALOG && b.inputRequestID == InputRequestID.OK));
        WaitFor(RequestLockPatternID.SEARCH);
        Assert.Equal(nameof(ITEM_HAS_MARBLE), Current);

        Tap(Key.I);
        WaitFor(RequestLockPatternID.ITEM);
        RunFrames(15);
        // Leaving by the back button answers no dialog, so the marble chosen before stays in hand.
        ClickOn(All<ChangeUIScript>().First(b => b.parentUIID == RegisteredUIID.ITEM_SCREEN && b.inputRequestID == InputRequestID.BACK));
        WaitFor(RequestLockPatternID.SEARCH);
        Assert.Equal(nameof(ITEM_HAS_MARBLE), Current);
    }

    [Fact]
    public void In_the_pouch_s_lesson_the_names_under_the_grid_and_the_hold_dialog_stand_clear_of_the_band()
    {
        Hold(ITEM_HAS_MARBLE, ITEM_HAS_APARTMENTKEY);
        // Starts the lesson directly, without playing up to it; it must come before the pouch
        // opens so that the band is there with the grid.
        new SceneObject("Lesson").AddComponent<ApartmentExternalMethods>().SetTutorial();
        OpenPouch();
        Tap(Key.Right);
        Host.RunFrames(40);
        var band = Heights(RectTransform.Of(Find<TutorialText>().SceneObject));
        Assert.True(Switcher.IsActive(RegisteredUIID.TUTORIAL_TEXT));
        // Goes through the whole lineup, so the labels of slots for items not held must keep clear
        // of the band too.
        foreach (var slot in Items.itemScriptsLineup)
            AssertClear($"The name of {slot.hasFlag}", Heights(slot.itemLabel!.RectTransform), band);

        Tap(Key.Left);
        Tap(Key.Enter);
        Host.RunFrames(40);
        Assert.True(Switcher.IsActive(RegisteredUIID.ITEM_DIALOG));
        var dialog = All<DCDialog>().First(d => d.selfUIID == RegisteredUIID.ITEM_DIALOG);
        AssertClear("The dialog", Heights(RectTransform.Of(dialog.SceneObject)), band);
        foreach (var key in All<ChangeUIScript>().Where(b => b.parentUIID == RegisteredUIID.ITEM_DIALOG))
            AssertClear($"The {key.inputRequestID} key", Heights(RectTransform.Of(key.SceneObject)), band);
    }

    /// <summary>
    /// Touching edges count as clear: with a band at 10..30, a box at 30..50 passes and one at
    /// 29..50 fails.
    /// </summary>
    private static void AssertClear(string what, (float Low, float High) box, (float Low, float High) band) =>
        Assert.True(box.High <= band.Low || box.Low >= band.High,
            $"{what} runs {box.Low}..{box.High} over the band at {band.Low}..{band.High}.");

    /// <summary>The lowest and highest canvas heights of a rectangle.</summary>
    private static (float Low, float High) Heights(RectTransform rect)
    {
        // Both corners go through the transform and are then sorted, because a flipped rectangle
        // would give its Max corner the lower height.
        var box = rect.Rect;
        var a = Vector2.Transform(box.Min, rect.LocalToCanvas).Y;
        var b = Vector2.Transform(box.Max, rect.LocalToCanvas).Y;
        return (MathF.Min(a, b), MathF.Max(a, b));
    }

    [Fact]
    public void Only_held_items_have_open_slots_and_an_empty_pouch_stays_hidden_until_unlocked_and_can_be_left()
    {
        WaitFor(RequestLockPatternID.SEARCH);
        // No flag has been set yet, so the key must leave the search screen in control.
        Tap(Key.I);
        Assert.Equal(RequestLockPatternID.SEARCH, Pattern);

        Hold(ITEM_HAS_APARTMENTKEY);
        // Puts the marble in hand without its held flag, a state that play through the dialog does
        // not give.
        Flags.setStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID, nameof(ITEM_HAS_MARBLE));
        OpenPouch();
        Assert.False(Slot(ITEM_HAS_MARBLE).IsValid());
        Assert.True(Slot(ITEM_HAS_APARTMENTKEY).IsValid());
        // The item in hand that is no longer held puts the cursor on nothing, and a move finds the key.
        Assert.Null(Items.targetParam);
        Tap(Key.Left);
        Assert.Equal(ITEM_HAS_APARTMENTKEY, Items.targetParam!.flagId);
        Tap(Key.Escape);
        WaitFor(RequestLockPatternID.SEARCH);

        // With isKeep false the key leaves the pouch, and it was the only item held. The pouch
        // still opens, since its unlocking does not depend on holding something.
        ItemPocket.Instance!.UseItem(ITEM_HAS_APARTMENTKEY, isKeep: false);
        OpenPouch();
        Assert.DoesNotContain(Items.itemScriptsLineup, s => s.IsValid());
        Tap(Key.Right);
        Tap(Key.Enter);
        // Neither the move nor Enter found a valid slot, so the grid itself still has the input.
        Assert.Equal(RequestLockPatternID.ITEM, Pattern);
        Tap(Key.Escape);
        WaitFor(RequestLockPatternID.SEARCH);
    }
}
