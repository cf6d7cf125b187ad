/*
 * Opens the action menu on a crate by sending Hal to it, and checks its rows, its layout and when
 * a chosen script is armed. The constructor places Hal and the crate with one script; a test adds
 * further scripts, then calls Open, which waits until the menu takes input and stands still. Menu
 * rows are made from the scripts at each opening, so changes to the crate are made before Open. A
 * choice closes the menu first and arms the script later, so tests watch the script's state over
 * the following frames.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The action menu on a crate beside Hal, opened by his approach, worked by keys.</summary>
public sealed class ActionMenuTests : SearchTest
{
    /// <summary>
    /// Shared by the whole test: scripts are hung under it, and its actionList and itemEvent decide
    /// what the menu offers.
    /// </summary>
    private readonly NCDioramaScriptlet crate;

    public ActionMenuTests()
    {
        // Hal stands 50 units left of the crate, so his approach to it is short.
        PlaceHal(-200f);
        crate = Searchable("Crate", -150f);
        crate.actionList[0].actionNameID = "UI_SEARCH_SEARCH_0000";
        crate.actionList[0].actionIconID = ActionIconValue.LOOK;
    }

    private static ActionOperator Menu => Components.First<ActionOperator>();

    private static IReadOnlyList<ActionCellData> Rows => Menu.actionCellDatas;

    /// <summary>A second script on the crate whose one branch needs the flag.</summary>
    private MultiMethodScript AddScript(string name, SaveIDWithBoolValue needs = SaveIDWithBoolValue.UNSET)
    {
        // The script is only created and parented here. The caller puts it in actionList or
        // itemEvent, and until then the menu does not offer it.
        var obj = new SceneObject(name);
        obj.Transform.SetParent(crate.Transform);
        var script = obj.AddComponent<MultiMethodScript>();
        var branch = obj.AddComponent<EventSettings>();
        // UNSET leaves the branch without a condition, so the script can run at once.
        if (needs != SaveIDWithBoolValue.UNSET)
            branch.boolKeys.Add(new EventSettings.BoolValueSet { key = needs, value = true });
        script.settings.Add(branch);
        script.actionNameID = "UI_ACTION_CHOOSE_0000";
        return script;
    }

    private void HoldMarble()
    {
        // The current item is stored as the name of its flag, not as the flag's value.
        NoSceneSaveData.Instance!.setStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID, nameof(SaveIDWithBoolValue.ITEM_HAS_MARBLE));
    }

    private void Open()
    {
        RunFrames(1);
        // Hal walks to the crate by himself and the menu opens on his arrival, which is why up to
        // 240 frames are allowed.
        Hal.SetTarget(crate);
        RunUntil(() => LockPattern == RequestLockPatternID.ACTION, "the action menu to take input", 240);
        RunUntil(() => !Menu.controller!.IsScrolling, "the menu to come to rest");
    }

    /// <summary>
    /// Runs 30 frames by default, enough for the menu to finish a step, so tests can read the
    /// selected row directly after a tap.
    /// </summary>
    private void Tap(Key key, int frames = 30)
    {
        Host.Input.Tap(key);
        RunFrames(frames);
    }

    // The camera looking at a point left of Hal puts him right of the centre, under where the menu opens by default.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-90f, true)]
    public void The_menu_opens_right_of_the_centre_or_on_the_left_where_it_would_cover_Hal(float cameraX, bool left)
    {
        // Set before Open, since the offset decides where Hal stands on the screen when the menu
        // picks its side.
        crate.cameraOffset = new Vector2(cameraX, 0f);
        Open();
        var side = Components.First<ActionMenuSide>();
        var menu = side.GetComponent<RectTransform>()!;
        Assert.Equal(left, side.isLeft);
        Assert.Equal(left, menu.AnchoredPosition.X < 0f);
        // Only the sign changes with the side: the distance from the centre is that of the stop
        // position in both cases.
        Assert.Equal(MathF.Abs(side.GetComponent<DCMoveUI>()!.stopPosition.X), MathF.Abs(menu.AnchoredPosition.X), 0.01f);
    }

    [Fact]
    public void Rows_are_the_scripts_that_could_run_then_the_item_row_whose_picture_shows_when_it_is_centred()
    {
        var open = AddScript("Open");
        // The flag it needs is not set, so this script must be left out although it stands in the
        // list before one that can run.
        crate.actionList.Add(AddScript("Locked", SaveIDWithBoolValue.STORY_MEET195));
        crate.actionList.Add(open);
        crate.itemEvent = AddScript("UseHere");
        HoldMarble();
        Open();

        // Three rows from four scripts: the crate's own, Open, and the item script last.
        Assert.Equal([false, false, true], Rows.Select(r => r.isItem));
        Assert.Same(crate.actionList[0], Rows[0].method);
        Assert.Same(open, Rows[1].method);
        Assert.Same(crate.itemEvent, Rows[2].method);
        Assert.Equal(Menu.GetAction(ActionIconValue.LOOK), Rows[0].sprite);
        Assert.Equal(Menu.GetAction(ActionIconValue.ITEM), Rows[2].sprite);
        Assert.NotNull(Rows[2].sprite);
        // AddScript gives no icon, so the row has no picture, while the crate's first script was
        // given LOOK.
        Assert.Null(Rows[1].sprite);
        Assert.Equal(0, Menu.selectIndex);
        Assert.False(Screens.IsActive(RegisteredUIID.ACTION_ITEMICON));

        Tap(Key.Down);
        Tap(Key.Down);
        Assert.Equal(2, Menu.selectIndex);
        Assert.Same(crate.itemEvent, Menu.selectedMethod);
        Assert.True(Screens.IsActive(RegisteredUIID.ACTION_ITEMICON));
        var words = LanguageDictionary.Instance!;
        // The label joins the word for using, a space and the item's name in lower case, built
        // here from the same dictionary so that the check holds in whichever language is set.
        Assert.Contains(ListCells(), c => c.isItem && c.text!.Text == words.GetText(ActionItemLabel.UseText) + " "
            + words.GetText("ITEM_MARBLE_0000").ToLowerInvariant());
        Tap(Key.Up);
        Assert.False(Screens.IsActive(RegisteredUIID.ACTION_ITEMICON));
    }

    [Fact]
    public void A_click_on_a_row_brings_it_to_the_centre_and_a_second_click_on_it_chooses_it()
    {
        var open = AddScript("Open");
        crate.actionList.Add(open);
        Open();
        ClickOn(ListCells().Find(c => c.index == 1)!.SceneObject);
        RunUntil(() => !Menu.controller!.IsScrolling, "the menu to come to rest");
        Assert.Equal(1, Menu.selectIndex);
        // The first click only moves the choice; the script must not have been touched by it.
        Assert.False(open.trigger || open.alive);

        ClickOn(ListCells().Find(c => c.index == 1)!.SceneObject);
        // A script may be armed, running or already finished when it is looked at, and each leaves
        // another mark: trigger, alive, or first turned false. Any of them proves the choice.
        RunUntil(() => open.trigger || open.alive || !open.first, "the clicked row to be chosen", 60);
    }

    [Fact]
    public void The_frame_fits_the_rows_offered_up_to_three_and_the_choice_moves_down_them_with_the_keys_under_the_frame()
    {
        crate.actionList.Add(AddScript("Open"));
        Open();
        var window = Components.First<ListWindow>();
        // In this window moved[0] is the mark of the choice and moved[1] carries the cells;
        // under[0] holds the key hints.
        var (frame, mark, cells, hints) = (window.frame!, window.moved[0], window.moved[1], window.under[0]);
        var span = Components.First<ActionScrollView>().CellInterval * ListCellPlacement.RowSpan;
        var twoRows = frame.SizeDelta.Y;
        // The top of the hints meets the bottom of the frame, so they must move along when the
        // frame grows.
        Assert.Equal(frame.RectInParent.Y, hints.RectInParent.YMax, 1f);
        var firstCell = ListCells().Single(c => c.index == 0);
        var firstRowAt = firstCell.Transform.LocalPosition.Y + cells.AnchoredPosition.Y;
        var markAt = mark.AnchoredPosition.Y;

        Tap(Key.Down);
        Assert.Equal(1, Menu.selectIndex);
        // With all rows in the frame the cells stay where they are, and only the mark goes down,
        // by one row height.
        Assert.Equal(firstRowAt, firstCell.Transform.LocalPosition.Y + cells.AnchoredPosition.Y, 1f);
        Assert.Equal(markAt - span, mark.AnchoredPosition.Y, 1f);
        Tap(Key.Escape);
        RunUntil(() => LockPattern == RequestLockPatternID.SEARCH, "the search to come back");

        crate.actionList.Add(AddScript("Push"));
        crate.actionList.Add(AddScript("Pull"));
        Open();
        Assert.Equal(4, Rows.Count);
        // The frame had two rows and now has four to offer, but it grows by one row height only,
        // since it stops at three.
        Assert.Equal(twoRows + span, frame.SizeDelta.Y, 1f);
        Assert.Equal(frame.RectInParent.Y, hints.RectInParent.YMax, 1f);
        Assert.Equal(markAt, mark.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void A_click_on_the_words_of_the_leave_key_leaves_the_menu()
    {
        Open();
        ClickOn(Named("LeavePair"));
        RunUntil(() => LockPattern == RequestLockPatternID.SEARCH, "the search to come back");
        // Leaving must arm no script of the crate.
        Assert.All(crate.actionList, s => Assert.False(s.trigger || s.alive));
    }

    [Fact]
    public void Without_an_item_script_or_a_current_item_there_is_no_item_row()
    {
        // First an item without an item script, then below an item script without an item: either
        // one alone gives no row.
        HoldMarble();
        Open();
        Assert.Single(Rows);
        Tap(Key.Escape);
        crate.itemEvent = AddScript("UseHere");
        NoSceneSaveData.Instance!.setStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID, "");
        RunUntil(() => LockPattern == RequestLockPatternID.SEARCH, "the search to come back");
        Open();
        Assert.Single(Rows);
    }

    [Fact]
    public void The_chosen_script_is_armed_only_when_the_close_has_ended_and_the_world_goes_on_first()
    {
        var open = AddScript("Open");
        crate.actionList.Add(open);
        Open();
        // While the menu is open the world stands still, but Hal himself is not paused.
        Assert.True(FCScriptletController.Instance!.IsAllPause());
        Assert.False(Hal.isPause);
        Tap(Key.Down);
        Assert.Equal(1, Menu.selectIndex);

        // Sent to the host directly, because this class's own Tap would run 30 frames and pass
        // over the moment to be seen.
        Host.Input.Tap(Key.Enter);
        RunFrames(2);
        Assert.True(Menu.trigger);
        Assert.False(open.trigger || open.alive);
        var armedAfterResume = false;
        for (var frame = 0; frame < 30 && !armedAfterResume; frame++)
        {
            // One frame at a time, so that the pause is checked in the very frame in which the
            // script is first seen armed.
            RunFrames(1);
            armedAfterResume = open.trigger || open.alive || !open.first;
            if (armedAfterResume)
                Assert.False(FCScriptletController.Instance!.IsAllPause());
        }
        Assert.True(armedAfterResume, "the chosen script was never armed");
        Assert.False(crate.actionList[0].trigger || crate.actionList[0].alive);
        Assert.False(Menu.trigger);
        // The rows are cleared with the close, so the next opening does not start from old ones.
        Assert.Empty(Rows);
    }

    [Fact]
    public void Leaving_or_an_empty_menu_gives_the_search_back_and_a_reopened_menu_starts_at_the_first_row()
    {
        crate.actionList.Add(AddScript("Open"));
        Open();
        Tap(Key.Down);
        Assert.Equal(1, Menu.selectIndex);
        Tap(Key.Escape);
        RunUntil(() => LockPattern == RequestLockPatternID.SEARCH, "the search to come back");
        Assert.False(FCScriptletController.Instance!.IsAllPause());
        // The camera had turned to the crate and has to follow Hal again.
        Assert.Same(Hal.Transform, FollowCamera.Main!.Targets[0].Transform);
        Assert.All(crate.actionList, s => Assert.False(s.trigger || s.alive));

        Open();
        // The choice was on row 1 when the menu was left, and it is not kept.
        Assert.Equal(0, Menu.selectIndex);
        Assert.Same(crate.actionList[0], Menu.selectedMethod);

        // Nothing here can run now: OK only closes the menu.
        Tap(Key.Escape);
        RunUntil(() => LockPattern == RequestLockPatternID.SEARCH, "the search to come back");
        // Adds an unmet condition to the one branch of each script, so that no row is left to
        // offer.
        foreach (var script in crate.actionList)
            script.settings[0].boolKeys.Add(new EventSettings.BoolValueSet { key = SaveIDWithBoolValue.STORY_MEET195, value = true });
        Open();
        Assert.Empty(Rows);
        Assert.Null(Menu.selectedMethod);
        Tap(Key.Enter);
        RunUntil(() => LockPattern == RequestLockPatternID.SEARCH, "the search to come back");
        Assert.All(crate.actionList, s => Assert.False(s.trigger || s.alive));
    }

    [Fact]
    public void A_tap_on_another_row_moves_there_and_a_tap_on_the_centred_row_chooses_it()
    {
        var open = AddScript("Open");
        crate.actionList.Add(open);
        Open();
        // The number is the index of the tapped row. Row 0 is centred at first, so this request
        // only moves the choice to row 1.
        InputReceptor.Instance!.RequestWithInt(InputRequestID.ACTION, 1);
        Assert.False(Menu.trigger);
        RunFrames(30);
        Assert.Equal(1, Menu.selectIndex);
        // The same request as before, but row 1 is now the centred one, so it counts as the
        // choice.
        InputReceptor.Instance!.RequestWithInt(InputRequestID.ACTION, 1);
        Assert.True(Menu.trigger);
        RunUntil(() => open.trigger || open.alive || !open.first, "the tapped script to be armed", 60);
    }

    /// <summary>
    /// Collected anew at each call, so a test does not read cells from before the menu was
    /// reopened.
    /// </summary>
    private static List<ActionScrollCell> ListCells()
    {
        var cells = new List<ActionScrollCell>();
        Scenes.FindAll(cells);
        return cells;
    }
}
