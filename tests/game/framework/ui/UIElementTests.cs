/*
 * Tests how the controller opens, closes and switches UI elements, on a scene of five Panel
 * elements with different default states, times and parents. The constructor runs the first frame,
 * sets its journal lines aside and then subscribes a watcher to three screens, so the tests start
 * from a settled scene with an empty journal. They drive the controller by id and check two
 * records: the journal, which holds the hooks of the elements, and the watcher's notices, which
 * subscribers receive. Times are given in seconds and turned into whole frames.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class UIElementTests : FrameworkTest
{
    private const int FramesPerSecond = 60;

    private readonly List<string> heard = [];
    private readonly Dictionary<string, Panel> elements = [];
    /// <summary>
    /// A copy of the lines from the scene's start, taken because the journal itself is emptied
    /// right after.
    /// </summary>
    private readonly List<string> firstFrame;
    private readonly UIWatcher watcher;

    public UIElementTests()
    {
        DefineScene("Screens", b =>
        {
            var root = BaseSystem(b);
            root.AddComponent<InputReceptor>();
            root.AddComponent<DCScriptletController>();
            Add(Panel.On(b.Root("Launch"), RegisteredUIID.LAUNCH_SCREEN, open: true, 0.5f, 0.5f));
            Add(Panel.On(b.Root("Title"), RegisteredUIID.TITLE_SCREEN, open: false, 1f, 1f));
            // Only the menu passes its state down to children. Its opening and closing times
            // differ, so a test can tell which of the two was used.
            Add(Panel.On(b.Root("Menu"), RegisteredUIID.ITEM_SCREEN, open: false, 1f, 0.5f, hasChildren: true));
            Add(Panel.On(b.Root("Dialog"), RegisteredUIID.ITEM_DIALOG, open: false, 0.5f, 0.5f, RegisteredUIID.ITEM_SCREEN));
            // The title passes nothing down, so the first reset leaves this one as the scene made it.
            Add(Panel.On(b.Root("Hint"), RegisteredUIID.ACTION_ITEMICON, open: true, 0.2f, 0.2f, RegisteredUIID.TITLE_SCREEN));
        });
        LoadAndStart("Screens");
        firstFrame = [.. Journal.Lines];
        Journal.Lines.Clear();
        // Subscribed after the first frame, so what the scene opens at its start is not in heard.
        watcher = new UIWatcher(heard);
        foreach (var id in new[] { RegisteredUIID.LAUNCH_SCREEN, RegisteredUIID.TITLE_SCREEN, RegisteredUIID.ITEM_SCREEN })
            Panels.AddChangedUIIDHandler(id, watcher);
    }

    private static DCScriptletController Panels => DCScriptletController.Instance!;

    private Panel Element(string name) => elements[name];

    /// <summary>
    /// Keyed by Label, which Panel.On takes from the object's name; two objects of one name would
    /// overwrite each other.
    /// </summary>
    private void Add(Panel panel) => elements[panel.Label] = panel;

    /// <summary>
    /// Rounds to the nearest frame, so a product that falls just under a whole number does not lose
    /// one: 0.45 s gives 27 frames.
    /// </summary>
    private void Seconds(float seconds) => RunFrames((int)MathF.Round(seconds * FramesPerSecond));

    [Fact]
    public void The_first_frame_opens_what_is_open_by_default_and_hides_the_rest_at_once()
    {
        Assert.Equal(["Launch.reset", "Launch.open", "Title.reset", "Title.off", "Menu.reset", "Menu.off",
            "Dialog.reset", "Dialog.off"], firstFrame);
        Assert.True(Panels.IsActive(RegisteredUIID.LAUNCH_SCREEN));
        Assert.False(Element("Title").SceneObject.ActiveSelf);
        var hint = Element("Hint");
        Assert.True(hint.DCActive && hint.SceneObject.ActiveSelf);
        // The hint is open in itself and its object is on, but its parent, the title, is closed,
        // so it does not count as active in the hierarchy.
        Assert.False(hint.DCActiveInHierarchy);
        // No element in this scene has the VOLTA id; such a request is ignored and reports a time
        // of zero.
        Assert.Equal(0f, Panels.ChangeActive(RegisteredUIID.VOLTA, true));
    }

    [Fact]
    public void An_opening_closed_midway_runs_back_over_the_time_it_had_opened_and_never_ends_its_opening()
    {
        Assert.Equal(1f, Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true));
        Seconds(0.4f);
        // The call returns the plain closing time, while the hook below is told 0.90: the 0.4 s
        // already opened plus the 0.5 s of closing.
        Assert.Equal(0.5f, Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, false));

        Assert.Equal(["Menu.reset", "Menu.open", "Menu.undo open 0.90", "Menu.close back"], Journal.For("Menu"));
        // Stops just before the 0.9 s are over, and the next step passes them, which shows that
        // the object turns off by the longer time and not after 0.5 s.
        Seconds(0.85f);
        Assert.True(Element("Menu").SceneObject.ActiveSelf);
        Seconds(0.1f);
        Assert.False(Element("Menu").SceneObject.ActiveSelf);
        // "ITEM_SCREEN opened" is missing on purpose: an opening that was reversed never reports
        // its end.
        Assert.Equal(["ITEM_SCREEN opening", "ITEM_SCREEN closing", "ITEM_SCREEN closed"],
            heard.FindAll(h => h.StartsWith("ITEM", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_closing_reversed_twice_counts_only_the_time_of_its_own_closing()
    {
        // The launch screen opens by default in 0.5 s; this lets it finish, so that the next call
        // starts a true closing.
        Seconds(0.6f);
        Journal.Lines.Clear();
        Panels.ChangeActive(RegisteredUIID.LAUNCH_SCREEN, false);
        Seconds(0.2f);
        Panels.ToggleActive(RegisteredUIID.LAUNCH_SCREEN);
        // Outlasts the 0.70 s of the way back, so "opened" is written and the second closing
        // starts afresh.
        Seconds(0.75f);
        Panels.ChangeActive(RegisteredUIID.LAUNCH_SCREEN, false);
        Seconds(0.1f);
        Panels.ToggleActive(RegisteredUIID.LAUNCH_SCREEN);

        // The way back takes half a second plus the time spent closing: 0.5 + 0.2 = 0.70, then 0.5
        // + 0.1 = 0.60. If the first closing were carried over, the second value would be 0.80.
        Assert.Equal(["Launch.close", "Launch.undo close 0.70", "Launch.open back", "Launch.opened",
            "Launch.close", "Launch.undo close 0.60", "Launch.open back"], Journal.Lines);
    }

    [Fact]
    public void Opening_an_open_element_again_replays_its_opening_from_its_default_state()
    {
        Panels.ChangeActive(RegisteredUIID.TITLE_SCREEN, true);
        Seconds(1.1f);
        Journal.Lines.Clear();

        Panels.ChangeActive(RegisteredUIID.TITLE_SCREEN, true);
        Panels.ChangeActive(RegisteredUIID.LAUNCH_SCREEN, true);

        // Closed by default, the title is hidden at once before it opens; the launch screen just opens again.
        Assert.Equal(["Title.reset", "Title.off", "Title.open", "Launch.reset", "Launch.open"], Journal.Lines);
        Seconds(1.05f);
        // The replay ends like an ordinary opening and tells subscribers so.
        Assert.Equal("TITLE_SCREEN opened", heard[^1]);
    }

    [Fact]
    public void An_element_opened_under_a_hidden_parent_waits_and_plays_its_opening_and_closing_with_the_parent()
    {
        var dialog = Element("Dialog");
        // Sets the element's own state without going through the controller. Its object turns on,
        // but no opening is played while the parent is closed.
        dialog.SetDCActive(true);
        Assert.True(dialog.SceneObject.ActiveSelf && dialog.DCActive);
        Assert.False(Panels.IsActive(RegisteredUIID.ITEM_DIALOG));
        Assert.DoesNotContain("Dialog.open", Journal.Lines);

        Assert.Equal(1f, Panels.ToggleActive(RegisteredUIID.ITEM_SCREEN));
        Assert.Equal("Dialog.open", Journal.Lines[^1]);
        Assert.True(Panels.IsActive(RegisteredUIID.ITEM_DIALOG));

        // Closed in the same frame in which it opened, so the dialog has opened for 0 s and its
        // way back is only its closing time, 0.50.
        Assert.Equal(0.5f, Panels.ToggleActive(RegisteredUIID.ITEM_SCREEN));
        Seconds(0.6f);
        Assert.Equal(["Dialog.open", "Dialog.undo open 0.50", "Dialog.close back", "Dialog.closed", "Dialog.off"],
            Journal.For("Dialog"));
        // The parent's closing turns the object off but leaves the dialog's own state open.
        Assert.True(dialog.DCActive);
        Assert.False(dialog.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_screen_change_opens_the_next_screen_exactly_when_the_closing_one_turns_off()
    {
        Seconds(0.6f);
        heard.Clear();
        // Emptied so that the indexes used below count from this screen change.
        watcher.Times.Clear();

        // The result covers the whole change: 0.5 s for the launch screen to close plus 1 s for
        // the title to open.
        Assert.Equal(1.5f, Panels.ChangeScreen(RegisteredUIID.LAUNCH_SCREEN, RegisteredUIID.TITLE_SCREEN));
        Assert.Equal(RequestLockPatternID.INVALID, InputReceptor.Instance!.GetLockPattern());
        Assert.Equal((RegisteredUIID.LAUNCH_SCREEN, RegisteredUIID.TITLE_SCREEN), (Panels.GetTransitionID(), Panels.GetNextID()));
        // Ends just short of the 0.5 s closing, when the title must not have started; the 0.1 s
        // that follows crosses that point.
        Seconds(0.45f);
        Assert.Equal(["LAUNCH_SCREEN closing"], heard);
        Seconds(0.1f);

        Assert.Equal(["LAUNCH_SCREEN closing", "LAUNCH_SCREEN closed", "TITLE_SCREEN opening"], heard);
        var closed = watcher.Times[1].At;
        // The same game time on both entries means that the title opens in the very frame in which
        // the launch screen turns off.
        Assert.Equal(closed, watcher.Times[2].At);
        // UNKNOWN stands for no change under way; the ids are given up as soon as the next screen
        // starts to open, not when it has finished.
        Assert.Equal(RegisteredUIID.UNKNOWN, Panels.GetTransitionID());
    }

    [Fact]
    public void A_screen_change_from_a_closed_screen_waits_until_its_object_next_turns_off()
    {
        Panels.ChangeScreen(RegisteredUIID.ITEM_SCREEN, RegisteredUIID.TITLE_SCREEN);
        // The menu is closed already, so there is no turning off to set the change going, however
        // long the wait. The request stays pending.
        Seconds(2f);
        Assert.False(Panels.IsActive(RegisteredUIID.TITLE_SCREEN));

        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Seconds(1.1f);
        Assert.False(Panels.IsActive(RegisteredUIID.TITLE_SCREEN));
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, false);
        // Passes the menu's 0.5 s of closing; its object then turns off, which is what the pending
        // change was waiting for.
        Seconds(0.6f);

        Assert.True(Panels.IsActive(RegisteredUIID.TITLE_SCREEN));
        Assert.Equal(RegisteredUIID.UNKNOWN, Panels.GetNextID());
    }

    [Fact]
    public void A_subscriber_hears_the_four_notices_in_order_and_one_that_comes_or_goes_mid_notice_waits_for_the_next()
    {
        var late = new UIWatcher([]);
        var leaving = new UIWatcher([]);
        Panels.AddChangedUIIDHandler(RegisteredUIID.TITLE_SCREEN, leaving);
        watcher.OnStartOpen = id =>
        {
            // Removes itself first, so the subscriptions change during one notice only.
            watcher.OnStartOpen = null;
            Panels.AddChangedUIIDHandler(id, late);
            Panels.RemoveChangedUIIDHandler(id, leaving);
        };
        Panels.ChangeActive(RegisteredUIID.TITLE_SCREEN, true);
        Seconds(1.1f);
        Panels.ChangeActive(RegisteredUIID.TITLE_SCREEN, false);
        Seconds(1.1f);

        Assert.Equal(["TITLE_SCREEN opening", "TITLE_SCREEN opened", "TITLE_SCREEN closing", "TITLE_SCREEN closed"],
            heard.FindAll(h => h.StartsWith("TITLE", StringComparison.Ordinal)));
        // Subscribed during "opening", it hears nothing of that notice and starts with "opened".
        Assert.Equal(["opened", "closing", "closed"], late.Times.ConvertAll(t => t.What));
        // Removed by the watcher during the first notice, it does not hear even that one.
        Assert.Empty(leaving.Times);
    }

    [Fact]
    public void A_notice_allocates_nothing()
    {
        var counter = new Counter();
        Panels.AddChangedUIIDHandler(RegisteredUIID.ITEM_DIALOG, counter);
        Panels.AddChangedUIIDHandler(RegisteredUIID.ITEM_DIALOG, counter);

        var allocated = Allocations.Steady(() =>
        {
            Panels.NoticeStartOnEnabledUIID(RegisteredUIID.ITEM_DIALOG);
            Panels.NoticeEndOnDisabledUIID(RegisteredUIID.ITEM_DIALOG);
            // Nobody subscribes to UNKNOWN here, so a notice without a listener is measured too.
            Panels.NoticeStartOnEnabledUIID(RegisteredUIID.UNKNOWN);
        });

        Assert.Equal(0, allocated);
        // Shows that the notices arrived; zero allocations would mean nothing if none had been
        // delivered.
        Assert.True(counter.Count >= 4);
    }

    [Fact]
    public void An_element_that_starts_later_is_reset_at_once_and_a_destroyed_one_is_gone()
    {
        var late = new SceneObject("Late");
        // The object is off while the panel is added and filled in, so the element starts with its
        // id and times set and not with the defaults.
        late.SetActive(false);
        Panel.On(late, RegisteredUIID.TALK_SCREEN, open: true, 0.3f, 0.3f);
        late.SetActive(true);
        RunFrames(1);
        Assert.Equal(["Late.reset", "Late.open"], Journal.For("Late"));
        Assert.True(Panels.IsActive(RegisteredUIID.TALK_SCREEN));

        Panels.DestroyUI(RegisteredUIID.TALK_SCREEN);
        RunFrames(1);
        Assert.False(EngineObject.Alive(late));
        // Once destroyed, the id behaves like one that was never registered: the call reports zero
        // and changes nothing.
        Assert.Equal(0f, Panels.ChangeActive(RegisteredUIID.TALK_SCREEN, false));
        Assert.False(Panels.IsActive(RegisteredUIID.TALK_SCREEN));
    }

    /// <summary>
    /// Only raises a number, because UIWatcher builds a string for each notice and would spoil a
    /// measurement of allocations.
    /// </summary>
    private sealed class Counter : ChangeUIIDHandler
    {
        public int Count;

        public void StartOnEnabledUIID(RegisteredUIID id) => Count++;
        public void EndOnEnabledUIID(RegisteredUIID id) => Count++;
        public void StartOnDisabledUIID(RegisteredUIID id) => Count++;
        public void EndOnDisabledUIID(RegisteredUIID id) => Count++;
    }
}
