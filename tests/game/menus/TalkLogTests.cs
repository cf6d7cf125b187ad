/*
 * Plays the log list under the memory screen by keys, wheel and drag, and checks which pages it
 * lists, what of them shows and where it comes to rest. A test first fills LogPocket or sets flags
 * while the list is closed, then opens it and reads the rows that the opening made. Since a step
 * scrolls over several frames, Settle runs frames until the scroller stands on a whole page, and
 * only then is the selected index compared. OnCanvas and Shown work out what the masks leave of a
 * cell.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class TalkLogTests : InGameMenuTest
{
    private static LogOperator TalkLog => Find<LogOperator>();

    /// <summary>
    /// Read through TalkLog at each use, so the log's operator has to exist, with its controller
    /// set, before a test asks for it.
    /// </summary>
    private static ListScroller List => TalkLog.controller!;

    /// <summary>
    /// The list is evaluated as an argument before OpenFolder runs, so the memory screen has to be
    /// opened first.
    /// </summary>
    private void OpenLog()
    {
        OpenMemoryScreen();
        OpenFolder(Key.L, RequestLockPatternID.LOG, List);
    }

    /// <summary>
    /// Goes back one level only, to the memory screen, so a test can reopen the log with the L key
    /// without opening that screen again.
    /// </summary>
    private void LeaveLog()
    {
        Tap(Key.Escape);
        WaitFor(RequestLockPatternID.MEMORY);
    }

    /// <summary>
    /// A list that has stopped is not enough: at position 3.4 it rounds to 3 and the wait goes on,
    /// at 3 it ends. The step must have begun before this is called, or the rest before the step is
    /// taken for the one after it.
    /// </summary>
    private void Settle() =>
        RunUntil(() => !List.IsScrolling && List.Position == MathF.Round(List.Position), "the log to come to rest on a page");

    /// <summary>
    /// Opens the log twice, with the story flag set in between while the log is closed, and
    /// compares the story keys of both openings.
    /// </summary>
    [Fact]
    public void The_story_pages_come_first_and_change_once_the_crossing_is_found()
    {
        OpenLog();
        Assert.Equal(LogOperator.ForgetKeys, TalkLog.forgetLogList);
        // Nothing has been logged yet, so the story keys make up the entire list of keys.
        Assert.Equal(LogOperator.ForgetKeys, TalkLog.logList);
        Assert.Equal(TalkLog.logCount - 1, TalkLog.selectIndex);
        LeaveLog();

        Flags.setBoolValue(SaveIDWithBoolValue.STORY_RAILROADCROSSING_FOUND, true);
        Tap(Key.L);
        WaitFor(RequestLockPatternID.LOG);
        // Despite its name, forgetLogList holds whichever story keys apply, so with the flag set
        // it equals RememberKeys.
        Assert.Equal(LogOperator.RememberKeys, TalkLog.forgetLogList);
        Assert.Equal("SCENE_REMEMBER_0000", TalkLog.Rows[0].ID);
    }

    [Fact]
    public void Each_key_gives_a_row_for_every_page_the_talk_window_lays_it_out_in_and_an_empty_text_none()
    {
        // The talk window itself, open and laid out, is the measure.
        var talkText = TalkText.Instance!.uiText!;
        var texts = LanguageDictionary.Instance!;
        // The window has to be open and given frames to lay out, or its page count would not be a
        // measure for GetPageCount.
        Switcher.ChangeActive(RegisteredUIID.TEXT_BOX, true);
        RunFrames(20);
        foreach (var language in new[] { "FontPixel_en", "NotoSansMonoC_gr", "FontPixel_jp" })
        {
            // Fonts and texts differ by language, so the same key may fill another number of
            // pages; the frame lets the change take hold before measuring.
            texts.ChangeLanguage(language, false);
            RunFrames(1);
            foreach (var key in new[] { "SCENE_FORGET_0000", "SCENE_REMEMBER_0060", "GALLERY_SHOES_TALK_0010" })
            {
                talkText.Text = texts.GetTextObject(key).text;
                Assert.Equal(talkText.Layout.PageCount, texts.GetPageCount(key));
            }
        }
        // A key without an entry counts as one page, not as none.
        Assert.Equal(1, texts.GetPageCount("NO_SUCH_KEY_0000"));

        // A long line breaks into pages, each a row of its own; a line with no text in this language has none.
        texts.ChangeLanguage("FontPixel_en", false);
        var line = string.Join(' ', Enumerable.Repeat(texts.GetText("SCENE_REMEMBER_0050"), 5));
        // All nine texts of the made-up entry are the same line, so the choice of one among them
        // does not matter to the count.
        texts.textInfos.Add(new Entity_Text("Long", [new Entity_Text.Param("LONG_TALK_0000", "195", Enumerable.Repeat(line, 9).ToArray())]));
        talkText.Text = line;
        // Measured while the talk window is still open; the log's rows are compared with this
        // number after it has closed.
        var pages = talkText.Layout.PageCount;
        Assert.True(pages > 1, "The long line fits one page.");
        Switcher.ChangeActive(RegisteredUIID.TEXT_BOX, false);
        LogPocket.Instance!.InsertLog("LONG_TALK_0000");
        LogPocket.Instance.InsertLog("UI_NOTICE_POST_BACKUP_0000");
        OpenLog();
        // Pages count from 1 within their key, while row indexes count from 0 over the whole list:
        // a line of three pages gives rows with pages 1, 2 and 3.
        Assert.Equal(Enumerable.Range(1, pages), TalkLog.Rows.Where(r => r.ID == "LONG_TALK_0000").Select(r => r.page));
        Assert.DoesNotContain(TalkLog.Rows, r => r.ID == "UI_NOTICE_POST_BACKUP_0000");
        Assert.Equal(Enumerable.Range(0, TalkLog.logCount), TalkLog.Rows.Select(r => r.index));
    }

    /// <summary>
    /// Fills the log to its limit and checks that neither the time of a frame nor the number of
    /// cells grows with the number of rows.
    /// </summary>
    [Fact]
    public void A_log_of_four_thousand_lines_opens_on_its_newest_page_with_a_handful_of_cells()
    {
        var keys = new[] { "GALLERY_MEET195_TALK_0000", "GALLERY_MEET195_TALK_0010", "GALLERY_MEET195_TALK_0020", "GALLERY_SHOES_TALK_0000" };
        var log = LogPocket.Instance!;
        for (var i = 0; i < log.LOG_SIZE; i++)
            log.InsertLog(keys[i % keys.Length]);
        Assert.Equal(4000, log.GetLogs().Count);

        OpenMemoryScreen();
        // Every frame of the opening, the rows made and laid out, stays within a frame at 60 Hz of its own work.
        var longest = 0.0;
        // The key is tapped outside the measured loop, so the loop times the frames that follow
        // the tap, one by one, until the log takes input and has stopped scrolling.
        Tap(Key.L);
        while (Pattern != RequestLockPatternID.LOG || List.IsScrolling)
            longest = Math.Max(longest, WorkTime.Of(() => RunFrames(1)).TotalMilliseconds);
        // 1000 / 60 gives about 16.7 ms, and the slowest single frame is held to it, not the
        // average.
        Assert.True(longest < 1000.0 / 60, $"A frame of the opening took {longest:F1} ms besides what other programs took.");
        // The logged lines alone give 4000 rows or more, and the story pages stand before them.
        Assert.True(TalkLog.logCount >= 4007);
        Assert.Equal(TalkLog.logCount - 1, TalkLog.selectIndex);
        var view = TalkLog.scrollView!;
        // Some 4000 rows share at most 16 cells, so cells must be reused; the same bound is
        // checked again after the jump to the first row.
        Assert.InRange(view.CellCount, 1, 16);
        Assert.InRange(All<LogScrollCell>().Count(c => c.IsVisible), 1, 13);

        Tap(Key.Home);
        Settle();
        Assert.Equal(0, TalkLog.selectIndex);
        Assert.InRange(view.CellCount, 1, 16);
    }

    /// <summary>A rectangle's box on the canvas.</summary>
    private static Rect OnCanvas(RectTransform rect)
    {
        // Two opposite corners are enough for a rectangle that is moved, scaled or flipped. A flip
        // swaps them, so (0,0) and (10,5) may land as (0,0) and (-10,-5); taking the smaller and
        // larger of each coordinate puts them in order again.
        var a = Vector2.Transform(rect.Rect.Min, rect.LocalToCanvas);
        var b = Vector2.Transform(rect.Rect.Max, rect.LocalToCanvas);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>What the masks above the cell leave of it on the canvas; empty when nothing shows.</summary>
    private static Rect Shown(LogScrollCell cell)
    {
        var shown = OnCanvas(RectTransform.Of(cell.SceneObject));
        // Starts at the parent and climbs to the root, narrowing the box at each mask, so nested
        // masks add up.
        for (var up = cell.Transform.Parent; up is not null; up = up.Parent)
        {
            if (up.SceneObject.GetComponent<RectMask>() is not { } mask)
                continue;
            var clip = OnCanvas(mask.RectTransform);
            var min = Vector2.Max(shown.Min, clip.Min);
            // The upper corner is kept from falling below the lower one. A cell from 0 to 100
            // under a mask from 120 to 200 gets 120 for both, a height of zero instead of a
            // negative one.
            shown = Rect.FromMinMax(min, Vector2.Max(min, Vector2.Min(shown.Max, clip.Max)));
        }
        return shown;
    }

    [Fact]
    public void A_page_stands_whole_in_view_and_nothing_of_the_pages_beside_it_shows()
    {
        OpenLog();
        // The log opens on its last page, so one step up is needed for the page read to have a
        // neighbour on both sides.
        Tap(Key.Up);
        Settle();
        var cells = All<LogScrollCell>().Where(c => c.IsVisible).ToList();
        var centred = Assert.Single(cells, c => c.index == TalkLog.selectIndex);
        // Both neighbours must be live, visible cells, or the check that the masks hide them would
        // pass with nothing to hide.
        Assert.Contains(cells, c => c.index == TalkLog.selectIndex + 1);
        Assert.Contains(cells, c => c.index == TalkLog.selectIndex - 1);
        Assert.Equal(OnCanvas(RectTransform.Of(centred.SceneObject)), Shown(centred));
        // The area is zero as soon as either side is, which is how Shown reports a cell that is
        // clipped away.
        foreach (var cell in cells.Where(c => c != centred))
            Assert.True(Shown(cell).Width * Shown(cell).Height == 0f, $"{Shown(cell)} of page {cell.index} shows beside the page read.");
    }

    [Fact]
    public void The_arrows_the_wheel_and_a_drag_turn_the_pages_and_no_step_goes_past_the_last()
    {
        OpenLog();
        var last = TalkLog.logCount - 1;
        Assert.Equal(last, TalkLog.selectIndex);
        Tap(Key.Down);
        Settle();
        Assert.Equal(last, TalkLog.selectIndex);
        Assert.False(List.IsScrolling);

        Tap(Key.Up);
        Settle();
        Assert.Equal(last - 1, TalkLog.selectIndex);

        // The pointer has to be over the list before the wheel turns; one notch of +1 goes one
        // page back.
        Devices.MoveMouse(WindowPoint(List));
        Devices.Scroll(1f);
        RunFrames(2);
        Settle();
        Assert.Equal(last - 2, TalkLog.selectIndex);

        // A drag downwards pulls the earlier pages into view; the list snaps to a page when let go.
        var from = WindowPoint(List);
        Devices.MoveMouse(from);
        RunFrames(1);
        Devices.PressMouse();
        RunFrames(1);
        for (var i = 1; i <= 10; i++)
        {
            // Ten moves of 30, one a frame, make a drag of 300 that the list can follow, where a
            // single jump would give it one move.
            Devices.MoveMouse(from - new Vector2(0f, 30f * i));
            RunFrames(1);
        }
        Devices.ReleaseMouse();
        RunFrames(2);
        Settle();
        // The wheel left the list on last - 2, so the drag must have gone at least one page
        // further; how far depends on the size of a page.
        Assert.InRange(TalkLog.selectIndex, 0, last - 3);
        Assert.Equal(TalkLog.selectIndex, (int)List.Position);

        // It reopens on the page left.
        var left = TalkLog.selectIndex;
        LeaveLog();
        OpenFolder(Key.L, RequestLockPatternID.LOG, List);
        Assert.Equal(left, TalkLog.selectIndex);
    }

    [Fact]
    public void Steps_take_their_times_none_goes_to_the_page_shown_and_a_shorter_log_reopens_on_its_last_page()
    {
        // These lines make the log long enough that the emptied one below is shorter than the page
        // left.
        for (var i = 0; i < 6; i++)
            LogPocket.Instance!.InsertLog("GALLERY_SHOES_TALK_0000");
        OpenLog();
        var last = TalkLog.logCount - 1;
        Assert.Equal(last, TalkLog.selectIndex);
        (InputRequestID step, bool held, int frames, int row)[] steps =
        [
            (InputRequestID.DOWN, false, 0, last),
            (InputRequestID.UP, false, FramesOf(LogOperator.StepScroll), last - 1),
            (InputRequestID.UP, true, FramesOf(0f), last - 2),
            (InputRequestID.DOWN, false, FramesOf(LogOperator.StepScroll), last - 1),
            (InputRequestID.TOP, false, FramesOf(LogOperator.EndScroll), 0),
            (InputRequestID.UP, false, 0, 0),
            (InputRequestID.BOTTOM, false, FramesOf(LogOperator.EndScroll), last),
        ];
        // Each step starts where the one before ended, so the order of the table matters: last,
        // last - 1, last - 2, last - 1, 0, 0, last. A step with nowhere to go must take 0 frames,
        // and a held step goes without the scroll time of a single press.
        foreach (var (step, held, frames, row) in steps)
        {
            Assert.Equal(frames, ScrollFrames(List, step, held));
            Assert.Equal(row, TalkLog.selectIndex);
        }

        // An earlier save loaded with a shorter log: the page left lies past its end.
        LeaveLog();
        Flags.setStringListValue(SaveIDWithStringListValue.logIDs, []);
        OpenFolder(Key.L, RequestLockPatternID.LOG, List);
        // Makes sure that the remembered page, which was last, really lies outside the shorter log
        // before the clamping is checked.
        Assert.True(TalkLog.logCount < last);
        Assert.Equal(TalkLog.logCount - 1, TalkLog.selectIndex);
        Assert.InRange(TalkLog.targetIndex, 0, TalkLog.logCount - 1);
        Settle();
        Assert.Equal(TalkLog.logCount - 1, (int)List.Position);
    }
}
