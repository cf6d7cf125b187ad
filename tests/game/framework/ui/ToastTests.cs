/*
 * Tests how the notification post queues, times and drops notices, on a small scene built in code
 * with three panels and a screen for the bubbles. The tests send notices through Post, run frames,
 * and read the post's state and the record of the shared watcher, which hears the three notice
 * panels open and close. Toasts of the GAME and SYSTEM types share one panel, while the left and
 * right bubbles have one each. How long a notice showed is taken from the watcher's times, not
 * from counted frames.
 */
using Lamplight.Game;
using static Lamplight.Game.NotificationPost;

namespace Lamplight.Tests;

public sealed class ToastTests : FrameworkTest
{
    private const double Frame = HeadlessHost.FrameSeconds;

    /// <summary>
    /// The list of texts passed in is not kept, because these tests use only the timed entries in
    /// Times.
    /// </summary>
    private readonly UIWatcher watcher = new([]);

    public ToastTests()
    {
        DefineScene("Notices", b =>
        {
            var root = BaseSystem(b);
            root.AddComponent<InputReceptor>();
            root.AddComponent<DCScriptletController>();
            var post = b.Root("Post").AddComponent<NotificationPost>();
            post.iconNames =
            [
                new() { name = "save", sprite = new Sprite { Name = "save", Rect = new Rect(0, 0, 12, 10) } },
                new() { name = "195", sprite = new Sprite { Name = "195", Rect = new Rect(0, 0, 16, 16) } },
            ];
            (post.notifyText, post.icon) = PanelOf(b, "Toast", RegisteredUIID.NOTICE_TEXT);
            (post.voltaRightNotifyText, post.voltaRightIcon) = PanelOf(b, "Right", RegisteredUIID.NOTICE_RIGHT);
            (post.voltaLeftNotifyText, post.voltaLeftIcon) = PanelOf(b, "Left", RegisteredUIID.NOTICE_LEFT);
            // The bubbles depend on this screen: a test that wants one shown opens it first. Its
            // zero durations add no opening or closing time of their own.
            Panel.On(b.Root("Volta"), RegisteredUIID.VOLTA, open: false, 0f, 0f);
        });
        LoadAndStart("Notices");
        // The controller comes with the scene, so the watcher can subscribe only after the load.
        foreach (var id in new[] { RegisteredUIID.NOTICE_TEXT, RegisteredUIID.NOTICE_RIGHT, RegisteredUIID.NOTICE_LEFT })
            Panels.AddChangedUIIDHandler(id, watcher);
    }

    private static NotificationPost Post => NotificationPost.Instance!;

    private static DCScriptletController Panels => DCScriptletController.Instance!;

    /// <summary>
    /// Switches between the pattern of free exploration and that of a text box. Under the second,
    /// GAME notices are held back while SYSTEM notices still show.
    /// </summary>
    private static void Explore(bool free) =>
        InputReceptor.Instance!.ChangeLockPattern(free ? RequestLockPatternID.SEARCH : RequestLockPatternID.TEXTBOX);

    private static void Send(NoticeType type, string text, string icon = "save") => Post.Post(new Notice(type, icon, text));

    private static (UIText, UIImage) PanelOf(CodeTemplate.Builder b, string name, RegisteredUIID id)
    {
        var panel = b.Root(name);
        Panel.On(panel, id, open: false, 0.1f, 0.1f);
        // The text comes before the icon, in the order in which the constructor takes the pair
        // apart.
        return (b.Child(panel, "Text").AddComponent<UIText>(), b.Child(panel, "Icon").AddComponent<UIImage>());
    }

    /// <summary>Runs frames and gives, in order, the text of every toast that came up in them.</summary>
    private List<string> Shown(int frames)
    {
        var shown = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            RunFrames(1);
            // Only the last entry is compared, so a toast that stays up is listed once; two toasts
            // in a row with the same text would also count as one. Tests that use this give their
            // notices different texts.
            if (Post.currentNotice is { } now && (shown.Count == 0 || shown[^1] != now.text))
                shown.Add(now.text);
        }
        return shown;
    }

    /// <summary>
    /// A showing may never be short, but may run up to two frames long, because openings and
    /// closings fall on whole frames.
    /// </summary>
    private static void AssertLasted(double seconds, double measured) =>
        Assert.InRange(measured, seconds, seconds + 2 * Frame);

    [Fact]
    public void A_game_notice_posted_during_an_event_shows_once_the_player_explores_again_for_the_full_time()
    {
        Explore(false);
        Send(NoticeType.GAME, "Got the marble");
        RunFrames(60);
        Assert.False(Panels.IsActive(RegisteredUIID.NOTICE_TEXT));
        // After a second of waiting the notice is still queued, and the measurement below shows
        // that this wait took nothing from its eight seconds.
        Assert.Equal(1, Post.WaitingCount(NoticeType.GAME));

        Explore(true);
        RunFrames(1);
        Assert.True(Panels.IsActive(RegisteredUIID.NOTICE_TEXT));
        Assert.Equal("Got the marble", Post.notifyText!.Text);
        Assert.Equal("save", Post.icon!.Sprite!.Name);
        // The icon takes the size of the sprite's rectangle, 12 by 10, and not a fixed square.
        Assert.Equal(new Vector2(12, 10), Post.icon!.RectTransform.Size);

        RunFrames(8 * 60 + 2);
        Assert.Null(Post.currentNotice);
        AssertLasted(8, Assert.Single(watcher.Showings(RegisteredUIID.NOTICE_TEXT)));
    }

    /// <summary>
    /// A toast lasts eight seconds less a cut for what waits behind it. On a GAME toast a waiting
    /// SYSTEM notice costs 4 s and a GAME notice 1 s, so two games leave 8 - 2 = 6. On a SYSTEM
    /// toast the cuts are halved: one system leaves 8 - 2 = 6, and three games leave 8 - 1.5 = 6.5.
    /// </summary>
    [Theory]
    [InlineData(NoticeType.GAME, 0, 0, 8.0)]
    [InlineData(NoticeType.GAME, 0, 2, 6.0)]
    [InlineData(NoticeType.GAME, 1, 0, 4.0)]
    [InlineData(NoticeType.SYSTEM, 1, 0, 6.0)]
    [InlineData(NoticeType.SYSTEM, 0, 3, 6.5)]
    public void Notices_waiting_behind_a_toast_cut_it_short(NoticeType type, int systems, int games, double seconds)
    {
        Send(type, "first");
        // The first toast has to be up before the others are sent, or they would be queued beside
        // it and not behind it.
        RunFrames(1);
        for (var i = 0; i < systems; i++)
            Send(NoticeType.SYSTEM, "system");
        for (var i = 0; i < games; i++)
            Send(NoticeType.GAME, "game");

        Host.RunUntil(() => Post.currentNotice?.text != "first", 9 * 60, "the first toast to end");
        RunFrames(1);

        AssertLasted(seconds, watcher.Showings(RegisteredUIID.NOTICE_TEXT)[0]);
    }

    [Fact]
    public void System_notices_go_first_and_notices_of_no_type_or_with_no_picture_are_dropped()
    {
        Explore(false);
        Send(NoticeType.GAME, "game");
        Send(NoticeType.UNKNOWN, "unknown");
        // The scene defines pictures only for "save" and "195", so this notice names an icon that
        // can't be found.
        Send(NoticeType.SYSTEM, "no picture", icon: "marimo");
        Send(NoticeType.SYSTEM, "system");
        Assert.Equal(0, Post.WaitingCount(NoticeType.UNKNOWN));

        // Exploration is still off, so this stretch can yield only the system notice; the game
        // notice comes in the second one.
        var shown = Shown(9 * 60);
        Explore(true);
        shown.AddRange(Shown(9 * 60));

        Assert.Equal(["system", "game"], shown);
        // Icon names are matched by case: "save" exists, "Save" does not.
        Assert.Null(Post.GetIcon("Save"));
    }

    [Fact]
    public void A_new_toast_starts_while_the_last_one_still_closes_and_reopens_the_panel()
    {
        Send(NoticeType.GAME, "one");
        RunFrames(1);
        Send(NoticeType.SYSTEM, "two");
        Send(NoticeType.SYSTEM, "three");

        // Two system notices take all of a game toast's time: one frame ends it, the next starts the next toast.
        Assert.Equal(["two"], Shown(2));
        // There is no "closed" between the last two entries. The panel takes 0.1 s to close, about
        // six frames, and the second toast opens it again within that time.
        Assert.Equal(["opening", "closing", "opening"], watcher.Times.ConvertAll(t => t.What));
        Assert.True(Panels.IsActive(RegisteredUIID.NOTICE_TEXT));
    }

    [Fact]
    public void Clearing_ends_the_toast_at_once_and_drops_the_waiting_toasts_but_not_the_bubbles()
    {
        Panels.ChangeActive(RegisteredUIID.VOLTA, true);
        Send(NoticeType.GAME, "showing");
        RunFrames(1);
        Send(NoticeType.SYSTEM, "system");
        Send(NoticeType.GAME, "game");
        Send(NoticeType.VOLTA_RIGHT, "bubble", icon: "195");

        Post.Clear();

        Assert.Null(Post.currentNotice);
        Assert.False(Panels.IsActive(RegisteredUIID.NOTICE_TEXT));
        Assert.Equal((0, 0, 1), (Post.WaitingCount(NoticeType.SYSTEM), Post.WaitingCount(NoticeType.GAME),
            Post.WaitingCount(NoticeType.VOLTA_RIGHT)));
        Assert.Empty(Shown(60));
        // The bubble was only waiting when the toasts were cleared, and it still comes up in the
        // frames run above.
        Assert.True(Panels.IsActive(RegisteredUIID.NOTICE_RIGHT));
    }

    [Fact]
    public void Bubbles_share_three_seconds_in_whole_seconds_among_those_waiting()
    {
        Panels.ChangeActive(RegisteredUIID.VOLTA, true);
        for (var i = 0; i < 5; i++)
            Send(NoticeType.VOLTA_RIGHT, $"bubble {i}", icon: "195");
        Send(NoticeType.VOLTA_LEFT, "mine", icon: "195");

        // Long enough for the right-hand queue, whose showings add up to 0 + 0 + 1 + 1 + 3 = 5
        // seconds, with time to spare for opening and closing.
        RunFrames(8 * 60);

        var lengths = watcher.Showings(RegisteredUIID.NOTICE_RIGHT);
        Assert.Equal(5, lengths.Count);
        // Three is divided by the number waiting, the bubble itself included, and the fraction is
        // dropped: 3/5 = 0, 3/4 = 0, 3/3 = 1, 3/2 = 1, 3/1 = 3.
        double[] expected = [0, 0, 1, 1, 3];
        for (var i = 0; i < expected.Length; i++)
            AssertLasted(expected[i], lengths[i]);
        // The left side counts its own queue, so the five bubbles on the right do not shorten this
        // one.
        AssertLasted(3, Assert.Single(watcher.Showings(RegisteredUIID.NOTICE_LEFT)));
        Assert.Equal("bubble 4", Post.voltaRightNotifyText!.Text);
        Assert.Equal(new Vector2(16, 16), Post.voltaRightIcon!.RectTransform.Size);
    }

    [Fact]
    public void Bubbles_posted_while_the_game_screen_is_closed_are_thrown_away_and_one_showing_still_ends_on_time()
    {
        Panels.ChangeActive(RegisteredUIID.VOLTA, true);
        Send(NoticeType.VOLTA_RIGHT, "showing", icon: "195");
        RunFrames(1);
        Panels.ChangeActive(RegisteredUIID.VOLTA, false);
        Send(NoticeType.VOLTA_LEFT, "late", icon: "195");
        RunFrames(1);
        // The late bubble has left the queue without being shown, so it can't appear when the
        // screen opens again.
        Assert.Equal(0, Post.WaitingCount(NoticeType.VOLTA_LEFT));

        RunFrames(4 * 60);

        AssertLasted(3, Assert.Single(watcher.Showings(RegisteredUIID.NOTICE_RIGHT)));
        Assert.Empty(watcher.Showings(RegisteredUIID.NOTICE_LEFT));
        Assert.False(Panels.IsActive(RegisteredUIID.NOTICE_LEFT));
    }

    [Fact]
    public void A_frame_with_a_toast_and_a_bubble_showing_allocates_nothing()
    {
        Panels.ChangeActive(RegisteredUIID.VOLTA, true);
        Send(NoticeType.SYSTEM, "showing");
        Send(NoticeType.VOLTA_LEFT, "talking", icon: "195");
        // Both notices come up before the measurement, which keeps the cost of opening them out of
        // it.
        RunFrames(2);

        Assert.Equal(0, Allocations.Steady(() => RunFrames(30)));
        // Confirms that both were still up at the end, so the frames measured really had them
        // showing.
        Assert.True(Panels.IsActive(RegisteredUIID.NOTICE_TEXT) && Panels.IsActive(RegisteredUIID.NOTICE_LEFT));
    }
}
