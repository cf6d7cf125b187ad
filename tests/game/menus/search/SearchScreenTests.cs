/*
 * Covers what the search screen offers besides walking: the settings, the words of the search key
 * and the quit dialog. Screens open and close over several frames, so each step waits for the lock
 * pattern that shows who takes input: SEARCH, CONFIG or OK_CANCEL. Cancel steps back from
 * OK_CANCEL to CONFIG and then to SEARCH. Quitting is observed through Application.IsRunning,
 * which the confirmed dialog turns false.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class SearchScreenTests : SearchTest
{
    private static bool SettingsOpen => Screens.IsActive(RegisteredUIID.CONFIG_SCREEN);

    [Fact]
    public void The_config_key_opens_the_settings_while_Hal_explores_and_back_returns_to_the_road()
    {
        Host.Input.Tap(Key.O);
        RunFrames(2);
        Assert.True(SettingsOpen);
        RunUntil(() => LockPattern == RequestLockPatternID.CONFIG, "the settings to take input");
        Host.Input.Tap(Key.Escape);
        RunUntil(() => LockPattern == RequestLockPatternID.SEARCH, "the road to take input again");
        Assert.False(SettingsOpen);
    }

    [Fact]
    public void A_click_on_the_words_of_the_settings_key_opens_the_settings()
    {
        // The strip fades in, so the click waits until it is fully shown.
        RunUntil(() => Named("SettingsPair").GetComponent<CanvasGroup>()!.Alpha == 1f, "the strip to show");
        ClickOn(Named("SettingsPair"));
        RunUntil(() => LockPattern == RequestLockPatternID.CONFIG, "the settings to take input");
    }

    [Fact]
    public void The_words_of_the_search_key_show_only_while_something_is_in_front_of_Hal_for_OK_to_search()
    {
        var words = Named("WhileTarget").GetComponent<CanvasGroup>()!;
        // Hal is put at a fixed place so that the box made below, 10 units to his right, is what
        // he has in front of him.
        PlaceHal(-200f);
        RunFrames(40);
        Assert.Equal(0f, words.Alpha);
        // Alpha alone only hides the words; a transparent group that still blocked raycasts would
        // go on catching clicks.
        Assert.False(words.BlocksRaycasts, "A click on the hidden words would search nothing.");
        var box = Searchable("Box", -190f);
        RunUntil(() => words.Alpha == 1f, "the words to show with the box in front of Hal");
        Assert.True(words.BlocksRaycasts);
        box.KillDiorama();
        RunUntil(() => words.Alpha == 0f, "the words to go with the box gone");
    }

    /// <summary>
    /// Each row spoils one condition: the first has the right pattern but suicide mode, the other
    /// two have normal mode but a pattern other than SEARCH.
    /// </summary>
    [Theory]
    [InlineData(RequestLockPatternID.SEARCH, true)]
    [InlineData(RequestLockPatternID.TEXTBOX, false)]
    [InlineData(RequestLockPatternID.INVALID, false)]
    public void The_config_request_acts_only_in_free_exploration_and_never_in_suicide_mode(RequestLockPatternID pattern,
        bool suicide)
    {
        InputReceptor.Instance!.ChangeLockPattern(pattern);
        Hal.isSuicide = suicide;
        // The request is sent straight to the script, because a key press would first be filtered
        // by the lock pattern and might never reach the check.
        Components.First<SearchScreenScript>().Request(InputRequestID.CONFIG, false);
        RunFrames(1);
        Assert.False(SettingsOpen);
    }

    [Fact]
    public void Quit_dialog_names_the_last_save_after_one_keeps_its_own_words_before_and_closes_on_cancel()
    {
        Screens.ChangeActive(RegisteredUIID.CONFIG_SCREEN, true);
        RunUntil(() => LockPattern == RequestLockPatternID.CONFIG, "the settings to take input");
        var exit = Components.First<SystemExitExtention>();
        var words = LanguageDictionary.Instance!;

        Components.First<CQuitDialogButton>().OnConfirm();
        RunUntil(() => LockPattern == RequestLockPatternID.OK_CANCEL, "the quit dialog to take input");
        // No save exists yet, so the dialog says so and its second line, for the time and place,
        // stays empty.
        Assert.Equal(words.GetText("UI_QUIT_NOSAVE_0000"), exit.lastSaveText!.Text);
        Assert.Equal("", exit.lastSaveInfoText!.Text);
        Host.Input.Tap(Key.Escape);
        RunUntil(() => LockPattern == RequestLockPatternID.CONFIG, "the settings to take input again");
        Assert.False(Screens.IsActive(RegisteredUIID.QUIT_DIALOG));
        Assert.True(SettingsOpen);

        NoSceneSaveData.Instance!.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        // The save is taken over the next frames and written in the background; both waits must
        // pass before the dialog is opened again, or it could still find no save.
        ScreenCaptureCamera.Instance!.TakeSave(true, "", "");
        RunFrames(2);
        SBox.I().SaveWait();
        Components.First<CQuitDialogButton>().OnConfirm();
        RunUntil(() => LockPattern == RequestLockPatternID.OK_CANCEL, "the quit dialog to take input");
        var saver = DataSaver.Instance!;
        Assert.Equal(words.GetText(SystemExitExtention.LastSavedText), exit.lastSaveText.Text);
        // The second line joins time and scene with one space. The next assertion rules out an
        // empty scene name, which this comparison alone would let through.
        Assert.Equal(saver.GetLastSaveTime() + " " + saver.GetLastSaveScene(), exit.lastSaveInfoText.Text);
        Assert.NotEqual("", saver.GetLastSaveScene());
        // Opening the dialog must not quit by itself; only the Enter that follows does.
        Assert.True(Application.IsRunning);
        Host.Input.Tap(Key.Enter);
        RunFrames(2);
        Assert.False(Application.IsRunning);
    }

    [Fact]
    public void A_click_on_no_closes_the_quit_dialog_and_one_on_yes_quits()
    {
        Screens.ChangeActive(RegisteredUIID.CONFIG_SCREEN, true);
        RunUntil(() => LockPattern == RequestLockPatternID.CONFIG, "the settings to take input");
        Components.First<CQuitDialogButton>().OnConfirm();
        RunUntil(() => LockPattern == RequestLockPatternID.OK_CANCEL, "the quit dialog to take input");
        // A refusal returns to the settings, not to the road, so the quit button can be used again
        // straight away.
        ClickOn(Named("No"));
        RunUntil(() => LockPattern == RequestLockPatternID.CONFIG, "the settings to take input again");
        Components.First<CQuitDialogButton>().OnConfirm();
        RunUntil(() => LockPattern == RequestLockPatternID.OK_CANCEL, "the quit dialog to take input");
        ClickOn(Named("Yes"));
        Assert.False(Application.IsRunning);
    }

    [Fact]
    public void Ok_and_cancel_do_nothing_while_the_quit_dialog_is_closed()
    {
        var exit = Components.First<SystemExitExtention>();
        // Requests are handed over directly although the dialog is closed, so the script itself
        // has to ignore them. An OK acted on here would end the game.
        exit.Request(InputRequestID.OK, false);
        exit.Request(InputRequestID.CANCEL, false);
        Assert.True(Application.IsRunning);
        Assert.Equal(RequestLockPatternID.SEARCH, LockPattern);
    }
}
