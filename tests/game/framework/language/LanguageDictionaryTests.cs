/*
 * Checks text lookup, language changes and first-start choice in LanguageDictionary. The
 * constructor starts a scene whose dictionary holds the system table, three records and a screen
 * material, and English is the language it starts in. Tests switch records, add small tables made
 * by Table, and register Handler objects that note each change they are told of. Lookup reorders
 * the tables, so within a test the order of the GetText calls matters.
 */
using System.Globalization;
using Lamplight.Game;
using static Lamplight.Game.LanguageDictionary;

namespace Lamplight.Tests;

/// <summary>The language dictionary on the game's own system text table.</summary>
public sealed class LanguageDictionaryTests : FrameworkTest
{
    private const string LastSaved = "UI_LAST_SAVED_0000";

    /// <summary>
    /// The only one of the three records marked for pixel-perfect display, so a switch between it
    /// and English must change the screen material's parameter.
    /// </summary>
    private readonly FontInfo japanese = new() { name = "FontPixel_jp", lang = LanguageType.JAPANESE, isPixelParfect = true };
    private readonly FontInfo english = new() { name = "FontPixel_en", lang = LanguageType.ENGLISH };
    private readonly FontInfo keys = new() { name = "Keys", lang = LanguageType.KEY };
    private readonly Material screen = new();

    public LanguageDictionaryTests()
    {
        // Content is chosen first, because the scenes served next have to replace the ones it
        // brings.
        GameStart.UseContent(Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!);
        // The game's content serves its own scenes; this one is built here.
        CodeTemplate.ServeScenes(new()
        {
            ["Launch"] = new CodeTemplate(b =>
        {
            var dictionary = BaseSystem(b).AddComponent<LanguageDictionary>();
            dictionary.textTables.Add(Assets.Load<CsvTable>("text/System")!);
            dictionary.fontInfos.AddRange([japanese, english, keys]);
            dictionary.ppMaterial = screen;
        })
        });
        LoadAndStart("Launch");
    }

    private static LanguageDictionary Dictionary => LanguageDictionary.Instance!;

    [Theory]
    [InlineData(LanguageType.JAPANESE, "最終セーブ", "", "が接続されました")]
    [InlineData(LanguageType.ENGLISH, "Last saved", "", " connected")]
    [InlineData(LanguageType.SIMPLIFIED, "上次保存", "", " 已连接")]
    [InlineData(LanguageType.TRADITIONAL, "上次儲存", "", " 已連接")]
    [InlineData(LanguageType.KOREAN, "마지막 저장", "", "이(가) 연결되었습니다")]
    [InlineData(LanguageType.FRENCH, "Dernière sauvegarde", "Connexion : ", "")]
    [InlineData(LanguageType.GERMAN, "Zuletzt gespeichert", "Verbunden: ", "")]
    [InlineData(LanguageType.ITALIAN, "Ultimo salvataggio", "Connesso: ", "")]
    [InlineData(LanguageType.SPANISH, "Último guardado", "Conectado: ", "")]
    public void Every_language_reads_its_own_column_and_a_caret_is_an_empty_text(LanguageType lang, string lastSaved, string pre, string post)
    {
        // The record is made on the spot and is not among the dictionary's own, so ChangeLanguage
        // accepts one it does not hold, and lang alone picks the column.
        Dictionary.ChangeLanguage(new FontInfo { name = lang.ToString(), lang = lang }, false);

        Assert.Equal(lastSaved, Dictionary.GetText(LastSaved));
        Assert.Equal(pre, Dictionary.GetText("UI_NOTICE_PRE_CONNECT_0000"));
        Assert.Equal(post, Dictionary.GetText("UI_NOTICE_POST_CONNECT_0000", "System"));
        // Takes whichever of the two notices is empty in this language, French the second and
        // Japanese the first, and shows that the row object keeps the raw "^" which GetText turns
        // into an empty text.
        var row = Dictionary.GetTextObject(pre.Length == 0 ? "UI_NOTICE_PRE_CONNECT_0000" : "UI_NOTICE_POST_CONNECT_0000");
        Assert.Equal("^", row.text);
        Assert.Equal("ALPHA", row.icon);
        Assert.Equal(1, row.page);
    }

    [Fact]
    public void Keys_not_found_give_their_messages_and_the_key_language_gives_keys_with_no_caret_rule()
    {
        Assert.Same(english, Dictionary.GetLanguage());
        // The message has no space between the key and "is"; the tests expect it exactly so.
        Assert.Equal("Text ID UI_NOTHING_0000is unknown.", Dictionary.GetText("UI_NOTHING_0000"));
        Assert.Equal("Text ID is unknown.", Dictionary.GetText(""));
        // Keys are compared with case, so the lower-case form of a key that exists is unknown.
        Assert.Equal("Text ID ui_last_saved_0000is unknown.", Dictionary.GetText("ui_last_saved_0000"));
        // A table name limits the search: the key exists in the System table, but no table is
        // called MEMORY here.
        Assert.Equal("Text ID " + LastSaved + "is unknown.", Dictionary.GetText(LastSaved, "MEMORY"));
        // A missing row comes back as a placeholder with the icon "NONE" and a message without the
        // key, not as null.
        var missing = Dictionary.GetTextObject("UI_NOTHING_0000");
        Assert.Equal(("UI_NOTHING_0000", "NONE", "Text ID is unknown."), (missing.textID, missing.icon, missing.text));

        Dictionary.ChangeLanguage("Keys", false);

        // This row holds a caret in English, but the key language answers with the key itself. A
        // key that no table holds still gives the message.
        Assert.Equal("UI_NOTICE_PRE_CONNECT_0000", Dictionary.GetText("UI_NOTICE_PRE_CONNECT_0000"));
        Assert.Equal("UI_NOTICE_PRE_CONNECT_0000", Dictionary.GetTextObject("UI_NOTICE_PRE_CONNECT_0000").text);
        Assert.Equal("Text ID UI_NOTHING_0000is unknown.", Dictionary.GetText("UI_NOTHING_0000"));
    }

    [Fact]
    public void The_table_that_answers_moves_to_the_front_and_the_first_row_of_a_key_wins_in_a_table()
    {
        // Repeats a key of the System table and holds it twice, so both the order of the tables
        // and the order of the rows can be seen in the answers.
        var memory = Table("MEMORY", (LastSaved, "Remembered"), (LastSaved, "Second row"), ("MEMORY_0000", "A memory"));
        var later = Table("MEMORY", ("MEMORY_0000", "Never read"));
        Dictionary.textInfos.AddRange([memory, later]);

        Assert.Equal("Last saved", Dictionary.GetText(LastSaved));
        Assert.Equal("Remembered", Dictionary.GetText(LastSaved, "MEMORY"));
        Assert.Same(memory, Dictionary.textInfos[0]);
        // The same call gave "Last saved" before; the named lookup moved MEMORY to the front, and
        // now its row is found first.
        Assert.Equal("Remembered", Dictionary.GetText(LastSaved));
        // A lookup that finds nothing leaves the order as it was.
        Assert.Equal("Text ID UI_LOW_RESOL_0000is unknown.", Dictionary.GetText("UI_LOW_RESOL_0000", "MEMORY"));
        Assert.Same(memory, Dictionary.textInfos[0]);

        Assert.Equal("Text is now shown in low resolution.", Dictionary.GetText("UI_LOW_RESOL_0000"));
        Assert.Equal("System", Dictionary.textInfos[0].name);
        // Two tables share the name, and the one nearer the front answers. The order beforehand is
        // System, memory, later, so the row "Never read" is not reached.
        Assert.Equal("A memory", Dictionary.GetText("MEMORY_0000", "MEMORY"));
        Assert.Equal(["MEMORY", "System", "MEMORY"], Dictionary.textInfos.ConvertAll(t => t.name));
    }

    [Fact]
    public void A_change_tells_each_handler_once_and_sets_the_screen_presentation_unless_nothing_changes()
    {
        Assert.Equal(0f, screen.GetFloat(LanguageDictionary.PixelPerfectParameter));
        var told = new List<string>();
        var first = new Handler("first", told);
        var gone = new Handler("gone", told);
        Dictionary.addLanguageChangeHandler(first);
        // Adding the same handler twice must not make it hear each change twice.
        Dictionary.addLanguageChangeHandler(first);
        Dictionary.addLanguageChangeHandler(gone);
        Dictionary.removeLanguageChangeHandler(gone);
        Dictionary.removeLanguageChangeHandler(new Handler("never added", told));

        // None of these three is a change: the current record, a name that no record has, and the
        // current record by name, which the true flag does not force.
        Dictionary.ChangeLanguage(english, false);
        Dictionary.ChangeLanguage("NoSuchRecord", true);
        Dictionary.ChangeLanguage(english.name, true);
        Assert.Empty(told);

        Dictionary.ChangeLanguage("FontPixel_jp", false);
        Assert.Equal(["first FontPixel_jp"], told);
        Assert.Equal(1f, screen.GetFloat(LanguageDictionary.PixelPerfectParameter));
        Assert.True(Dictionary.IsCurrentLanguage("FontPixel_jp"));
        Assert.Equal("最終セーブ", Dictionary.GetText(LastSaved));

        // Passed as a record, the current language with true does tell the handlers again, unlike
        // the call by name above.
        Dictionary.ChangeLanguage(japanese, true);
        Dictionary.ChangeLanguage(english, false);
        Assert.Equal(["first FontPixel_jp", "first FontPixel_jp", "first FontPixel_en"], told);
        Assert.Equal(0f, screen.GetFloat(LanguageDictionary.PixelPerfectParameter));
        Assert.Equal("FontPixel_en", Dictionary.GetCurrentLanguageName());
    }

    [Fact]
    public void A_handler_may_leave_the_set_while_it_is_told()
    {
        var told = new List<string>();
        // Leaves the set from inside its own notification; the handler after it must still be
        // told, and the second change must reach only the one that stays.
        var once = new Handler("once", told) { OnTold = h => Dictionary.removeLanguageChangeHandler(h) };
        Dictionary.addLanguageChangeHandler(once);
        Dictionary.addLanguageChangeHandler(new Handler("stays", told));

        Dictionary.ChangeLanguage(japanese, false);
        Dictionary.ChangeLanguage(english, false);

        // Sorted first, so the test does not depend on the order in which the handlers are told.
        Assert.Equal(["once FontPixel_jp", "stays FontPixel_en", "stays FontPixel_jp"], told.Order());
    }

    [Fact]
    public void A_handler_that_another_removes_while_the_set_is_told_is_not_told()
    {
        var told = new List<string>();
        // Declared before b because b's callback refers to it; it is assigned before any change
        // can run that callback.
        Handler? a = null;
        var b = new Handler("b", told) { OnTold = _ => Dictionary.removeLanguageChangeHandler(a!) };
        a = new Handler("a", told) { OnTold = _ => Dictionary.removeLanguageChangeHandler(b) };
        Dictionary.addLanguageChangeHandler(a);
        Dictionary.addLanguageChangeHandler(b);

        Dictionary.ChangeLanguage(japanese, false);

        // Each handler removes the other, so whichever is told first silences the second, and the
        // test holds in either order.
        Assert.Single(told);
    }

    /// <summary>
    /// Region matters only for Chinese: CN and Hans give the simplified record, TW and HK the
    /// traditional one. A bare "zh" settles neither and falls to English, as does a language
    /// without a record.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", "NotoSansMonoC_fr")]
    [InlineData("de-AT", "NotoSansMonoC_gr")]
    [InlineData("it-IT", "NotoSansMonoC_it")]
    [InlineData("ja-JP", "FontPixel_jp")]
    [InlineData("ko-KR", "NotoSansMonoC_ko")]
    [InlineData("es-MX", "NotoSansMonoC_sp")]
    [InlineData("zh-CN", "NotoSansMonoC_sm")]
    [InlineData("zh-Hans", "NotoSansMonoC_sm")]
    [InlineData("zh-TW", "NotoSansMonoC_tr")]
    [InlineData("zh-HK", "NotoSansMonoC_tr")]
    [InlineData("zh", "FontPixel_en")]
    [InlineData("pt-BR", "FontPixel_en")]
    public void The_system_language_chooses_the_first_record(string culture, string record) =>
        Assert.Equal(record, LanguageDictionary.DefaultLanguageFor(CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// A null name stands for the runtime's own UI culture, the fallback when the tag is empty,
    /// null or malformed. It is read when the test runs, so the expectation holds on any machine.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "ja-JP")]
    [InlineData("zh-TW", "zh-TW")]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("not a tag", null)]
    public void The_language_the_host_reads_is_the_system_culture_and_the_runtime_culture_stands_in_for_none(
        string? tag, string? name) =>
        Assert.Equal(name ?? CultureInfo.CurrentUICulture.Name, LanguageDictionary.SystemCulture(tag).Name);

    [Fact]
    public void A_first_start_takes_the_language_the_host_reads()
    {
        // The constructor has already started the application, so it is reset before it starts
        // again on a Japanese host.
        Application.Reset();
        Application.Start(new HeadlessHost(systemLanguage: "ja-JP"));
        Assert.Equal("FontPixel_jp", LanguageDictionary.GetDefaultLanguage());
    }

    [Fact]
    public void A_record_answers_sizes_and_page_counts_from_its_first_entry_or_its_defaults()
    {
        // Each list holds its key twice with different values, so the answers 12 and 3 show that
        // the first entry wins.
        var record = new FontInfo
        {
            group = [new() { tag = FontInfo.FontSizeGroup.Tag.TALK, size = 12f }, new() { tag = FontInfo.FontSizeGroup.Tag.TALK, size = 99f }],
            pageInfos = [new() { ID = "TALK_0000", pageCount = 3 }, new() { ID = "TALK_0000", pageCount = 9 }],
        };

        Assert.Equal(12f, record.GetFontSizeGroup(FontInfo.FontSizeGroup.Tag.TALK).size);
        // A tag without an entry gives the record's own default object, and an unlisted page ID
        // counts as one page.
        Assert.Same(record.defaultSize, record.GetFontSizeGroup(FontInfo.FontSizeGroup.Tag.NOTICE));
        Assert.Equal(FontInfo.FontSizeGroup.Tag.DEFAULT, record.defaultSize.tag);
        Assert.Equal(3, record.GetPageCount("TALK_0000"));
        Assert.Equal(1, record.GetPageCount("TALK_0010"));
    }

    /// <summary>
    /// Only the second column, the English one, is filled, so these tables are useful only while
    /// English is the current language.
    /// </summary>
    private static Entity_Text Table(string name, params (string Key, string English)[] rows) =>
        new(name, Array.ConvertAll(rows, r => new Entity_Text.Param(r.Key, "ALPHA", ["", r.English, "", "", "", "", "", "", ""])).ToList());

    private sealed class Handler(string name, List<string> told) : ILanguageChangeHandler
    {
        public Action<Handler>? OnTold;

        public void ChangedLanguage(FontInfo lang)
        {
            // Noted before the callback, so a handler that removes itself or another is still on
            // record as told.
            told.Add(name + " " + lang.name);
            OnTold?.Invoke(this);
        }
    }
}
