/*
 * Checks the memory screen as a player meets it: opening it with the eye, moving between its
 * folders by key, pad and mouse, and working the list of held memories. Tests of a filled list
 * call Hold first, then open the screen and the folder, and wait for the list to rest before they
 * act. A choice shows in several places that must agree: the operator's selectIndex, the current
 * memory in MemoryPocket and, once a look back starts, the operator's script and the lock pattern.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class MemoryMenuTests : InGameMenuTest
{
    private static MemoryOperator Memories => Find<MemoryOperator>();

    private static ListScroller List => Memories.controller!;

    /// <summary>
    /// Marks memories as held in the save data. The list gets one row for each of the memories
    /// passed by these tests, so three flags give rows 0 to 2.
    /// </summary>
    private static void Hold(params SaveIDWithBoolValue[] memories)
    {
        foreach (var memory in memories)
            Flags.setBoolValue(memory, true);
    }

    [Fact]
    public void The_eye_opens_the_memory_screen_whose_tabs_reach_every_folder_and_back_leads_out_of_each()
    {
        OpenMemoryScreen();
        Assert.True(WorldPause.IsPaused);
        (Key Tab, RequestLockPatternID Pattern)[] folders =
        [
            (Key.M, RequestLockPatternID.MEMORY_PREVIEW),
            (Key.L, RequestLockPatternID.LOG),
            (Key.G, RequestLockPatternID.GALLERY),
        ];
        // A round starts and ends in the main folder's pattern; waiting for it keeps the next tab
        // key from being pressed while the last folder is still closing.
        foreach (var (tab, pattern) in folders)
        {
            Tap(tab);
            WaitFor(pattern);
            Tap(Key.Escape);
            WaitFor(RequestLockPatternID.MEMORY);
        }
        Tap(Key.Escape);
        WaitFor(RequestLockPatternID.SEARCH);
        Assert.False(WorldPause.IsPaused);
        Assert.False(Switcher.IsActive(RegisteredUIID.MEMORY_SCREEN));
    }

    [Fact]
    public void Hal_blinks_into_his_memories_and_blinks_back_out_to_the_search()
    {
        var lid = Find<BlinkScript>().Transform.Find("Upper")!.SceneObject.GetComponent<RectTransform>()!;
        OpenMemoryScreen();
        // Without this wait, lids still shut from the blink on the way in could be taken for the
        // blink on the way out.
        RunUntil(() => lid.AnchoredPosition.Y > 200f, "the lids to part over the memory screen");
        var shut = false;
        // Pressed on the device directly, because the Tap helper would run two frames before the
        // polling below starts to watch the lids.
        Devices.Tap(Key.Escape);
        RunUntil(() =>
        {
            // Once set, the flag stays set, so a single shut frame is enough. The lid must also be
            // active, as an inactive one may rest low without being seen.
            shut |= lid.AnchoredPosition.Y < 70f && lid.SceneObject.ActiveInHierarchy;
            return Pattern == RequestLockPatternID.SEARCH;
        }, "the search to come back");
        Assert.True(shut);
        Assert.False(lid.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_pad_and_clicks_work_the_tabs_and_the_way_back()
    {
        var pad = Devices.PlugPad();
        // Lets the game take notice of the new pad before its first button is pressed.
        RunFrames(2);
        WaitFor(RequestLockPatternID.SEARCH);
        Devices.Tap(pad, PadButton.West);
        RunFrames(2);
        WaitFor(RequestLockPatternID.MEMORY);
        Devices.Tap(pad, PadButton.LeftShoulder);
        RunFrames(2);
        WaitFor(RequestLockPatternID.MEMORY_PREVIEW);
        Devices.Tap(pad, PadButton.East);
        RunFrames(2);
        WaitFor(RequestLockPatternID.MEMORY);

        // The wait ends as soon as the pattern changes, while ClickOn reads the tab's place only
        // once; these frames let the folder settle first.
        RunFrames(15);
        var logTab = All<FolderButtonScript>().First(t => t.buttonName == "Log");
        ClickOn(logTab);
        WaitFor(RequestLockPatternID.LOG);
        // Buttons of this type are used in several places, so the one wanted is picked by the
        // folder it belongs to.
        var back = All<ChangeUIScript>().First(b => b.parentUIID == RegisteredUIID.LOG_FOLDER);
        ClickOn(back);
        WaitFor(RequestLockPatternID.MEMORY);
    }

    [Fact]
    public void Every_memory_has_its_name_in_the_table_that_the_list_reads()
    {
        foreach (var memory in MemoryPocket.Instance!.spriteDatas)
        {
            var name = LanguageDictionary.Instance!.GetText(memory.nameId, MemoryScrollCell.NameTable);
            // A text starting with "Text ID" is taken as a missing name. It is also the failure
            // message, so the failing memory can be told from it.
            Assert.False(name.StartsWith("Text ID", StringComparison.Ordinal), name);
        }
    }

    [Fact]
    public void With_nothing_held_the_list_opens_empty_ignores_OK_and_rows_it_lacks_and_can_be_left()
    {
        OpenMemoryScreen();
        OpenFolder(Key.M, RequestLockPatternID.MEMORY_PREVIEW, List);
        Assert.Empty(Memories.Rows);
        Assert.True(Memories.emptyNotice!.ActiveSelf);
        Tap(Key.Enter);
        Tap(Key.Down);
        // A row of a memory not held, and a name of no memory at all.
        Receptor.RequestWithString(InputRequestID.MEMORY, "MEMORY_SHOES");
        Receptor.RequestWithString(InputRequestID.MEMORY, "NO_SUCH_MEMORY");
        RunFrames(2);
        Assert.False(List.IsScrolling);
        // The trigger still being down shows that Enter did not start a look back from the empty
        // list.
        Assert.False(Memories.script!.trigger);
        Assert.Equal(RequestLockPatternID.MEMORY_PREVIEW, Pattern);
        Tap(Key.Escape);
        WaitFor(RequestLockPatternID.MEMORY);
    }

    /// <summary>How far the first memory's row stands below the frame's top row: the rows fill the frame from there.</summary>
    private static float ShoesBelowTheTopRow()
    {
        var view = Memories.scrollView!;
        var window = view.window!;
        // The distance between two neighbouring rows, in the units of the cells' local positions.
        var span = view.CellInterval * ListCellPlacement.RowSpan;
        // Single fails unless exactly one visible cell shows the shoes; cells that hold no memory
        // are passed over.
        var shoes = All<MemoryScrollCell>().Single(c => c.IsVisible && c.memoryParam?.boolId == SaveIDWithBoolValue.MEMORY_HAS_SHOES);
        // The first term is the height of the frame's top row, the bracket that of the shoes' row:
        // its own place plus the shift of the moved content. With selectionRow 2 and row 1 of
        // three current, the shoes stand one row up and the content is shifted by one, so 2 - (1 +
        // 1) = 0.
        return window.selectionRow * span - (shoes.Transform.LocalPosition.Y + window.moved[1].AnchoredPosition.Y);
    }

    [Fact]
    public void The_first_opening_makes_the_first_memory_current_then_settles_on_the_last_and_shows_its_past()
    {
        Hold(SaveIDWithBoolValue.MEMORY_HAS_SHOES, SaveIDWithBoolValue.MEMORY_HAS_POLE, SaveIDWithBoolValue.MEMORY_HAS_MARBLE);
        OpenMemoryScreen();
        OpenFolder(Key.M, RequestLockPatternID.MEMORY_PREVIEW, List);
        Assert.Equal(3, Memories.Rows.Count);
        Assert.False(Memories.emptyNotice!.ActiveSelf);
        Assert.Equal(2, Memories.selectIndex);
        var current = MemoryPocket.Instance!.GetCurrentMemory()!;
        Assert.Equal(SaveIDWithBoolValue.MEMORY_HAS_MARBLE, current.boolId);
        Assert.Same(current.memorySprite, Memories.thumbnail!.Sprite);
        Assert.Equal(0f, ShoesBelowTheTopRow(), 1f);

        Tap(Key.Up);
        RunUntil(() => !List.IsScrolling, "the step");
        Assert.Equal(1, Memories.selectIndex);
        // The selection moved but the rows did not: three rows fit the frame, so the list has no
        // need to scroll its content.
        Assert.Equal(0f, ShoesBelowTheTopRow(), 1f);
        Assert.Equal(SaveIDWithBoolValue.MEMORY_HAS_POLE, MemoryPocket.Instance.GetCurrentMemory()!.boolId);

        // Reopened, the list comes back to the memory last chosen.
        Tap(Key.Escape);
        WaitFor(RequestLockPatternID.MEMORY);
        OpenFolder(Key.M, RequestLockPatternID.MEMORY_PREVIEW, List);
        // Row 1 and not 2: a reopened list does not jump to the last row as the first opening
        // does.
        Assert.Equal(1, Memories.selectIndex);
    }

    [Fact]
    public void A_click_on_another_row_scrolls_to_it_and_a_click_on_the_centred_row_looks_back_at_it()
    {
        Hold(SaveIDWithBoolValue.MEMORY_HAS_SHOES, SaveIDWithBoolValue.MEMORY_HAS_POLE);
        OpenMemoryScreen();
        OpenFolder(Key.M, RequestLockPatternID.MEMORY_PREVIEW, List);
        Assert.Equal(1, Memories.selectIndex);

        // Looked up again for each click, since after a scroll another cell may be the one showing
        // the shoes.
        MemoryScrollCell ShoesCell() => All<MemoryScrollCell>()
            .First(c => c.IsVisible && c.memoryParam?.boolId == SaveIDWithBoolValue.MEMORY_HAS_SHOES);
        ClickOn(ShoesCell());
        RunUntil(() => !List.IsScrolling, "the scroll to the clicked row");
        Assert.Equal(0, Memories.selectIndex);
        Assert.False(Memories.script!.trigger);

        ClickOn(ShoesCell());
        // The pattern turns INVALID as the look back begins, so the list takes no further input
        // meanwhile.
        Assert.Equal(RequestLockPatternID.INVALID, Pattern);
        Assert.True(Memories.script.alive || !Memories.script.first, "The look back was not started.");
        Assert.Equal(SaveIDWithBoolValue.MEMORY_HAS_SHOES, MemoryPocket.Instance!.GetCurrentMemory()!.boolId);
    }

    [Fact]
    public void Steps_take_their_times_and_the_list_is_still_while_the_meditation_screen_is_over_it()
    {
        Hold(SaveIDWithBoolValue.MEMORY_HAS_SHOES, SaveIDWithBoolValue.MEMORY_HAS_POLE, SaveIDWithBoolValue.MEMORY_HAS_MARBLE);
        OpenMemoryScreen();
        OpenFolder(Key.M, RequestLockPatternID.MEMORY_PREVIEW, List);
        Assert.Equal(2, Memories.selectIndex);
        (InputRequestID step, bool held, float seconds, int row)[] steps =
        [
            // At the last row the step asks for it again, and the list scrolls there once more.
            (InputRequestID.DOWN, false, 0.075f, 2),
            (InputRequestID.UP, false, 0.075f, 1),
            (InputRequestID.UP, true, 0f, 0),
            (InputRequestID.BOTTOM, false, 0.25f, 2),
            (InputRequestID.TOP, false, 0.25f, 0),
            (InputRequestID.DOWN, true, 0f, 1),
        ];
        // The rows follow from one another, starting at row 2. Unlike the gallery's, steps up and
        // down take the same time here.
        foreach (var (step, held, seconds, row) in steps)
        {
            Assert.Equal(FramesOf(seconds), ScrollFrames(List, step, held));
            Assert.Equal(row, Memories.selectIndex);
        }

        // Even in the list's own lock pattern, its void requests wait for the meditation screen to close.
        Switcher.ChangeActive(RegisteredUIID.MEDITATION_SCREEN, true);
        RunFrames(30);
        Receptor.ChangeLockPattern(RequestLockPatternID.MEMORY_PREVIEW);
        // The list stands on row 1, so BOTTOM would have a row to go to; 0 frames means that no
        // scroll began at all.
        Assert.Equal(0, ScrollFrames(List, InputRequestID.BOTTOM, false));
        Receptor.Request(InputRequestID.OK, false);
        // Read without running a frame, so the request itself must leave the trigger down.
        Assert.False(Memories.script!.trigger);
        Switcher.ChangeActive(RegisteredUIID.MEDITATION_SCREEN, false);
        RunUntil(() => !Switcher.IsActive(RegisteredUIID.MEDITATION_SCREEN), "the meditation screen to close");
        // The same request now takes its full time and arrives at row 2, which shows that only the
        // open meditation screen had stopped it.
        Assert.Equal(FramesOf(0.25f), ScrollFrames(List, InputRequestID.BOTTOM, false));
        Assert.Equal(2, Memories.selectIndex);
    }
}
