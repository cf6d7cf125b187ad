/*
 * Loads the game's real language content and checks that its records, fonts, speakers and places
 * fit together. The constructor chooses the content folder, instantiates the language template and
 * runs a frame for it to start, on a host whose system language is Korean. The tests then switch
 * records by name and read texts back, so a gap in the content fails here.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The language dictionary as the game's content sets it up.</summary>
public sealed class LanguageContentTests : FrameworkTest
{
    /// <summary>
    /// Compared with the dictionary's records in order, so adding or moving a record in the content
    /// means changing this list as well.
    /// </summary>
    private static readonly string[] RecordNames =
    [
        "FontPixel_jp", "FontPixel_en", "NotoSansMonoC_fr", "NotoSansMonoC_gr", "NotoSansMonoC_it",
        "NotoSansMonoC_sp", "NotoSansMonoC_ko", "NotoSansMonoC_sm", "NotoSansMonoC_tr",
    ];

    public LanguageContentTests()
        : base(systemLanguage: "ko-KR")
    {
        // The content root is two levels above the bindings file.
        GameStart.UseContent(Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!);
        SceneObject.Instantiate(Assets.Load<Template>("templates/Language")!);
        RunFrames(1);
    }

    private static LanguageDictionary Dictionary => LanguageDictionary.Instance!;

    [Fact]
    public void Every_selectable_record_is_there_once_and_the_system_language_chose_the_first()
    {
        Assert.Equal(RecordNames, Dictionary.fontInfos.ConvertAll(r => r.name));
        Assert.Equal("NotoSansMonoC_ko", Dictionary.GetCurrentLanguageName());
        Assert.Equal("마지막 저장", Dictionary.GetText("UI_LAST_SAVED_0000"));
    }

    [Fact]
    public void Every_record_reads_a_text_of_its_own_language_and_has_its_font()
    {
        // Two records that read the same text would merge into one entry, so the count falls short
        // if any record reads another's language.
        var texts = new HashSet<string>();
        foreach (var name in RecordNames)
        {
            Dictionary.ChangeLanguage(name, false);
            texts.Add(Dictionary.GetText("UI_LAST_SAVED_0000"));
            Assert.NotSame(Fonts.System, Dictionary.GetLanguage()!.fontAsset);
        }
        Assert.Equal(RecordNames.Length, texts.Count);
    }

    [Fact]
    public void A_picture_as_tall_as_the_ascender_in_a_group_of_the_font_size_keeps_its_scale()
    {
        Dictionary.ChangeLanguage("FontPixel_en", false);
        var font = Dictionary.GetLanguage()!.fontAsset;
        Assert.Equal(16f, font.Size);

        // A height equal to the ascender keeps the scale of 2, and twice that height halves it to
        // 1. The second argument goes from 999 to 1 without any effect.
        Assert.Equal(2f, Dictionary.CalcSpriteScale(FontInfo.FontSizeGroup.Tag.DEFAULT, 999f, font.Ascender, 2f), 4);
        Assert.Equal(1f, Dictionary.CalcSpriteScale(FontInfo.FontSizeGroup.Tag.DEFAULT, 1f, font.Ascender * 2f, 2f), 4);
    }

    [Fact]
    public void Every_speaker_the_tables_name_has_a_portrait_and_every_place_a_name_in_each_language()
    {
        foreach (var table in Dictionary.textInfos)
        {
            foreach (var row in table.param)
            {
                var speaker = Dictionary.GetIconInfo(row.Icon);
                // A speaker needs a picture unless it is marked as having none, as the unknown
                // speaker is.
                Assert.True(speaker is { icon: not null } or { isNone: true }, $"{row.Key} names the speaker '{row.Icon}'.");
            }
        }
        Assert.True(Dictionary.GetIconInfo(LanguageDictionary.UnknownIcon)!.isNone);
        Assert.EndsWith("hal_guard", Dictionary.GetIconInfo("HAL")!.GetIcon("SECURITY_GUARD")!.Name, StringComparison.Ordinal);

        foreach (var name in RecordNames)
        {
            Dictionary.ChangeLanguage(name, false);
            var places = new HashSet<string>();
            foreach (var place in Dictionary.sceneNames!.datas)
            {
                var shown = Dictionary.GetSceneName(place.sceneName);
                // "Text ID" opens the message given for a missing text, so finding it means the
                // place has no name in this language.
                Assert.DoesNotContain("Text ID", shown);
                places.Add(shown);
            }
            // Equal names merge in the set, so two places that share a name in one language fail
            // here.
            Assert.Equal(Dictionary.sceneNames.datas.Count, places.Count);
        }
    }
}
