/*
 * Plays the title screen and the load list by keys and mouse, from a new game to a save that a
 * later run continues or erases. Most tests follow one path: ToTitle, Save, then Launch on the
 * same data folder, then ToLoadList, which hands back the list standing on its last row. Launch
 * starts a fresh engine, so what was only in memory is gone and what the list shows comes from
 * disk. Waits on the lock pattern tell when a screen or dialog takes input, and a key sent earlier
 * could be lost.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// The title and the load list played by keys: a new game, a save, and a later run that continues it, erases
/// it by holding the erase key, or forgets the start row.
/// </summary>
public sealed class TitleAndLoadTests : MenusTest
{
    private const string SchoolRoad = "SchoolroadScene";
    /// <summary>
    /// Save sets this flag, so a run that continues the save can be told from a new game by it.
    /// </summary>
    private const SaveIDWithBoolValue Remembered = SaveIDWithBoolValue.STORY_MEET195;

    /// <summary>
    /// Loads of the school road since CountRoadLoads was last called; it has to be called again
    /// after each Launch.
    /// </summary>
    private int roadLoads;

    private static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    // Each run of the engine starts without listeners, so each run counts afresh.
    private void CountRoadLoads()
    {
        roadLoads = 0;
        Scenes.Loaded += (scene, _) => roadLoads += scene.Name == SchoolRoad ? 1 : 0;
    }

    /// <summary>An autosave of the scene that is open, written to disk; the story has moved on, so there is one.</summary>
    private static void Save()
    {
        // Set before SaveAll, so that the flag is part of what is written.
        Flags.setBoolValue(Remembered, true);
        var picture = new Texture(ImageSaveDataAtlas.TEXTURE_WIDTH, ImageSaveDataAtlas.TEXTURE_HEIGHT);
        DataSaver.Instance!.SaveAll(picture, false, "", "");
        // The next step is often a new Launch on the same folder, which must find the whole save
        // on disk.
        SBox.I().SaveWait();
    }

    /// <summary>The erase key held past the button's time and let go.</summary>
    private void HoldErase()
    {
        // The key stays down over as many frames as the dialog takes to come, so the hold time
        // itself is not repeated here. It is let go before the dialog is waited on to take input.
        Machine.Input.Press(Key.U);
        RunUntil(() => Switcher.IsActive(RegisteredUIID.DELETE_DIALOG), "the delete dialog");
        Machine.Input.Release(Key.U);
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
    }

    /// <summary>The list's rows fill its frame from the top: the start row stands in the first of its five rows.</summary>
    private static void AssertStartRowAtTheTop(LoadOperator list)
    {
        var view = list.scrollView!;
        var window = view.window!;
        // The cell interval is a fraction of RowSpan, so the product is the height of one row.
        var span = view.CellInterval * ListCellPlacement.RowSpan;
        // Cells are reused for different rows, so the start row's cell is found by its index among
        // the visible ones, not by its place in the pool.
        var startCell = Enumerable.Range(0, view.CellCount).Select(view.GetCell).Single(c => c.IsVisible && c.index == 0);
        // In this window moved[0] carries the cells, so the sum is where the cell stands in the
        // window. Were selectionRow 2, the start row would have to stand two row heights above the
        // zero line, within 1 unit.
        Assert.Equal(window.selectionRow * span, startCell.Transform.LocalPosition.Y + window.moved[0].AnchoredPosition.Y, 1f);
    }

    /// <summary>
    /// Two runs on one data folder: the first starts a new game and saves it on the road, the
    /// second continues that save. Confirmations are pressed once too often in both, to show that
    /// the road still loads only once.
    /// </summary>
    [Fact]
    public void A_new_game_from_the_title_is_saved_and_a_later_run_continues_it_from_the_load_list()
    {
        CountRoadLoads();
        ToTitle();
        Tap(Key.Enter);
        Assert.False(Switcher.IsActive(RegisteredUIID.LOADING), "the first OK without settings only tells the player");
        RunFrames(4);
        Assert.Equal(LoadSlotTexts.Text(TitleOperator.AssertText), NotificationPost.Instance!.currentNotice?.text);

        Tap(Key.Enter);
        Assert.True(Switcher.IsActive(RegisteredUIID.LOADING), "the second OK did not cover the screen");
        Assert.Null(NotificationPost.Instance!.currentNotice);
        // One OK too many while the screen is covered; a second start would show as a second load
        // of the road.
        Tap(Key.Enter);
        RunUntil(() => Scenes.ActiveScene.Name == SchoolRoad, "the school road");
        // Further frames after the scene has come, so that a late second load would still be
        // counted and the cover has time to lift.
        RunFrames(30);
        Assert.Equal(1, roadLoads);
        Assert.True(Hal.Instance!.SceneObject.ActiveSelf, "Hal was not shown");
        Assert.Null(Scenes.FindFirst<TitleOperator>());
        Assert.False(Switcher.IsActive(RegisteredUIID.LOADING), "the road stayed covered");

        // Saved while the road is open, which makes the road the place the continue has to lead
        // to.
        Save();

        Launch();
        CountRoadLoads();
        var list = ToLoadList();
        // The start row at index 0 and the autosave below it.
        Assert.Equal(2, list.Rows.Count);
        AssertStartRowAtTheTop(list);
        Assert.True(list.currentSelectData!.isAutoSaveData);
        Assert.Null(NotificationPost.Instance!.currentNotice);
        Assert.False(Switcher.IsActive(RegisteredUIID.NOTICE_TEXT), "the title's notice lies over the load list");
        // The new run does not have the flag yet, so finding it set after the continue proves that
        // it came from the save.
        Assert.False(Flags.getBoolValue(Remembered));
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        Assert.True(Switcher.IsActive(RegisteredUIID.LOAD_DIALOG));
        Tap(Key.Enter);
        // The dialog's confirmation is pressed twice, and the count below must still be 1.
        Tap(Key.Enter);
        RunUntil(() => Scenes.ActiveScene.Name == SchoolRoad, "the continued school road");
        RunFrames(30);

        Assert.Equal(1, roadLoads);
        Assert.True(Flags.getBoolValue(Remembered), "the continue did not bring the flags back");
        Assert.Null(Scenes.FindFirst<LoadOperator>());
        Assert.True(Hal.Instance!.SceneObject.ActiveSelf, "Hal was not shown");
    }

    [Fact]
    public void The_settings_key_during_the_launch_opens_nothing_and_on_the_title_the_arrows_move_in_them()
    {
        // Far enough into the launch for a key to be read, and before ToTitle has waited for the
        // title to take input.
        RunFrames(30);
        Tap(Key.O);
        RunFrames(30);
        Assert.False(Switcher.IsActive(RegisteredUIID.CONFIG_SCREEN), "the settings opened over the launch");
        ToTitle();
        Tap(Key.O);
        WaitForPattern(RequestLockPatternID.CONFIG);
        RunFrames(2);
        Tap(Key.Down);
        // One step down from where the settings open lands on this entry, which shows that the
        // arrows reach them.
        Assert.Equal("Sounds", SelectableUIScript.currentSelect?.SceneObject.Name);
    }

    [Fact]
    public void Once_the_title_has_opened_its_press_start_label_pulses_between_unseen_and_whole()
    {
        ToTitle();
        var label = Scenes.FindFirst<PressStartScript>()!;
        Assert.True(label.startFlashing);
        // Each starts at the opposite end, so the first frame already replaces them with values
        // that were seen.
        float least = 1f, most = 0f;
        // One pulse lasts 2 pi / 5 seconds.
        for (var frame = 0; frame < 80; frame++)
        {
            // 2 pi / 5 is about 1.26 seconds, or some 75 frames at 60 Hz, so 80 frames cover a
            // whole pulse wherever it stands at the start.
            RunFrames(1);
            least = MathF.Min(least, label.text!.Color.A);
            most = MathF.Max(most, label.text.Color.A);
        }
        Assert.InRange(least, 0f, 0.05f);
        Assert.InRange(most, 0.95f, 1f);
    }

    // Window fractions from the lower left: the sky over the town, and the press-start label itself.
    [Theory]
    [InlineData(0.8f, 0.35f)]
    [InlineData(0.15f, 0.5f)]
    public void A_tap_anywhere_on_the_picture_presses_start_first_for_the_notice_and_then_for_a_new_game(float x, float y)
    {
        ToTitle();
        // Fractions of the window keep the two points in place whatever the window's size.
        Machine.Input.MoveMouse(new Vector2(Machine.WindowWidth * x, Machine.WindowHeight * y));
        RunFrames(1);
        ClickHere();
        // Without a settings file the first OK only shows the notice about them.
        Assert.True(Scenes.FindFirst<TitleOperator>()!.assert);
        // After the first click the title still takes input, so the second click is the one that
        // starts the game.
        Assert.Equal(RequestLockPatternID.TITLE, Receptor.GetLockPattern());
        ClickHere();
        RunUntil(() => Scenes.ActiveScene.Name == "SchoolroadScene", "the new game's first place");
    }

    [Fact]
    public void The_mouse_alone_continues_a_save_through_the_load_dialog_whose_no_goes_back_to_the_list()
    {
        ToTitle();
        Save();
        Launch();
        var list = ToLoadList();
        var dialogs = new List<DCDialog>();
        // The dialogs are closed at this point, so a search of active objects alone would not find
        // them.
        Scenes.FindAll(dialogs, includeInactive: true);
        var dialog = dialogs.Find(d => d.selfUIID == RegisteredUIID.LOAD_DIALOG)!.Transform;
        ClickOn(RowOf(list));
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        ClickOn(dialog.Find("No")!);
        WaitForPattern(RequestLockPatternID.LOAD_SELECT);
        Assert.False(Switcher.IsActive(RegisteredUIID.LOAD_DIALOG));

        // The row is looked up afresh after the dialog, since cells are matched to rows by index
        // and may have changed.
        ClickOn(RowOf(list));
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        ClickOn(dialog.Find("Yes")!);
        // Checked without a wait: the frames that ClickOn runs have to be enough for the click to
        // count.
        Assert.True(list.isStarted, "a click on yes did not start the continue");
    }

    [Fact]
    public void The_list_key_hints_step_aside_while_either_dialog_asks_and_come_back_when_it_closes()
    {
        ToTitle();
        Save();
        Launch();
        var list = ToLoadList();
        void Shown(bool shown, string when)
        {
            RunFrames(20);
            // Hints that show must have alpha 1 and block raycasts, hidden ones alpha 0 and let
            // them through. Comparing both at once catches hints that are unseen but still take
            // clicks. The 20 frames before give a fade time to end.
            foreach (var keys in new[] { list.chooseKeys!, list.eraseKeys! })
                Assert.True((shown ? 1f : 0f, shown) == (keys.Alpha, keys.BlocksRaycasts), $"The list's hints {when}.");
        }

        Shown(true, "on the list");
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        Shown(false, "under the load dialog");
        Tap(Key.Escape);
        WaitForPattern(RequestLockPatternID.LOAD_SELECT);
        Shown(true, "after the load dialog");
        HoldErase();
        Shown(false, "under the delete dialog");
        Tap(Key.Escape);
        WaitForPattern(RequestLockPatternID.LOAD_SELECT);
        Shown(true, "after the delete dialog");
    }

    /// <summary>The centred row of the load list.</summary>
    private static Transform RowOf(LoadOperator list)
    {
        var cells = new List<LoadScrollCell>();
        Scenes.FindAll(cells);
        // The list must have come to rest with a cell for the selected row; without one there is
        // nothing to click and the test fails here.
        return cells.Find(c => c.index == list.selectIndex)!.Transform;
    }

    private void ClickOn(Transform ui)
    {
        var rect = RectTransform.Of(ui.SceneObject);
        // The centre is taken in the element's own space, brought to the canvas and then to window
        // coordinates, which is what the mouse is moved in.
        var centre = Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas);
        Machine.Input.MoveMouse(UIScene.Window(centre.X, centre.Y));
        // One frame with the pointer in place before the button goes down, so that the press finds
        // the element under it.
        RunFrames(1);
        ClickHere();
    }

    private void ClickHere()
    {
        // Down and up fall in separate frames, so the press is seen as held before it ends; the
        // two frames afterwards let the click be handled.
        Machine.Input.PressMouse();
        RunFrames(1);
        Machine.Input.ReleaseMouse();
        RunFrames(2);
    }

    [Fact]
    public void A_continue_that_fails_its_check_leads_back_to_the_title_with_the_toast_and_the_list_takes_OK_again()
    {
        ToTitle();
        Save();
        var values = Path.Combine(DataFolder, DataSaver.AUTO_DIRECTORY, "values");
        var bytes = File.ReadAllBytes(values);
        // Flips one bit of the last byte, so the file keeps its length and only its content is
        // wrong. It is done before Launch, so that the new run meets the damaged file.
        bytes[^1] ^= 0x10;
        File.WriteAllBytes(values, bytes);
        Launch();

        // The second round shows that the failure left nothing behind that keeps the list from
        // opening or taking OK.
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            var list = ToLoadList();
            Tap(Key.Enter);
            WaitForPattern(RequestLockPatternID.OK_CANCEL);
            Tap(Key.Enter);
            Assert.True(list.isStarted, $"Attempt {attempt}: the load dialog did not take the confirmation.");
            // The panel has to be seen first, which proves that the load had begun before the
            // return to the title is waited for.
            RunUntil(() => Switcher.IsActive(RegisteredUIID.LOADING), "the loading panel");
            WaitForPattern(RequestLockPatternID.TITLE);
            var failed = LoadSlotTexts.Text("UI_LOAD_FAILED_0000");
            RunUntil(() => NotificationPost.Instance!.currentNotice?.text == failed, "the toast of the failed load");
            Assert.Equal("TitleScene", Scenes.ActiveScene.Name);
            Assert.False(Switcher.IsActive(RegisteredUIID.LOADING), "the loading panel stayed over the title");
            Assert.False(Hal.Instance!.SceneObject.ActiveSelf, "Hal stands over the title");
            // The list's started mark has to be taken back, or a later OK would count as a
            // continue already under way.
            Assert.False(list.isStarted);
        }
    }

    [Fact]
    public void Holding_the_erase_key_deletes_the_centred_slot_and_the_last_slot_gone_leads_back_to_the_title()
    {
        ToTitle();
        Save();
        Launch();
        var list = ToLoadList();
        Tap(Key.Escape);
        Assert.False(Switcher.IsActive(RegisteredUIID.DELETE_DIALOG), "Cancel in the list opened a dialog");

        HoldErase();
        // The first hold is cancelled to show that the hold alone erases nothing; the second is
        // confirmed.
        Tap(Key.Escape);
        WaitForPattern(RequestLockPatternID.LOAD_SELECT);
        Assert.True(Directory.Exists(Path.Combine(DataFolder, DataSaver.AUTO_DIRECTORY)), "Cancel still erased the slot");

        HoldErase();
        Tap(Key.Enter);
        // No wait stands between the confirmation and this check, so the folder must be gone
        // within the two frames of the tap.
        Assert.False(Directory.Exists(Path.Combine(DataFolder, DataSaver.AUTO_DIRECTORY)), "the slot is still on disk");
        Assert.Empty(DataSaver.Instance!.GetSummarySaveDatas());
        WaitForPattern(RequestLockPatternID.TITLE);
        Assert.True(Switcher.IsActive(RegisteredUIID.TITLE_SCREEN));
        // Back on the title the list's operator must no longer be alive, although the test still
        // holds a reference to it.
        Assert.False(list.IsValid());
    }

    // The working slot at the bottom, or the first named slot two rows above it; either way the other named slot
    // is chosen afterwards, in the row the erased one left or in the new last row.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 1)]
    public void Erasing_a_slot_among_others_leaves_the_list_showing_and_choosing_the_slot_in_its_place(int ups, int chosenRow)
    {
        ToTitle();
        Save();
        var picture = new Texture(ImageSaveDataAtlas.TEXTURE_WIDTH, ImageSaveDataAtlas.TEXTURE_HEIGHT);
        // Unlike the autosave, these are saved with true and a name of their own, so each makes a
        // further slot.
        foreach (var name in (string[])["100_first", "200_second"])
            DataSaver.Instance!.SaveAll(picture, true, name, "");
        SBox.I().SaveWait();
        Launch();
        var list = ToLoadList();
        // The start row, the two named slots and the autosave, which stands last.
        Assert.Equal(4, list.Rows.Count);
        // With no step up the last row, 3, is erased and row 2 becomes the last. With two steps up
        // row 1 is erased and the slot of row 2 moves into its place. In both cases the slot of
        // row 2 is chosen afterwards, at index 2 or 1. The data is taken now, before the indexes
        // shift.
        var (erased, second) = (list.Rows[ups == 0 ? 3 : 1].data!, list.Rows[2].data!);
        for (var i = 0; i < ups; i++)
        {
            Tap(Key.Up);
            // Each step is let finish before the next key, so that two taps move exactly two rows.
            RunUntil(() => !list.controller!.IsScrolling, "the step up");
        }
        Assert.Same(erased, list.currentSelectData);

        HoldErase();
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.LOAD_SELECT);
        RunUntil(() => !list.controller!.IsScrolling, "the list to settle");
        Assert.Equal(3, list.Rows.Count);
        Assert.Same(second, list.currentSelectData);
        Assert.Equal(chosenRow, list.selectIndex);
        var view = list.scrollView!;
        var shown = Enumerable.Range(0, view.CellCount).Select(view.GetCell).Where(c => c.IsVisible).ToList();
        Assert.Equal(3, shown.Count);
        // Reused cells could still carry the erased slot's data, so the cells themselves are
        // checked and not only the rows.
        Assert.DoesNotContain(shown, c => c.summeryData == erased);
        // One selection frame in all, and on the slot that took the place; a frame left on a
        // former cell would make two.
        Assert.Single(shown, c => c.selectFrame!.Enabled && c.summeryData == second);
    }

    [Fact]
    public void Erasing_the_start_row_forgets_it_so_that_it_starts_nothing_until_the_list_opens_again()
    {
        ToTitle();
        Save();
        Launch();
        var list = ToLoadList();
        Tap(Key.Up);
        RunUntil(() => list.selectIndex == 0 && !list.controller!.IsScrolling, "the start row");

        // With the start row centred the same hold and confirmation change the row itself instead
        // of deleting a slot.
        HoldErase();
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.LOAD_SELECT);
        Assert.True(list.isExtra);
        Assert.Equal(ImagePocket.Instance!.GetImage(LoadSlotTexts.ExtraPicture), list.thumbnail!.Sprite);
        var cell = list.scrollView!.GetCell(0);
        Assert.Equal(LoadSlotTexts.Text(LoadSlotTexts.ExtraText), cell.placeText!.Text);
        Assert.True(Directory.Exists(Path.Combine(DataFolder, DataSaver.AUTO_DIRECTORY)), "the slot went with the start row");

        // The forgotten row still opens the load dialog, but the confirmation leads back to the
        // list and starts nothing.
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.LOAD_SELECT);
        Assert.False(Switcher.IsActive(RegisteredUIID.LOADING), "the forgotten start row started a game");
        Assert.False(list.isStarted);
    }
}
