/*
 * Checks the two components that follow the language: one shows and hides whole objects, the other
 * swaps the sprite or material of a renderer. Each test fills a component's rows by hand and runs
 * one frame so that it starts in English. Speak then changes the language by a name ending in a
 * language code, and the result is read straight away, with no further frame.
 */
using Lamplight.Game;
using static Lamplight.Game.LanguageDictionary;

namespace Lamplight.Tests;

/// <summary>Signs and pictures of the world that switch whole objects, sprites or materials with the language.</summary>
public sealed class LanguageObjectTests : GameLanguageTest
{
    private static SceneObject Sign(string name) => new(name);

    [Fact]
    public void A_switcher_shows_only_the_object_of_the_language_and_none_for_a_language_without_a_row()
    {
        var (japanese, english, korean) = (Sign("Japanese"), Sign("English"), Sign("Korean"));
        var switcher = new SceneObject("Board").AddComponent<LanguageObjectSwitcher>();
        switcher.infos = [Row(LanguageType.JAPANESE, japanese), Row(LanguageType.ENGLISH, english), Row(LanguageType.KOREAN, korean)];
        RunFrames(1);
        // The flag is true without being set here, and the switches below still take place with it
        // on.
        Assert.True(switcher.isStartOnly);
        Assert.Equal((false, true, false), (japanese.ActiveSelf, english.ActiveSelf, korean.ActiveSelf));

        Speak("NotoSansMonoC_ko");
        Assert.Equal((false, false, true), (japanese.ActiveSelf, english.ActiveSelf, korean.ActiveSelf));

        Speak("NotoSansMonoC_fr");
        Assert.Equal((false, false, false), (japanese.ActiveSelf, english.ActiveSelf, korean.ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_named_by_a_later_row_stays_shown_only_under_a_scroll_rectangle(bool scrolled)
    {
        var latin = Sign("Latin");
        // The scroll rectangle takes its content as a RectTransform, so the sign needs one before
        // the switcher starts.
        RectTransform.Of(latin);
        var switcher = new SceneObject("Pages").AddComponent<LanguageObjectSwitcher>();
        // Both rows name one object. English shows it, then the French row, which does not match,
        // hides it again. With a scroll rectangle set, the match has to survive the later row.
        switcher.infos = [Row(LanguageType.ENGLISH, latin), Row(LanguageType.FRENCH, latin)];
        var scroll = scrolled ? switcher.SceneObject.AddComponent<ScrollRect>() : null;
        switcher.scroll = scroll;
        RunFrames(1);

        Assert.Equal(scrolled, latin.ActiveSelf);
        if (scrolled)
            Assert.Same(latin.GetComponent<RectTransform>(), scroll!.Content);
    }

    [Fact]
    public void A_sprite_row_changes_the_sprite_and_the_last_matching_row_wins()
    {
        var (plain, first, last) = (Picture(), Picture(), Picture());
        var sprite = Poster(LanguageSprite.ChangeType.SPRITE_ONLY, plain,
            Row(first), Row(last));
        Assert.Same(plain, sprite.spriteRenderer!.Sprite);

        Speak("NotoSansMonoC_gr");
        Assert.Same(last, sprite.spriteRenderer.Sprite);
        // No row is Italian, and the sprite stays as the German rows left it. The object switcher
        // differs here: it hides everything when no row matches.
        Speak("NotoSansMonoC_it");
        Assert.Same(last, sprite.spriteRenderer.Sprite);
    }

    [Fact]
    public void A_material_row_is_fed_the_texture_of_the_sprite_shown_after_the_row_applied()
    {
        var (plain, german) = (Picture(), Picture());
        var material = new Material();
        var both = new Material();
        // With MATERIAL_ONLY the sprite stays plain, so the new material is fed the plain texture.
        // With ALL the sprite changes too, and the material must get the German texture, not the
        // one shown before.
        var onlyMaterial = Poster(LanguageSprite.ChangeType.MATERIAL_ONLY, plain,
            Row(german, material));
        var all = Poster(LanguageSprite.ChangeType.ALL, plain,
            Row(german, both));
        // The cast value 2 selects neither a sprite nor a material change, so a matching row must
        // leave the poster as it was, even though that row carries both.
        var neither = Poster((LanguageSprite.ChangeType)2, plain,
            Row(german, both));

        Speak("NotoSansMonoC_gr");

        Assert.Equal((plain, material, plain.Texture), (onlyMaterial.spriteRenderer!.Sprite, onlyMaterial.spriteRenderer.Material, material.GetTexture(LanguageSprite.MainTexture)));
        Assert.Equal((german, both, german.Texture), (all.spriteRenderer!.Sprite, all.spriteRenderer.Material, both.GetTexture(LanguageSprite.MainTexture)));
        Assert.Equal((plain, (Material?)null), (neither.spriteRenderer!.Sprite, neither.spriteRenderer.Material));
    }

    private static LanguageObjectSwitcher.LanguageObjectInfo Row(LanguageType lang, SceneObject target) => new() { lang = lang, target = target };

    /// <summary>
    /// Sprite rows are fixed to German, so a test applies them by speaking "gr". A row without a
    /// material leaves mat null.
    /// </summary>
    private static LanguageSprite.LanguageSpriteInfo Row(Sprite sprite, Material? mat = null) =>
        new() { lang = LanguageType.GERMAN, sprite = sprite, mat = mat };

    /// <summary>
    /// Each call makes a new sprite. They look alike, so the tests tell them apart by reference.
    /// </summary>
    private static Sprite Picture() => new(SpriteScene.Plain(Color.White, 4, 4));

    private LanguageSprite Poster(LanguageSprite.ChangeType type, Sprite shown, params LanguageSprite.LanguageSpriteInfo[] rows)
    {
        var obj = new SceneObject("Poster");
        obj.AddComponent<SpriteRenderer>().Sprite = shown;
        var sprite = obj.AddComponent<LanguageSprite>();
        sprite.changeType = type;
        sprite.infos = [.. rows];
        // The kind and the rows are in place before this frame, so the component starts with them.
        // The language is still English, which matches no German row, and the given sprite stays.
        RunFrames(1);
        return sprite;
    }
}
