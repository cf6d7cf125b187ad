/*
 * Checks how a language dictionary turns speaker ids, text keys and scene names into portraits,
 * pitches and place names. The constructor builds a scene around one dictionary, starts it and
 * switches to English, and the tests then ask the running instance. Each test case gets its own
 * scene, but the speakers are static and shared by them all, so a test must not change them.
 * Identity checks rely on the dictionary handing back these same objects.
 */
using Lamplight.Game;
using static Lamplight.Game.LanguageDictionary;
using static Lamplight.Game.TextIconDictionary;

namespace Lamplight.Tests;

/// <summary>Speakers and place names, looked up through a language dictionary with two small tables.</summary>
public sealed class SpeakerTests : FrameworkTest
{
    private static readonly Sprite Coat = new() { Name = "coat" };
    private static readonly Sprite Guard = new() { Name = "guard" };
    private static readonly Sprite Sister = new() { Name = "sister" };

    /// <summary>
    /// Hal can be matched to a pitch entry in two ways, through his voice table, whose name ends in
    /// "hal", or through his audio name. Sakura below has no voice table and no clothes of her own,
    /// so she shows the fallbacks.
    /// </summary>
    private static readonly IconInfo Hal = new()
    {
        iconID = "HAL",
        icon = Coat,
        voiceData = new VoiceDictionary { Name = "data/voices/hal" },
        audioName = "hal_hum",
        subCloths = [new() { targetCloth = "DEFAULT", icon = Coat }, new() { targetCloth = "SECURITY_GUARD", icon = Guard }],
    };

    private static readonly IconInfo Sakura = new() { iconID = "SAKURA", icon = Sister, audioName = "sakura_hum" };

    public SpeakerTests()
    {
        DefineScene("Launch", b =>
        {
            var dictionary = BaseSystem(b).AddComponent<LanguageDictionary>();
            // ALPHA here and CROW in the next table are speakers that iconInfos does not list, so
            // their rows exist while their speakers cannot be found.
            dictionary.textInfos.Add(Table("Road", Row("ROAD_0000", "HAL", "Road"), Row("PLACE_ROAD_0000", "ALPHA", "School road")));
            dictionary.textInfos.Add(Table("Bridge", Row("BRIDGE_0000", "SAKURA", "Bridge"), Row("BRIDGE_0010", "CROW", "Caw")));
            dictionary.fontInfos.Add(new FontInfo { name = "en", lang = LanguageType.ENGLISH });
            dictionary.fontInfos.Add(new FontInfo { name = "ja", lang = LanguageType.JAPANESE });
            dictionary.fontInfos.Add(new FontInfo { name = "ko", lang = LanguageType.KOREAN });
            // The order of langs matters. Hal fits both the 1.1 and the 0.8 English entries and
            // must get the earlier one. There is no Korean entry, and the Japanese one fits only
            // Hal.
            dictionary.textIconDictionary = new TextIconDictionary
            {
                iconInfos = [Hal, Sakura],
                langs =
                [
                    new() { lang = LanguageType.JAPANESE, targetVoiceName = "hal", basePitch = 1.3f },
                    new() { lang = LanguageType.ENGLISH, targetVoiceName = "hal", basePitch = 1.1f },
                    new() { lang = LanguageType.ENGLISH, audioName = "hal_hum", basePitch = 0.8f },
                    new() { lang = LanguageType.ENGLISH, audioName = "sakura_hum", basePitch = 1.5f },
                ],
            };
            dictionary.sceneNames = new ScenePlaceNames
            {
                datas = [new() { sceneName = "SchoolroadScene", nameID = "PLACE_ROAD_0000" }],
            };
        });
        LoadAndStart("Launch");
        // The tests count on English as the starting language; those that need another switch to
        // it themselves.
        Dictionary.ChangeLanguage("en", false);
    }

    private static LanguageDictionary Dictionary => LanguageDictionary.Instance!;

    /// <summary>
    /// Texts are picked by position: Japanese stands first and English second, so a row gives "日本語"
    /// after a switch to "ja".
    /// </summary>
    private static Entity_Text.Param Row(string key, string icon, string english) =>
        new(key, icon, ["日本語", english, "", "", "", "", "", "", ""]);

    private static Entity_Text Table(string name, params Entity_Text.Param[] rows) => new(name, [.. rows]);

    [Theory]
    [InlineData("DEFAULT", "coat")]
    [InlineData("SECURITY_GUARD", "guard")]
    [InlineData("PYJAMAS", "coat")]
    [InlineData("", "coat")]
    public void A_portrait_follows_Hals_clothes_and_unlisted_clothes_show_the_speakers_own(string cloth, string portrait)
    {
        // PYJAMAS is not among Hal's subCloths, so the lookup falls back to his own icon, the
        // coat.
        Assert.Equal(portrait, Hal.GetIcon(cloth)!.Name);
        Assert.Same(Sister, Sakura.GetIcon(cloth));
    }

    [Theory]
    [InlineData("en", 1.1f, 1.5f)]
    [InlineData("ja", 1.3f, 1f)]
    [InlineData("ko", 1f, 1f)]
    public void A_base_pitch_is_the_first_entry_of_the_language_that_knows_the_blip_table_or_else_the_voice(
        string language, float hal, float sakura)
    {
        Dictionary.ChangeLanguage(language, false);

        // In English, Hal gets 1.1 through his voice and Sakura 1.5 through "sakura_hum". In
        // Japanese only Hal has an entry, 1.3. Whatever finds no entry gets the neutral 1, as do a
        // null speaker and a dictionary without entries.
        Assert.Equal(hal, Dictionary.GetPitch(Hal));
        Assert.Equal(sakura, Dictionary.GetPitch(Sakura));
        Assert.Equal(1f, Dictionary.GetPitch(null));
        Assert.Equal(1f, new TextIconDictionary().GetBasePitch(Hal));
    }

    [Fact]
    public void Speakers_are_found_by_their_id_and_by_a_text_key_without_changing_the_tables_order()
    {
        Assert.Same(Sakura, Dictionary.GetIconInfo("SAKURA"));
        // Ids are compared with regard to case.
        Assert.Null(Dictionary.GetIconInfo("sakura"));

        Assert.Same(Sakura, Dictionary.GetIconInfoByTextID("BRIDGE_0000"));
        Assert.Same(Hal, Dictionary.GetIconInfoByTextID("ROAD_0000"));
        // The key exists, but its speaker CROW is not listed; the next key is in no table. Both
        // give null, not an exception.
        Assert.Null(Dictionary.GetIconInfoByTextID("BRIDGE_0010"));
        Assert.Null(Dictionary.GetIconInfoByTextID("NOWHERE"));
        // The last key found, BRIDGE_0010, is in the second table. A lookup that moved the table
        // it hit to the front would leave Bridge first here.
        Assert.Equal(["Road", "Bridge"], Dictionary.textInfos.ConvertAll(t => t.name));
    }

    [Fact]
    public void A_scene_shows_its_place_name_in_the_current_language_and_an_unlisted_one_the_unknown_text()
    {
        // Two steps lead to the name: the scene gives the key PLACE_ROAD_0000, and that key gives
        // the text of the current language.
        Assert.Equal("School road", Dictionary.GetSceneName("SchoolroadScene"));
        Dictionary.ChangeLanguage("ja", false);
        Assert.Equal("日本語", Dictionary.GetSceneName("SchoolroadScene"));
        Assert.Equal("Text ID is unknown.", Dictionary.GetSceneName("Volta"));
        Assert.Null(Dictionary.sceneNames!.GetNameIDBySceneName("Volta"));
    }
}
