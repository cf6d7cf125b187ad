/*
 * Exercises what DCScreen and DCDialog do to the rest of the game when they open and close: the
 * input lock pattern, the driver's pause, the music filter, a post effect and a follow-up event.
 * The constructor builds one screen and one dialog with 0.5 s for each move, a camera with the
 * effect, and the event, and puts the music player and the effect controller on the root. Tests
 * set fields on these objects before they request a change, and mostly wait 0.55 s to get just
 * past a move.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class ScreenDialogTests : UITest
{
    private const string EffectName = "UIPageTransition";

    private DCScreen screen = null!;
    private DCDialog dialog = null!;
    private PostEffect effect = null!;
    private MultiMethodScript replacement = null!;
    private readonly AudioMixer mixer;

    public ScreenDialogTests()
    {
        // The content has to be in use before the mixer is loaded from it, and the mixer has to be
        // loaded before StartWith hands it to the SyncBGMPlayer.
        UseGameContent();
        mixer = Assets.Load<AudioMixer>("data/mixer")!;
        StartWith((b, canvas) =>
        {
            screen = Element<DCScreen>(Rect(b, canvas, "Screen", Canvas.Size), RegisteredUIID.ITEM_SCREEN, 0.5f, 0.5f);
            dialog = Element<DCDialog>(Rect(b, canvas, "Dialog", new Vector2(120, 60)), RegisteredUIID.ITEM_DIALOG,
                0.5f, 0.5f);
            var camera = b.Root("Camera");
            camera.AddComponent<Camera>();
            effect = camera.AddComponent<PostEffect>();
            effect.name = EffectName;
            effect.ease = Ease.Linear;
            replacement = b.Root("Event").AddComponent<MultiMethodScript>();
            // Out of the sequencer's hands, the trigger stays up where the test can see it.
            replacement.autoRegisterSequenser = false;
            // The event holds only while the GIMICK_T195_MUTE flag is true, so a test turns it on
            // by setting that flag.
            replacement.settings.Add(new EventSettings
            {
                boolKeys = [new EventSettings.BoolValueSet { key = SaveIDWithBoolValue.GIMICK_T195_MUTE, value = true }],
            });
        }, root =>
        {
            root.AddComponent<SyncBGMPlayer>().mixer = mixer;
            root.AddComponent<PostEffectController>();
        });
    }

    /// <summary>
    /// A parameter the mixer does not know gives NaN, which equals none of the expected values, so
    /// the check fails instead of passing on a default.
    /// </summary>
    private float Parameter(string name) => mixer.GetFloat(name, out var v) ? v : float.NaN;

    private static RequestLockPatternID Pattern => Receptor.GetLockPattern();

    [Fact]
    public void A_dialog_locks_input_while_it_moves_and_restores_the_pattern_of_its_first_opening_even_if_reopened_while_closing()
    {
        dialog.openLockPatternID = RequestLockPatternID.OK_CANCEL;
        dialog.closeLockPatternID = RequestLockPatternID.UNDO;
        Panels.ChangeActive(RegisteredUIID.ITEM_DIALOG, true);
        Assert.Equal(RequestLockPatternID.INVALID, Pattern);
        Seconds(0.55f);
        Assert.Equal(RequestLockPatternID.OK_CANCEL, Pattern);

        Panels.ChangeActive(RegisteredUIID.ITEM_DIALOG, false);
        Seconds(0.25f);
        Assert.Equal(RequestLockPatternID.INVALID, Pattern);
        Panels.ToggleActive(RegisteredUIID.ITEM_DIALOG);
        Assert.Equal(RequestLockPatternID.INVALID, Pattern);
        // 0.8 s covers the 0.25 s of closing to undo plus a full opening of 0.5 s.
        Seconds(0.8f);
        Assert.Equal(RequestLockPatternID.OK_CANCEL, Pattern);

        Panels.ChangeActive(RegisteredUIID.ITEM_DIALOG, false);
        Seconds(0.55f);
        // The pattern to restore is the SEARCH held before the first opening. Had the reopening
        // noted the pattern afresh, it would have kept the INVALID of the move, and input would
        // stay locked here.
        Assert.Equal(RequestLockPatternID.SEARCH, Pattern);
    }

    /// <summary>
    /// A pause the screen took itself ends with it, and one that was there before stays. With
    /// isPrePauseScreen set, the earlier pause counts as the screen's own and ends too.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_pause_screen_hands_back_only_a_pause_of_its_own(bool pausedBefore, bool prePause, bool pausedAfter)
    {
        screen.isPauseScreen = true;
        screen.isPrePauseScreen = prePause;
        if (pausedBefore)
            Driver.AllPause();
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Assert.True(Driver.IsAllPause());
        Seconds(0.55f);
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, false);
        Seconds(0.55f);
        Assert.Equal(pausedAfter, Driver.IsAllPause());
    }

    [Theory]
    [InlineData(RegisteredUIID.ITEM_SCREEN)]
    [InlineData(RegisteredUIID.ITEM_DIALOG)]
    public void A_pause_screen_opened_again_while_open_still_hands_back_its_own_pause(RegisteredUIID id)
    {
        screen.isPauseScreen = true;
        dialog.isPauseScreen = true;
        Panels.ChangeActive(id, true);
        Seconds(0.55f);
        // Opened once more over itself (a screen change to it while it is still up), it keeps the pause it took.
        Panels.ChangeActive(id, true);
        Seconds(0.55f);
        Panels.ChangeActive(id, false);
        Seconds(0.55f);
        Assert.False(Driver.IsAllPause());
    }

    [Fact]
    public void A_screen_sets_its_pattern_when_opened_unless_its_event_holds_and_then_closes_to_start_the_event()
    {
        screen.lockPatternID = RequestLockPatternID.ITEM;
        screen.searchScreenEvent = replacement;
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Seconds(0.55f);
        Assert.Equal(RequestLockPatternID.ITEM, Pattern);
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, false);
        Seconds(0.55f);

        Flags.setBoolValue(SaveIDWithBoolValue.GIMICK_T195_MUTE, true);
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Seconds(0.55f);
        // Once open, the screen has found that its event holds: it closes by itself, and the
        // trigger goes up only when that closing has ended.
        Assert.True(screen.closing && screen.doEvent);
        Assert.False(replacement.CheckTrigger());
        Seconds(0.55f);
        Assert.True(replacement.CheckTrigger());
        Assert.False(screen.doEvent);
    }

    [Fact]
    public void A_screen_without_a_pattern_never_asks_its_event()
    {
        screen.searchScreenEvent = replacement;
        Flags.setBoolValue(SaveIDWithBoolValue.GIMICK_T195_MUTE, true);
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Seconds(0.55f);
        Assert.False(screen.doEvent || screen.closing);
        // SEARCH was in force beforehand, so a screen with no lockPatternID set leaves the pattern
        // as it is.
        Assert.Equal(RequestLockPatternID.SEARCH, Pattern);
    }

    [Fact]
    public void A_screen_filters_the_music_or_clears_the_filter_when_it_opens_and_a_dialog_without_one_leaves_it()
    {
        screen.isLowPass = true;
        screen.lowPassFreq = 300f;
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        // Read with no frame in between: the filter is set by the request to open and is not eased
        // in with the move.
        Assert.Equal((300f, 300f), (Parameter(MusicLowPass.BgmParameter), Parameter(MusicLowPass.StageParameter)));
        Seconds(0.55f);
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, false);
        Seconds(0.55f);
        // Closing does not lift the filter; it stays until a screen without isLowPass opens, as at
        // the end of this test.
        Assert.Equal(300f, Parameter(MusicLowPass.BgmParameter));

        Panels.ChangeActive(RegisteredUIID.ITEM_DIALOG, true);
        Seconds(0.55f);
        Assert.Equal(300f, Parameter(MusicLowPass.BgmParameter));

        screen.isLowPass = false;
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Assert.Equal(AudioMixerGroup.OpenCutoff, Parameter(MusicLowPass.BgmParameter));
    }

    [Fact]
    public void A_screen_eases_its_effect_up_over_its_opening_and_down_over_its_closing_and_ignoring_the_mixer_only_skips_the_rise()
    {
        screen.useEffect = true;
        screen.effectName = EffectName;
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Seconds(0.25f);
        Assert.Equal(0.5f, effect.level, 0.02f);
        Seconds(0.3f);
        Assert.Equal(1f, effect.level);

        // Set while the effect stands at 1, so the closing still brings it down, and it is the
        // next opening that leaves it at 0.
        screen.ignoreLowPass = true;
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, false);
        Seconds(0.55f);
        Assert.Equal(0f, effect.level);
        Panels.ChangeActive(RegisteredUIID.ITEM_SCREEN, true);
        Seconds(0.55f);
        Assert.Equal(0f, effect.level);
    }
}
