/*
 * Runs talks in the game's talk window frame by frame and checks what a player would see, hear and
 * find in the log. Most tests start a talk as a routine on the shared window, run frames until
 * typing or the ring shows, tap Enter, and then read the text area, sprites, sounds, lock pattern
 * and log. Nothing moves unless frames run, so a key press counts only after the frames that
 * follow it. Visible characters are counted from the start of the whole text, not of the page, so
 * page checks add one to the index of a page's last character.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Talks shown in the game's talk window, typed, skipped and paged by real key presses.</summary>
public sealed class TalkWindowTests : TalkWindowTest
{
    /// <summary>
    /// Sound samples in one frame at 60 frames a second, used to turn a number of frames into a
    /// length of recording.
    /// </summary>
    private const int FrameSamples = Signals.Rate / 60;
    private const double Frame = 1.0 / 60.0;

    private static UIText Area => Window.uiText!;

    [Fact]
    public void A_three_page_talk_is_typed_with_blips_skipped_and_paged_by_the_any_key_and_logged()
    {
        // Read before the talk starts, because the talk puts its own pattern in place and must
        // hand this one back when it closes.
        var before = Receptor.GetLockPattern();
        var talk = Talk([Three]);
        Host.RunUntil(() => Area.Text.Length > 0 && Area.VisibleCharacters > 0, 30, "the typing");
        Assert.True(BoxOpen);
        Assert.Equal(RequestLockPatternID.TEXTBOX, Receptor.GetLockPattern());
        Assert.Equal(3, Area.Layout.PageCount);
        Assert.Same(Texts.GetIconInfo("HAL")!.icon, Window.uiIcon!.Sprite);

        // Typing shows one character a frame, so twenty frames must add exactly twenty to this
        // count. The recording is armed before those frames run, or it would miss their blips.
        var typedBefore = Area.VisibleCharacters;
        Host.Sound.Keep(20 * FrameSamples + SoundRenderer.BlockFrames);
        RunFrames(20);
        var blips = Host.Sound.Kept;
        Assert.Equal(typedBefore + 20, Area.VisibleCharacters);
        // The lower bound proves that blips are heard at all, the upper one that they stay below
        // full scale.
        Assert.InRange(Signals.Peak(blips, 0, blips.Length / 2), 0.05f, 0.9f);

        // The first press falls in the middle of typing, so it fills the page instead of turning
        // it: page 0 stays, its last character is visible and the ring comes up.
        Press();
        RunFrames(2);
        Assert.Equal((0, Area.Layout.PageLastCharacter(0) + 1, true), (Area.Page, Area.VisibleCharacters, RingShown));

        Press();
        RunFrames(2);
        // The index of the first character on page two equals the number of characters before it.
        // A count of exactly this value means that nothing of the new page is typed yet, and one
        // more means its first character is out; two frames after the press either may hold.
        var second = Area.Layout.PageFirstCharacter(1);
        Assert.Equal(1, Area.Page);
        Assert.False(RingShown);
        Assert.InRange(Area.VisibleCharacters, second, second + 1);
        // No key is pressed here, so this page shows that typing also reaches the ring by itself.
        Host.RunUntil(() => RingShown, 600, "the second page typed to its end");
        Assert.Equal(Area.Layout.PageLastCharacter(1) + 1, Area.VisibleCharacters);

        // Two presses with different effects: the first turns to the last page, the second skips
        // its typing. The visible count then equals that of the whole text.
        Press();
        RunFrames(2);
        Press();
        RunFrames(2);
        Assert.Equal((2, Area.Layout.CharacterCount, true), (Area.Page, Area.VisibleCharacters, RingShown));
        // With no page left, a press on a full page ends the talk.
        Press();
        Host.RunUntil(() => !talk.IsRunning, 10, "the closing");

        Assert.False(BoxOpen);
        Assert.Equal("", Area.Text);
        Assert.Equal(before, Receptor.GetLockPattern());
        // The log holds the key once, although its text filled three pages.
        Assert.Equal([Three], TalkLog);
    }

    [Fact]
    public void Typing_with_blips_makes_no_garbage()
    {
        // The start of the talk is left out of the measurement: typing must be under way and ten
        // more frames must pass before allocations are counted.
        Talk([Three]);
        Host.RunUntil(() => Area.Text.Length > 0 && Area.VisibleCharacters > 0, 30, "the typing");
        RunFrames(10);

        Assert.Equal(0, Allocations.Steady(() => RunFrames(1)));
        // A hidden ring proves that the measured frames were still typing. Had the page ended, the
        // zero would only describe a window that waits.
        Assert.False(RingShown);
    }

    /// <summary>
    /// The rows give the keys, noLog, deleteLogMode and the expected log. With noLog, Sakura's line
    /// is left out but Mark, whose text is only "^", is still logged. With deleteLogMode neither is
    /// logged, even though noLog is off. A key without a text is logged like a known one.
    /// </summary>
    [Theory]
    [InlineData(new[] { Mark }, false, false, new[] { Mark })]
    [InlineData(new[] { Mark, Sakura }, true, false, new[] { Mark })]
    [InlineData(new[] { Sakura, Mark }, false, true, new string[0])]
    [InlineData(new[] { "NO_SUCH_KEY", Sakura }, false, false, new[] { "NO_SUCH_KEY", Sakura })]
    public void Shown_keys_are_logged_unless_told_not_and_empty_ones_even_then(string[] keys, bool noLog,
        bool deleteLogMode, string[] logged)
    {
        Window.deleteLogMode = deleteLogMode;
        var talk = Talk(keys, noLog);
        RunFrames(1);
        Assert.True(BoxOpen);

        PageThrough(talk);

        Assert.Equal(logged, TalkLog);
        Assert.False(BoxOpen);
    }

    [Fact]
    public void The_portrait_follows_the_speaker_and_a_ready_text_shows_as_it_is_without_voice_or_log()
    {
        var talk = Talk([Sakura, "NO_SUCH_KEY"]);
        Host.RunUntil(() => RingShown, 120, "Sakura's line");
        // The ring can show before the portrait has finished fading in, so these frames let the
        // alpha reach 1. The wait after the unknown key does the same for the fade to 0.
        RunFrames(30);
        Assert.Equal("Are you there?", Area.Text);
        Assert.Same(Texts.GetIconInfo("SAKURA")!.icon, Window.uiIcon!.Sprite);
        Assert.Equal("data/voices/Sakura", Window.voiceData?.Name);
        Assert.Equal(1f, Window.iconGroup!.Alpha, 3);

        Press();
        // The missing key still makes a page that waits for Enter; it shows the dictionary's text
        // for unknown keys and the transparent icon.
        Host.RunUntil(() => RingShown, 120, "the unknown key");
        RunFrames(32);
        Assert.Equal(LanguageDictionary.UnknownTextObject, Area.Text);
        Assert.Same(Texts.GetIconInfo(TalkText.AlphaIconID)!.icon, Window.uiIcon.Sprite);
        Assert.Equal(0f, Window.iconGroup.Alpha, 3);
        PageThrough(talk);
        // Leaves time for the sound of the earlier lines to run out, since the check below wants a
        // peak of exactly zero.
        RunFrames(60);

        Host.Sound.Keep(40 * FrameSamples + SoundRenderer.BlockFrames);
        var raw = Talk(["<color=#edcd78>Just</color> as it is."], rawText: true);
        Host.RunUntil(() => RingShown, 120, "the ready text");
        var heard = Host.Sound.Kept;
        // The area keeps the colour tags in its text, while the layout's parsed text drops them.
        Assert.Equal("<color=#edcd78>Just</color> as it is.", Area.Text);
        Assert.Equal("Just as it is.", Area.Layout.ParsedText);
        Assert.Equal(0f, Signals.Peak(heard, 0, heard.Length / 2));
        PageThrough(raw);
        // Only the two keys of the first talk are listed; the ready text added nothing.
        Assert.Equal([Sakura, "NO_SUCH_KEY"], TalkLog);
    }

    [Fact]
    public void A_timed_talk_gives_each_text_its_seconds_from_the_start_of_its_typing_and_ignores_keys()
    {
        var start = Time.Now;
        var talk = Talk(["First of two.", "Second of two."], rawText: true, times: [2f, 3f]);
        RunFrames(1);
        // With times given, the talk runs under the automatic label's ID, which must be inactive
        // again once the talk is over.
        Assert.True(DCScriptletController.Instance!.IsActive(RegisteredUIID.TEXT_AUTOLABEL));
        // Zero stands for "not yet seen", so only the first frame that shows the second text is
        // recorded.
        var switched = 0.0;
        for (var frame = 0; talk.IsRunning && frame < 10 * 60; frame++)
        {
            // A press on every seventh frame would skip or page an ordinary talk many times over;
            // here it must not shorten either text.
            if (frame % 7 == 0)
                Press();
            RunFrames(1);
            if (switched == 0.0 && Area.Text == "Second of two.")
                switched = Time.Now;
        }

        // The times count the nominal waits, while each character takes at least a frame to type.
        Assert.False(talk.IsRunning);
        // "First of two." has 13 characters, so it lasts 2 seconds plus 13 times the gap between a
        // frame and the nominal wait. Two frames of slack cover the switch, and the second text
        // gets three because its span also includes the closing.
        Assert.InRange(switched - start, 2.0 + Late("First of two."), 2.0 + Late("First of two.") + 2 * Frame);
        Assert.InRange(Time.Now - switched, 3.0 + Late("Second of two."), 3.0 + Late("Second of two.") + 3 * Frame);
        Assert.False(DCScriptletController.Instance.IsActive(RegisteredUIID.TEXT_AUTOLABEL));
        Assert.Empty(TalkLog);
    }

    [Fact]
    public void The_broken_look_shows_only_the_first_page_in_red_on_its_own_frame()
    {
        // The look is set before the talk starts, and the text then goes to the separate bug text
        // while the usual area stays empty.
        Window.Break();
        var talk = Talk([Three]);
        Host.RunUntil(() => RingShown, 600, "the first page");
        RunFrames(15);

        var bug = Window.bugText!;
        Assert.Same(Window.bugSprite, Window.TextBox!.Sprite);
        Assert.Equal("", Area.Text);
        Assert.Equal(new Color(1f, 0f, 0.2f, 1f), bug.Color);
        Assert.Equal((0, bug.Layout.PageLastCharacter(0) + 1), (bug.Page, bug.VisibleCharacters));
        // The same key fills three pages in the normal look, but here a single press closes the
        // talk and the other two pages are never shown.
        Press();
        Host.RunUntil(() => !talk.IsRunning, 10, "the closing after one page");

        Window.UnBreak();
        Assert.Same(Window.normalSprite, Window.TextBox.Sprite);
        Assert.False(Window.isBreak);
    }

    [Theory]
    [InlineData(false, 0.94f)]
    [InlineData(true, 0.7f)]
    public void The_backdrop_fades_in_less_over_the_cut_scene_screen_and_goes_at_the_end(bool sceneScreen, float alpha)
    {
        // The scriptlet gets its ID before any frame runs, so that the controller can switch it by
        // that ID afterwards.
        var screen = new SceneObject("Cut scene").AddComponent<DCScriptlet>();
        screen.selfUIID = RegisteredUIID.SCENE_SCREEN;
        RunFrames(2);
        DCScriptletController.Instance!.ChangeActive(RegisteredUIID.SCENE_SCREEN, sceneScreen);
        RunFrames(1);

        var talk = Talk([Sakura]);
        // By 31 frames the fade has reached its full value: 0.94 normally, 0.7 while the cut scene
        // screen is active.
        RunFrames(31);
        Assert.Equal(alpha, Window.talkTextBack!.Color.A, 3);
        PageThrough(talk);
        RunFrames(1);
        Assert.Equal(0f, Window.talkTextBack.Color.A);
    }

    [Fact]
    public void The_backdrop_is_drawn_whole_while_the_panel_fades_in_and_only_around_it_once_it_stands()
    {
        var shade = Window.talkTextBack!.Sprite!.Texture!;
        // Adds up the quads of the draw runs that use the backdrop's texture, so the result tells
        // in how many pieces the last frame drew it.
        int ShadeQuads()
        {
            var quads = UIRenderer.Quads;
            var count = 0;
            for (var i = 0; i < quads.RunCount; i++)
            {
                if (quads.Run(i).Texture == shade)
                    count += quads.Run(i).Quads;
            }
            return count;
        }

        var talk = Talk([Sakura]);
        RunFrames(3);
        // While the panel is still see-through, a hole behind it would show, so the backdrop must
        // be one quad. After 31 frames the panel stands and four quads surround it.
        Assert.Equal(1, ShadeQuads());
        RunFrames(28);
        Assert.Equal(4, ShadeQuads());
        PageThrough(talk);
    }

    [Fact]
    public void Under_another_lock_pattern_the_any_key_neither_skips_nor_pages()
    {
        // The talk runs under a pattern other than TEXTBOX, and that alone makes the window deaf
        // to Enter. The typing itself goes on and still ends with the ring.
        var talk = Talk([Three], pattern: RequestLockPatternID.SEARCH);
        RunFrames(10);
        Press();
        RunFrames(2);
        Assert.False(RingShown);
        Host.RunUntil(() => RingShown, 600, "the first page typed to its end");
        // Several presses, each with frames to take effect, show that the full page is not turned
        // either. The talk is left running and so still holds its pattern.
        for (var i = 0; i < 5; i++)
        {
            Press();
            RunFrames(3);
        }

        Assert.True(talk.IsRunning);
        Assert.Equal((0, true), (Area.Page, RingShown));
        Assert.Equal(RequestLockPatternID.SEARCH, Receptor.GetLockPattern());
    }

    [Fact]
    public void The_pages_break_alike_at_every_window_size()
    {
        // The box is opened without a talk and the text set directly, so only the layout decides
        // the pages.
        DCScriptletController.Instance!.ChangeActive(RegisteredUIID.TEXT_BOX, true);
        RunFrames(2);
        Area.Text = Texts.GetText(Three);
        var expected = PageStarts();
        Assert.Equal(3, expected.Count);
        // The sizes differ in scale and also in shape, 800 by 600 being 4:3, so neither may move a
        // page break.
        foreach (var (width, height) in new[] { (640, 360), (1920, 1080), (1366, 768), (800, 600), (3840, 2160) })
        {
            Host.Resize(width, height);
            RunFrames(1);
            Assert.Equal(expected, PageStarts());
        }
    }

    /// <summary>
    /// The rows give the character, whether a looped voice is playing, and whether the character is
    /// silent. The ideographic full stop and space are silent even during playback, but an ordinary
    /// space is silent only when nothing plays.
    /// </summary>
    [Theory]
    [InlineData('\u3001', false, true)]
    [InlineData('\u3002', true, true)]
    [InlineData('\u3000', true, true)]
    [InlineData(' ', false, true)]
    [InlineData(' ', true, false)]
    [InlineData('a', true, false)]
    public void A_looped_voice_keeps_silent_on_stops_and_on_a_space_only_while_it_is_not_playing(char c,
        bool playing, bool silent)
    {
        if (playing)
            SEPlayer.Instance!.PlayLoopVoice("push", 1f, 1f);

        Assert.Equal(silent, Window.IsSilenceWord(c));
    }

    [Fact]
    public void A_talker_event_calls_back_at_the_end_and_a_cancel_empties_the_window()
    {
        var talker = new SceneObject("Talker").AddComponent<TalkerEvent>();
        var ended = 0;
        talker.SetData(["One line."], false, true, RequestLockPatternID.TEXTBOX);
        talker.SetCallback(() => ended++);
        // Gives the new component a frame before it is triggered.
        RunFrames(1);
        talker.Trigger();
        Host.RunUntil(() => RingShown, 120, "the line");
        Press();
        Host.RunUntil(() => ended == 1, 10, "the callback");

        talker.SetData(["First.", "Second."], false, true, RequestLockPatternID.TEXTBOX);
        talker.Trigger();
        // Stops with one to four characters visible, so "First." with its six is still being typed
        // when the cancel comes.
        Host.RunUntil(() => Area.VisibleCharacters > 0 && Area.VisibleCharacters < 5, 60, "the typing");
        talker.StopTalk();

        // No frame runs after the cancel, so the window must be emptied within the call itself.
        // The count stays at 1 because a cancelled talk does not call back.
        Assert.Equal("", Area.Text);
        Assert.Empty(Window.readTextIDs);
        Assert.Equal(1, ended);
    }

    /// <summary>How much longer than its nominal waits a text takes to type, one character a frame.</summary>
    private static double Late(string text) => text.Length * (Frame - Window.intervalForCharacterDisplay / Texts.GetSpeed());

    /// <summary>
    /// Collects the index of the first character on each page; two equal lists mean the same number
    /// of pages with the same breaks.
    /// </summary>
    private static List<int> PageStarts()
    {
        var layout = Area.Layout;
        var starts = new List<int>();
        for (var page = 0; page < layout.PageCount; page++)
            starts.Add(layout.PageFirstCharacter(page));
        return starts;
    }
}
