/*
 * Sets up four bare screens with one widget of each kind under test, and drives them by requests
 * sent straight to the receptor, without keys or mouse. The constructor builds them and waits for
 * the search screen to open. Tests then change flags or the lock pattern, open a screen again so
 * that its widgets reset, send a request and look at the widget's state and the active panels.
 * Flags matter at two moments: some are read when a widget resets, others when a request arrives.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class WidgetTests : UITest
{
    private const string MemoryTab = "Memory";

    private DCScreen search = null!;
    private ChangeUIScript change = null!;
    private EyeScript eye = null!;
    private FolderButtonScript folder = null!;
    private NaviUIScript navi = null!;

    public WidgetTests()
    {
        UseGameContent();
        StartWith((b, canvas) =>
        {
            search = Element<DCScreen>(Rect(b, canvas, "Search", Canvas.Size), RegisteredUIID.SEARCH_SCREEN, 0.2f, 0.2f, true);
            // Search and Memory are the screens the widgets below name as parents, so
            // dontHaveChild is false on both. Gallery and Config are only switched to and keep the
            // default.
            search.dontHaveChild = false;
            Element<DCScreen>(Rect(b, canvas, "Memory", Canvas.Size), RegisteredUIID.MEMORY_SCREEN, 0.2f, 0.2f).dontHaveChild = false;
            Element<DCScreen>(Rect(b, canvas, "Gallery", Canvas.Size), RegisteredUIID.GALLERY_FOLDER, 0.2f, 0.2f);
            Element<DCScreen>(Rect(b, canvas, "Config", Canvas.Size), RegisteredUIID.CONFIG_SCREEN, 0.2f, 0.2f);
            change = Widget<ChangeUIScript>(b, canvas, "Change", RegisteredUIID.SEARCH_SCREEN);
            (change.inputRequestID, change.lockPattern, change.toScreenUIID) =
                (InputRequestID.CONFIG, RequestLockPatternID.SEARCH, RegisteredUIID.CONFIG_SCREEN);
            eye = Widget<EyeScript>(b, canvas, "Eye", RegisteredUIID.SEARCH_SCREEN);
            // The tab belongs to the memory screen, opens the gallery and stays locked until its
            // release flag is true.
            folder = Widget<FolderButtonScript>(b, canvas, "Folder", RegisteredUIID.MEMORY_SCREEN);
            (folder.buttonName, folder.targetUIID, folder.releaseKey) = (MemoryTab, RegisteredUIID.GALLERY_FOLDER, ITEM_HAS_MARBLE);
            // The plate starts 30 wide, which the label widget takes as its minimum width; its
            // margins are 8 on either side of the text.
            var plate = Rect(b, canvas, "Plate", new Vector2(30, 12));
            navi = plate.AddComponent<NaviUIScript>();
            navi.text = Rect(b, plate, "Label", new Vector2(0, 8)).AddComponent<UIText>();
            (navi.left, navi.right) = (8f, 8f);
        });
        // Longer than the 0.2 s opening, so the tests start with the search screen fully open.
        Seconds(0.3f);
    }

    /// <summary>
    /// Widgets sit directly on the canvas and belong to a screen by parentUIID alone, not by their
    /// place in the scene. They start open, take 0.1 s to open or close, and have no ease unless a
    /// test sets one.
    /// </summary>
    private static T Widget<T>(CodeTemplate.Builder b, SceneObject canvas, string name, RegisteredUIID parent)
        where T : DCMoveUI, new()
    {
        var widget = Element<T>(Rect(b, canvas, name, new Vector2(20, 20)), RegisteredUIID.UNKNOWN, 0.1f, 0.1f, true);
        widget.parentUIID = parent;
        widget.openEaseType = widget.closeEaseType = Ease.Unset;
        return widget;
    }

    /// <summary>
    /// Asks for the screen to be active even if it already is, which makes its widgets reset and
    /// read their flags again.
    /// </summary>
    private static void Reopen(RegisteredUIID screen)
    {
        Panels.ChangeActive(screen, true);
    }

    [Fact]
    public void A_locked_switch_button_stays_hidden_until_its_flag_is_true_at_a_reset_and_then_acts_for_good()
    {
        change.releaseKey = ITEM_HAS_MARBLE;
        change.released = false;
        Reopen(RegisteredUIID.SEARCH_SCREEN);
        Seconds(0.3f);
        Assert.False(change.SceneObject.ActiveSelf);
        // The hidden button must also ignore its request, not merely be out of sight.
        Receptor.Request(InputRequestID.CONFIG, false);
        Assert.False(Panels.IsActive(RegisteredUIID.CONFIG_SCREEN));

        Flags.setBoolValue(ITEM_HAS_MARBLE, true);
        Reopen(RegisteredUIID.SEARCH_SCREEN);
        // The flag is true only during the reopening and false again before the wait. The button
        // shows all the same, so release is decided at the reset and then kept in released.
        Flags.setBoolValue(ITEM_HAS_MARBLE, false);
        Seconds(0.3f);
        Assert.True(change.released && change.SceneObject.ActiveSelf);
        Receptor.Request(InputRequestID.CONFIG, false);
        Assert.True(Panels.IsActive(RegisteredUIID.CONFIG_SCREEN));
        Assert.True(change.selected);
    }

    [Fact]
    public void The_chosen_button_holds_its_place_while_the_screen_it_started_closes()
    {
        var rect = change.rectTransform!;
        // An ease and an end at (0, -40) give the button somewhere to go. Closing takes it 0.1 s,
        // so after 0.15 s a button that had followed its screen would no longer be at zero.
        change.closeEaseType = Ease.Linear;
        change.endPosition = new Vector2(0, -40);
        Receptor.Request(InputRequestID.CONFIG, false);
        Panels.ChangeActive(RegisteredUIID.SEARCH_SCREEN, false);
        Seconds(0.15f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    /// <summary>
    /// Each name spoils one condition and leaves the other two good, so a failure points to the
    /// check that is missing.
    /// </summary>
    public static TheoryData<string> EyeRefusals => ["pattern", "mute", "value"];

    [Theory]
    [MemberData(nameof(EyeRefusals))]
    public void The_eye_ignores_its_request_outside_free_search_while_muted_or_for_another_button(string refusal)
    {
        if (refusal == "pattern")
            Receptor.ChangeLockPattern(RequestLockPatternID.MEMORY);
        if (refusal == "mute")
            Flags.setBoolValue(GIMICK_T195_MUTE, true);
        // The eye shares the BUTTON request with other buttons and tells its own by the string, so
        // "Item" must leave it alone.
        Receptor.RequestWithString(InputRequestID.BUTTON, refusal == "value" ? "Item" : EyeScript.EyeValue);
        Assert.False(eye.selected);
        Assert.False(Driver.IsAllPause());
    }

    [Fact]
    public void The_eye_pauses_the_world_and_switches_from_search_to_memories_and_hides_while_muted()
    {
        Receptor.RequestWithString(InputRequestID.BUTTON, EyeScript.EyeValue);
        Assert.True(eye.selected && Driver.IsAllPause());
        // Read straight after the request, while the switch is still under way: search is the
        // screen being left and memory the one to come. Closing and opening take 0.2 s each, which
        // the 0.5 s wait covers.
        Assert.Equal((RegisteredUIID.SEARCH_SCREEN, RegisteredUIID.MEMORY_SCREEN), (Panels.transitionUIID, Panels.nextUIID));
        Seconds(0.5f);
        Assert.True(Panels.IsActive(RegisteredUIID.MEMORY_SCREEN));

        Flags.setBoolValue(GIMICK_T195_MUTE, true);
        // The mute flag hides the eye at the next reset, so the search screen is opened again
        // before looking.
        Reopen(RegisteredUIID.SEARCH_SCREEN);
        Assert.False(eye.DCActive);
    }

    [Fact]
    public void A_folder_tab_opened_often_while_locked_registers_once_and_leaves_no_listener_behind_once_closed()
    {
        Receptor.ChangeLockPattern(RequestLockPatternID.MEMORY);
        // Three openings while locked give the tab three chances to register its listener. The
        // request after them must not select it, as its flag is still false.
        for (var i = 0; i < 3; i++)
        {
            Reopen(RegisteredUIID.MEMORY_SCREEN);
            Seconds(0.3f);
        }
        Receptor.RequestWithString(InputRequestID.BUTTON, MemoryTab);
        Assert.False(folder.selected);

        Flags.setBoolValue(ITEM_HAS_MARBLE, true);
        Reopen(RegisteredUIID.MEMORY_SCREEN);
        Seconds(0.3f);
        Receptor.ChangeLockPattern(RequestLockPatternID.MEMORY);
        Receptor.RequestWithString(InputRequestID.BUTTON, MemoryTab);
        Assert.True(folder.selected);
        Seconds(0.5f);
        Assert.True(Panels.IsActive(RegisteredUIID.GALLERY_FOLDER));

        // The gallery has replaced the memory screen by now. Clearing selected and setting the
        // pattern that let the tab act before means a listener left behind would set selected
        // again.
        folder.selected = false;
        Receptor.ChangeLockPattern(RequestLockPatternID.MEMORY);
        Receptor.RequestWithString(InputRequestID.BUTTON, MemoryTab);
        Assert.False(folder.selected);
    }

    [Fact]
    public void A_label_plate_widens_to_its_text_between_its_margins_each_time_it_turns_on()
    {
        Assert.Equal(30f, navi.minWidth);
        navi.text!.Text = "Walk";
        // The width is worked out when the plate turns on, so the text is changed first and the
        // plate then switched off and on.
        navi.SceneObject.SetActive(false);
        navi.SceneObject.SetActive(true);
        Assert.Equal(8f + navi.text.Layout.PreferredSize.X + 8f + NaviUIScript.Padding, navi.rectTransform!.Size.X);
    }
}
