/*
 * Checks that labels take their text, font, size and spacing from the current language record and
 * follow each change of it. A test builds a label with a language component, runs a frame so that
 * it binds, switches the record by name or passes one made here, and reads the label back.
 * Settings changed after binding show their effect at the next switch, so they are set before it.
 */
using Lamplight.Game;
using Tag = Lamplight.Game.FontInfo.FontSizeGroup.Tag;

namespace Lamplight.Tests;

/// <summary>Labels bound to the current language record, on the game's own records and system texts.</summary>
public sealed class LanguageTextTests : GameLanguageTest
{
    private const string LastSaved = "UI_LAST_SAVED_0000";

    /// <summary>
    /// A record with round numbers for working out sizes by hand. It has a group size for TALK
    /// only, so a label with another tag falls back to the default size of 10.
    /// </summary>
    private static readonly FontInfo Spaced = new()
    {
        name = "Spaced",
        lang = LanguageDictionary.LanguageType.ENGLISH,
        fontName = "noto-sans-mono-cjk-jp",
        defaultSize = new() { size = 10f },
        group = [new() { tag = Tag.TALK, size = 12f }],
        lineSpacing = 3f,
        wordSpacing = 1f,
    };

    [Fact]
    public void A_key_shows_its_text_and_the_record_font_and_follows_every_change()
    {
        // The key is bound once; the later texts and fonts come only from switching the record.
        var label = Bound(LastSaved, Tag.DEFAULT);
        Assert.Equal(("Last saved", "unifont", 16f), (label.Text, label.Font!.Name, label.Size));

        Speak("NotoSansMonoC_gr");
        Assert.Equal(("Zuletzt gespeichert", "noto-sans-mono-cjk-jp"), (label.Text, label.Font!.Name));
        Speak("NotoSansMonoC_ko");
        Assert.Equal(("마지막 저장", "noto-sans-mono-cjk-kr"), (label.Text, label.Font!.Name));
    }

    [Fact]
    public void An_empty_key_keeps_the_authored_text_and_still_takes_font_spacing_and_group_size()
    {
        var talk = Bound("", Tag.TALK, "Hal");
        // NOTICE has no group in the record used below, so this label shows the fallback to the
        // default size.
        var missing = Bound("", Tag.NOTICE, "Hal");

        Dictionary.ChangeLanguage(Spaced, true);

        Assert.Equal(("Hal", "noto-sans-mono-cjk-jp", 12f, 3f, 1f), (talk.Text, talk.Font!.Name, talk.Size, talk.LineSpacing, talk.WordSpacing));
        Assert.Equal(10f, missing.Size);
    }

    [Theory]
    [InlineData("FontPixel_en")]
    [InlineData("FontPixel_jp")]
    [InlineData("NotoSansMonoC_fr")]
    [InlineData("NotoSansMonoC_sm")]
    public void A_fitted_rectangle_takes_the_text_size_rounded_up_to_even_units(string record)
    {
        var label = Bound("UI_CONFIG_ASSERT_0000", Tag.DEFAULT);
        // Turned on after the label is bound; the fitting is done when the record below is
        // applied.
        label.SceneObject.GetComponent<LanguageText>()!.isFitSize = true;

        Speak(record);

        var measured = label.Layout.Measure(label.Text, 0f);
        var size = label.RectTransform.Size;
        foreach (var (side, fitted) in new[] { (measured.X, size.X), (measured.Y, size.Y) })
        {
            // Each side must be even and less than 2 units above the measured one: 37.2 becomes
            // 38, and 38 stays 38.
            Assert.True(fitted % 2f == 0f && fitted >= side && fitted < side + 2f, $"{record}: {side} fitted to {fitted}");
        }
        RunFrames(1);
        // After a frame in the fitted rectangle the text must still stand on one line, which a
        // width rounded down could break.
        Assert.Equal(1, label.Layout.LineCount);
    }

    [Fact]
    public void A_height_in_lines_counts_the_size_and_spacing_unless_the_record_fixes_it()
    {
        var label = Bound(LastSaved, Tag.DEFAULT);
        label.SceneObject.GetComponent<LanguageText>()!.lineHeight = 2;

        Speak("FontPixel_en");
        // Each line takes the font size plus 1, and the record's line spacing is added once for
        // the two lines. The width stays as authored.
        Assert.Equal(new Vector2(200f, (16f + 1f) * 2f + Dictionary.GetLanguage()!.lineSpacing), label.RectTransform.Size);

        Dictionary.ChangeLanguage(Spaced, true);
        // The same sum with the record made above: two lines of 10 + 1, plus a spacing of 3, give
        // 25.
        Assert.Equal(2f * 11f + 3f, label.RectTransform.Size.Y);

        // This record sets its own height, so the label becomes 40 high although it still asks for
        // two lines.
        var fixedHeight = new FontInfo { name = "Fixed", fontName = "unifont", isFixiedHeight = true, FixiedHeight = 40f };
        Dictionary.ChangeLanguage(fixedHeight, true);
        Assert.Equal(new Vector2(200f, 40f), label.RectTransform.Size);
    }

    [Fact]
    public void A_switch_text_keeps_its_text_and_swaps_fonts_only_between_presentations()
    {
        var label = Label("Switch", new Vector2(200f, 20f));
        label.Text = "195";
        // This component has two fonts of its own and uses the record only to choose between them:
        // pixel records take the low one, the others the high one. Going from Japanese pixels to
        // Italian swaps the font, and going on to another smooth record changes nothing.
        var sw = label.SceneObject.AddComponent<LanguageSwitchText>();
        sw.lowResFont = new FontInfo { fontName = "unifont", defaultSize = new() { size = 16f } };
        sw.highResFont = new FontInfo { fontName = "noto-sans-mono-cjk-jp", defaultSize = new() { size = 12f } };
        RunFrames(1);
        Assert.Equal(("unifont", 16f), (label.Font!.Name, label.Size));

        Speak("FontPixel_jp");
        Assert.Equal(("unifont", 16f), (label.Font!.Name, label.Size));
        Speak("NotoSansMonoC_it");
        Assert.Equal(("noto-sans-mono-cjk-jp", 12f, "195"), (label.Font!.Name, label.Size, label.Text));
        Speak("NotoSansMonoC_tr");
        Assert.Equal(("noto-sans-mono-cjk-jp", 12f), (label.Font!.Name, label.Size));
    }

    [Fact]
    public void A_destroyed_label_hears_no_more_changes()
    {
        var label = Bound(LastSaved, Tag.DEFAULT);
        EngineObject.Destroy(label.SceneObject);
        // Lets the destruction take effect before the language changes. The reference to the label
        // can still be read, and its text must be the old English one.
        RunFrames(1);

        Speak("NotoSansMonoC_sp");

        Assert.Equal("Last saved", label.Text);
    }

    /// <summary>
    /// Makes a label 200 by 20 with its authored text, then sets the key and tag before the first
    /// frame runs, so that the component binds with them.
    /// </summary>
    private UIText Bound(string key, Tag tag, string authored = "")
    {
        var label = Label("Label", new Vector2(200f, 20f));
        label.Text = authored;
        var bound = label.SceneObject.AddComponent<LanguageText>();
        bound.textid = key;
        bound.fontTag = tag;
        RunFrames(1);
        return label;
    }
}
