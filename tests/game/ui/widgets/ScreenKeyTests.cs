/*
 * Builds a small set of screens in code and drives it through key taps alone, so a press has to
 * pass the bindings, the input services and a button before a panel changes. The constructor lays
 * out the panels and buttons, adds the input services and waits until the search screen has
 * opened. The tests then follow two things side by side: which panels are active, and which lock
 * pattern the receptor holds. That pattern decides which buttons answer a key, and it reads
 * INVALID while the dialog opens or closes.
 */
using Lamplight.Game;
using static Lamplight.Game.RequestLockPatternID;

namespace Lamplight.Tests;

/// <summary>
/// A settings screen and a dialog on it, opened and closed by real key presses through the game's bindings and
/// input services, with the screen-switch buttons that carry the presses: O opens the screen, Enter the dialog,
/// Enter again closes the dialog, Escape goes back to the search screen.
/// </summary>
public sealed class ScreenKeyTests : UITest
{
    /// <summary>
    /// Seconds that a screen or the dialog takes to open, and again to close. Waiting this long
    /// after a press lets the pattern go from INVALID to that of the panel now in front.
    /// </summary>
    private const float Open = 0.3f;

    private DCScreen search = null!;
    private DCScreen settings = null!;
    private DCDialog dialog = null!;

    public ScreenKeyTests()
    {
        UseGameContent();
        // With the game's bindings, O reaches the CONFIG request, Enter reaches OK and Escape
        // reaches BACK, which are the requests the buttons below listen for.
        Input.UseBindings(GameBindings.Load());
        StartWith((b, canvas) =>
        {
            search = Screen(b, canvas, RegisteredUIID.SEARCH_SCREEN, SEARCH, open: true);
            settings = Screen(b, canvas, RegisteredUIID.CONFIG_SCREEN, CONFIG);
            // This is what makes the driver report a full pause while the settings are open; the
            // pause is gone again once the search screen is back.
            settings.isPauseScreen = true;
            // The dialog holds OK_CANCEL while open. Its closing pattern UNDO brings back the one
            // in force before it, here CONFIG, so the settings' buttons work again.
            dialog = Element<DCDialog>(Rect(b, canvas, "Quit", new Vector2(120, 60)), RegisteredUIID.QUIT_DIALOG, Open, Open);
            (dialog.openLockPatternID, dialog.closeLockPatternID, dialog.dontHaveChild) = (OK_CANCEL, UNDO, false);
            Button(b, search, "Config", InputRequestID.CONFIG, SEARCH, to: RegisteredUIID.CONFIG_SCREEN);
            // This button and the dialog's Yes share the OK request, and their lock patterns alone
            // keep them apart: under CONFIG Enter opens the dialog, under OK_CANCEL it closes it.
            Button(b, settings, "Quit", InputRequestID.OK, CONFIG, to: RegisteredUIID.QUIT_DIALOG);
            Button(b, dialog, "Yes", InputRequestID.OK, OK_CANCEL, kill: RegisteredUIID.QUIT_DIALOG);
            Button(b, settings, "Back", InputRequestID.BACK, CONFIG, kill: RegisteredUIID.CONFIG_SCREEN,
                to: RegisteredUIID.SEARCH_SCREEN);
        });
        SceneObject.Instantiate(Assets.Load<Template>("templates/InputServices")!);
        Seconds(0.5f);
    }

    private static RequestLockPatternID Pattern => Receptor.GetLockPattern();

    private static DCScreen Screen(CodeTemplate.Builder b, SceneObject canvas, RegisteredUIID id,
        RequestLockPatternID pattern, bool open = false)
    {
        var screen = Element<DCScreen>(Rect(b, canvas, id.ToString(), Canvas.Size), id, Open, Open, open);
        (screen.lockPatternID, screen.dontHaveChild) = (pattern, false);
        return screen;
    }

    /// <summary>
    /// A button can open one panel, close another, or do both as Back does; an id left at UNKNOWN
    /// means that half is not used.
    /// </summary>
    private static void Button(CodeTemplate.Builder b, DCScriptlet on, string name, InputRequestID request,
        RequestLockPatternID pattern, RegisteredUIID to = RegisteredUIID.UNKNOWN,
        RegisteredUIID kill = RegisteredUIID.UNKNOWN)
    {
        var button = Element<ChangeUIScript>(Rect(b, on.SceneObject, name, new Vector2(40, 16)), RegisteredUIID.UNKNOWN,
            0.1f, 0.1f, open: true);
        (button.parentUIID, button.inputRequestID, button.lockPattern) = (on.selfUIID, request, pattern);
        (button.toScreenUIID, button.killScreenUIID) = (to, kill);
    }

    /// <summary>
    /// The two frames give the tap time to become a request and the request time to act on the
    /// panels before anything is asserted.
    /// </summary>
    private void Press(Key key)
    {
        Host.Input.Tap(key);
        RunFrames(2);
    }

    [Fact]
    public void Keys_open_the_settings_and_a_dialog_on_it_and_close_both_with_their_lock_patterns()
    {
        Assert.Equal(SEARCH, Pattern);
        Press(Key.O);
        Assert.True(Panels.IsActive(RegisteredUIID.CONFIG_SCREEN));
        Assert.True(Driver.IsAllPause());
        Seconds(Open);
        Assert.Equal(CONFIG, Pattern);

        Press(Key.Enter);
        Assert.True(Panels.IsActive(RegisteredUIID.QUIT_DIALOG));
        // The dialog is active at once, but its pattern comes only when the opening time is over,
        // so a quick second Enter would find no button to act on.
        Assert.Equal(INVALID, Pattern);
        Seconds(Open);
        Assert.Equal(OK_CANCEL, Pattern);

        Press(Key.Enter);
        Assert.False(Panels.IsActive(RegisteredUIID.QUIT_DIALOG));
        Assert.Equal(INVALID, Pattern);
        Seconds(Open);
        Assert.Equal(CONFIG, Pattern);
        Assert.True(Panels.IsActive(RegisteredUIID.CONFIG_SCREEN));

        Press(Key.Escape);
        Assert.False(Panels.IsActive(RegisteredUIID.CONFIG_SCREEN));
        // Settings take 0.3 s to close and search 0.3 s to open, so the wait covers both, 0.6 s in
        // all.
        Seconds(2 * Open);
        Assert.True(Panels.IsActive(RegisteredUIID.SEARCH_SCREEN));
        Assert.Equal(SEARCH, Pattern);
        Assert.False(Driver.IsAllPause());
    }

    /// <summary>
    /// The pattern here is SEARCH, while the buttons for Enter and Escape want CONFIG or OK_CANCEL,
    /// so neither key may open anything or change the pattern.
    /// </summary>
    [Fact]
    public void A_key_is_ignored_outside_its_button_s_lock_pattern()
    {
        Press(Key.Enter);
        Press(Key.Escape);
        Assert.False(Panels.IsActive(RegisteredUIID.QUIT_DIALOG) || Panels.IsActive(RegisteredUIID.CONFIG_SCREEN));
        Assert.Equal(SEARCH, Pattern);
    }
}
