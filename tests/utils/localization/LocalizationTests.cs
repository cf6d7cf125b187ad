/*
 * Covers localized text from the lookup table up to the components that show it. Table builds rows
 * in memory; a lookup table or the manager takes them, and SetLanguage picks the column that later
 * lookups read. Components fetch their key through the manager when they start, which needs a
 * frame to run. The tests also fix what happens on unknown languages, missing keys and empty
 * texts.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class LocalizationTests : EngineTest
{
    private const string Figure = "art/characters/hal";

    /// <summary>
    /// The Chinese text is derived from the English one, so "Hi" gives "Hi zh" and needs no column
    /// of its own.
    /// </summary>
    private static LocalizationTable Table(params (string Key, string En, string Ja)[] rows) => new()
    {
        rows = [.. rows.Select(r => new LocalizationData { key = r.Key, en = r.En, ja = r.Ja, zh_cn = r.En + " zh" })],
    };

    [Fact]
    public void LanguagesRewriteTheCacheAndLaterRowsWin()
    {
        var table = new LocalizationLookUpTable();
        table.AddLocalizationTable(Table(("hi", "Hello", "こんにちは"), ("bye", "Bye", "さようなら")));
        // Adding a table before a language is chosen fills nothing; SetLanguage builds the cache
        // from the stored rows. Both tables hold "hi", and the one added later wins in each
        // language.
        Assert.False(table.ContainsKey("hi"));
        table.AddLocalizationTable(Table(("hi", "Hi", "やあ")));
        table.SetLanguage("en");
        Assert.Equal(("Hi", "Bye"), (table.Get("hi"), table.Get("bye")));
        table.SetLanguage("ja");
        Assert.Equal(("やあ", "さようなら"), (table.Get("hi"), table.Get("bye")));
        table.SetLanguage("zh-cn");
        Assert.Equal("Hi zh", table.Get("hi"));
        Assert.Equal("none", table.Get("missing", "none"));
        Assert.Throws<KeyNotFoundException>(() => table.Get("missing"));
        Assert.False(table.TryGetValue("missing", out _));
    }

    [Fact]
    public void AnUnknownLanguageEmptiesEveryTextWithOneErrorPerRow()
    {
        var errors = 0;
        Log.MessageLogged += m => errors += m.Level == LogLevel.Error ? 1 : 0;
        var table = new LocalizationLookUpTable();
        table.AddLocalizationTable(Table(("a", "A", "あ"), ("b", "B", "び")));
        // zh_cn is the field's name, not the code zh-cn, so it counts as unknown. Both keys still
        // exist afterwards with empty text, which is why Get returns instead of throwing.
        ExpectError("指定の言語コードは存在しません: zh_cn");
        table.SetLanguage("zh_cn");
        Assert.Equal((2, "", ""), (errors, table.Get("a"), table.Get("b")));
    }

    [Fact]
    public void FormatsAndSprites()
    {
        Content.Use(TempContent.Game());
        var table = new LocalizationLookUpTable();
        // A sprite row holds an asset path as its text. An empty path, a path with no asset and an
        // absent key all lead to the fallback.
        table.AddLocalizationTable(Table(("count", "{0} of {1}", ""), ("face", Figure, ""), ("nothing", "", ""), ("ghost", "art/none", "")));
        table.SetLanguage("en");
        Assert.Equal("2 of 3", table.Format("count", 2, 3));
        Assert.Throws<FormatException>(() => table.Format("count", 2));
        Assert.Same(Assets.Load<Sprite>(Figure), table.GetSprite("face"));
        var fallback = new Sprite();
        Assert.Null(table.GetSprite("nothing"));
        Assert.Null(table.GetSprite("ghost"));
        Assert.Same(fallback, table.GetSprite("nothing", fallback));
        Assert.Same(fallback, table.GetSprite("missing", fallback));
    }

    [Fact]
    public void TheManagerSetsItsLanguageAtCreationAndComponentsFillAtStart()
    {
        Content.Use(TempContent.Game());
        var holder = new SceneObject("Localization");
        // The manager reads its tables and default language on creation, so they are set while the
        // object is inactive.
        holder.SetActive(false);
        var manager = holder.AddComponent<LocalizationManager>();
        manager.tables = [Table(("face", Figure, ""))];
        manager.setDefaultLanguageOnAwake = true;
        manager.defaultLanguage = "en";
        holder.SetActive(true);

        var shown = new SceneObject("Shown");
        var renderer = shown.AddComponent<SpriteRenderer>();
        shown.AddComponent<LocalizedSprite>().key = "face";
        var wrong = new SceneObject("Wrong");
        wrong.AddComponent<SpriteRenderer>();
        wrong.AddComponent<LocalizedSprite>().key = "nope";
        ExpectError("指定のキーは存在しない: nope,Wrong");
        // Start runs in this frame. The missing key is logged with its object's name and leaves
        // that renderer without a sprite, while the other one is filled.
        RunFrames(1);
        Assert.Same(Assets.Load<Sprite>(Figure), renderer.Sprite);
        Assert.Null(wrong.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal("en", LocalizationManager.Instance!.lookUpTable.usingLangCode);
    }

    [Fact]
    public void UITextsAndImagesFillAtStartAndFollowALanguageOnlyWhenAsked()
    {
        Content.Use(TempContent.Game());
        var manager = new SceneObject("Localization").AddComponent<LocalizationManager>();
        manager.AddTable(Table(("title", "Lamplight", "ランプライト"), ("face", Figure, "")));
        manager.SetLanguage("en");
        var canvas = UIScene.Canvas();
        var title = UIScene.Rect("Title", canvas, new Rect(0, 0, 100, 20)).SceneObject.AddComponent<UIText>();
        var localized = title.SceneObject.AddComponent<LocalizedText>();
        localized.key = "title";
        var quiet = UIScene.Rect("Quiet", canvas, new Rect(0, 20, 100, 20)).SceneObject.AddComponent<UIText>();
        quiet.Text = "as authored";
        var off = quiet.SceneObject.AddComponent<LocalizedText>();
        off.key = "missing";
        // With this off, the missing key goes unnoticed during the frame and the authored text
        // stays. The direct UpdateText at the end is what throws.
        off.setOnStart = false;
        var face = UIScene.Image("Face", canvas, new Rect(0, 40, 20, 20));
        var image = face.SceneObject.AddComponent<LocalizedImage>();
        image.key = "face";
        var lost = UIScene.Image("Lost", canvas, new Rect(20, 40, 20, 20), sprite: new Sprite { Name = "kept" });
        lost.SceneObject.AddComponent<LocalizedImage>().key = "nope";
        ExpectError("指定のキーは存在しない: nope,Lost");
        RunFrames(1);
        Assert.Equal(("Lamplight", "as authored"), (title.Text, quiet.Text));
        Assert.Same(Assets.Load<Sprite>(Figure), face.Sprite);
        Assert.Equal("kept", lost.Sprite!.Name);

        manager.SetLanguage("ja");
        RunFrames(1);
        // A language change alone does not touch the label. Reading localized.text fetches the new
        // text and also writes it to the label, so the order of these checks matters. Reading
        // image.sprite does not refresh in that way.
        Assert.Equal("Lamplight", title.Text);
        Assert.Same(face.Sprite, image.sprite);
        Assert.Equal("ランプライト", localized.text);
        Assert.Equal("ランプライト", title.Text);
        // The Japanese column for "face" is empty, so updating clears the image. A missing key, as
        // on Lost, keeps the old sprite instead.
        image.UpdateSprite();
        Assert.Null(face.Sprite);
        Assert.Throws<KeyNotFoundException>(off.UpdateText);
    }

    [Fact]
    public void WithoutAManagerAComponentLeavesItsTargetAsItWas()
    {
        var holder = new SceneObject("Alone");
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite { Name = "kept" };
        var localized = holder.AddComponent<LocalizedSprite>();
        localized.key = "face";
        localized.setOnStart = false;
        // The call logs an error naming the absent manager and returns before it changes the
        // renderer.
        ExpectError("LocalizationManager");
        localized.UpdateSprite();
        Assert.Equal("kept", renderer.Sprite!.Name);
    }
}
