/*
 * Runs the notification post with the game's real templates, texts and bindings, so that mistakes
 * in the content show up and not only mistakes in the code. The constructor loads the content,
 * builds the panels and brings the language and the queues to a known state. The tests then plug
 * pads, press keys or change the language through the host, and read the outcome from the post's
 * current notice and its label.
 */
using Lamplight.Game;
using static Lamplight.Game.NotificationPost;

namespace Lamplight.Tests;

/// <summary>The toast panel and the bubbles as the game's content makes them, with its texts, fonts and devices.</summary>
public sealed class NoticeContentTests : ReceptorTest
{
    /// <summary>
    /// The order counts as well as the names, since the list is compared element by element with
    /// the one the post holds.
    /// </summary>
    private static readonly string[] IconNames =
    [
        "save", "marimo", "item", "hal", "eye", "front", "vcard", "ckeyboard", "cjoypad", "cmouse", "dkeyboard",
        "djoypad", "dmouse", "unknown", "195", "hal_volta",
    ];

    public NoticeContentTests()
    {
        GameStart.UseContent(Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!);
        Input.UseBindings(GameBindings.Load());
        new SceneObject("Panels").AddComponent<DCScriptletController>();
        foreach (var part in new[] { "templates/InputServices", "templates/Language", "templates/Notice" })
            SceneObject.Instantiate(Assets.Load<Template>(part)!);
        RunFrames(2);
        Texts.ChangeLanguage("FontPixel_en", false);
        // The language change above posts a confirmation of its own, so the post is cleared after
        // it and not before; otherwise that toast would be the first one a test sees.
        Post.Clear();
    }

    private static NotificationPost Post => NotificationPost.Instance!;

    private static LanguageDictionary Texts => LanguageDictionary.Instance!;

    /// <summary>
    /// Joins the icon name of the current notice to the text in the label, such as "cjoypad:
    /// Wireless Controller connected", so one comparison covers the post's state and what the panel
    /// shows. It is null while no notice is current.
    /// </summary>
    private string? Toast => Post.currentNotice is { } shown ? $"{shown.icon}: {Post.notifyText!.Text}" : null;

    [Fact]
    public void Every_icon_a_notice_may_name_has_a_crisp_picture_of_its_own()
    {
        Assert.Equal(IconNames, Post.iconNames.ConvertAll(i => i.name));
        var pictures = new HashSet<Sprite>();
        foreach (var name in IconNames)
        {
            var sprite = Post.GetIcon(name);
            Assert.NotNull(sprite?.Texture);
            // Add returns false for a sprite already in the set, which is how two names with the
            // same picture are caught.
            Assert.True(pictures.Add(sprite), $"The icon {name} shares its picture.");
            Assert.Equal(TextureFilter.Point, sprite.Texture.Filter);
        }
    }

    [Fact]
    public void The_keyboard_a_computer_starts_with_posts_no_toast_when_it_is_first_used()
    {
        Host.Input.Tap(Key.Enter);
        RunFrames(3);
        Assert.Null(Toast);

        var pad = Host.Input.PlugPad("Wireless Controller");
        Host.Input.Tap(pad, PadButton.South);
        Host.RunUntil(() => Toast is not null, 10, "the connect toast");
        Host.Input.Tap(Key.Enter);
        // The return to the keyboard does post a toast, so the silence above belongs to its first
        // use alone. The long limit leaves the connect toast time to run out first.
        Host.RunUntil(() => Toast?.StartsWith("ckeyboard") == true, 9 * 60, "the toast of the switch back");
    }

    [Fact]
    public void Pulling_a_pad_out_and_taking_one_up_post_their_toasts()
    {
        var pad = Host.Input.PlugPad("Wireless Controller");
        Host.Input.Press(pad, PadButton.South);
        Host.RunUntil(() => Toast is not null, 10, "the connect toast");
        Assert.Equal("cjoypad: Wireless Controller connected", Toast);

        Host.Input.UnplugPad(pad);
        // The connect toast is still up when the pad goes. Its text starts with the c of cjoypad,
        // so waiting for a d skips it and stops at djoypad.
        Host.RunUntil(() => Toast?.StartsWith('d') == true, 8 * 60, "the disconnect toast");

        Assert.Equal("djoypad: Wireless Controller disconnected", Toast);
        Assert.True(DCScriptletController.Instance!.IsActive(RegisteredUIID.NOTICE_TEXT));
        Assert.Equal(new Vector2(12, 12), Post.icon!.RectTransform.Size);
    }

    [Fact]
    public void A_change_of_language_drops_the_waiting_toasts_and_confirms_in_the_new_language_and_its_font()
    {
        Post.Post(new Notice(NoticeType.SYSTEM, "save", "old"));
        Post.Post(new Notice(NoticeType.GAME, "item", "older"));
        Texts.ChangeLanguage("FontPixel_en", false);
        // The language was already this one, yet choosing it again posts a confirmation. The
        // single system notice is that confirmation; "old" is gone.
        Assert.Equal(1, Post.WaitingCount(NoticeType.SYSTEM));

        Texts.ChangeLanguage("NotoSansMonoC_ko", false);
        RunFrames(1);

        // One frame is enough to show the second confirmation, so the first, which was still
        // waiting, was dropped by the second change as well.
        Assert.Equal("save: 글자를 고해상도로 표시합니다", Toast);
        Assert.Same(Fonts.Get("noto-sans-mono-cjk-kr"), Post.notifyText!.Font);
        Assert.Equal(0, Post.WaitingCount(NoticeType.GAME));
    }

    [Fact]
    public void Every_toast_the_base_system_posts_fits_its_panel_in_every_language()
    {
        var overflowing = new List<string>();
        foreach (var language in Texts.fontInfos)
        {
            Texts.ChangeLanguage(language, true);
            var pad = Host.Input.PlugPad("Nintendo Switch Pro Controller");
            Host.Input.Press(pad, PadButton.South);
            RunFrames(2);
            Host.Input.UnplugPad(pad);
            Notice? last = null;
            for (var shown = 0; shown < 3; shown++)
            {
                // Comparing with the toast measured last keeps one toast from being counted twice
                // while it stays up. With last at null, the first pass takes whichever toast comes
                // first.
                Host.RunUntil(() => Post.currentNotice is { } now && now != last, 10 * 60, $"a toast in {language.name}");
                last = Post.currentNotice;
                RunFrames(1);
                var label = Post.notifyText!;
                Assert.Same(language.fontAsset, label.Font);
                // A toast overflows when it breaks into more than two lines or needs more height
                // than its label has. The cases are collected, not asserted here, so one run names
                // all the languages and texts that fail.
                if (label.Layout.LineCount > 2 || label.Layout.PreferredSize.Y > label.RectTransform.Size.Y)
                    overflowing.Add($"{language.name}: {label.Text}");
            }
        }
        Assert.Empty(overflowing);
    }
}
