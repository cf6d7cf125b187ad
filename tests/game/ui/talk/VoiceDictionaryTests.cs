/*
 * Checks which voice clip a character gets under each language's rules, and the cues that bend the
 * pitch. The constructor fills a small table and a language dictionary with one record per
 * language; a test then switches the language and asks the table for a clip. Clips carry their
 * table and entry in their names, such as "en:ai", so comparing names shows both the table and the
 * sound chosen.
 */
using Lamplight.Game;
using static Lamplight.Game.LanguageDictionary.LanguageType;

namespace Lamplight.Tests;

/// <summary>Which blip a character sounds in each language, from a table whose clips are named after their entries.</summary>
public sealed class VoiceDictionaryTests : EngineTest
{
    /// <summary>
    /// The Japanese entries hold a single kana beside five Latin vowels, since other languages,
    /// such as French and Korean, also draw their vowels from this table.
    /// </summary>
    private static readonly string[] Kana = ["か", "a", "i", "u", "e", "o"];
    private static readonly string[] EnglishNames = ["a", "i", "u", "e", "o", "ai", "ei", "ou"];

    private readonly VoiceDictionary table = new();
    private readonly LanguageDictionary texts;

    public VoiceDictionaryTests()
    {
        foreach (var name in Kana)
            Add(JAPANESE, name);
        foreach (var name in EnglishNames)
            Add(ENGLISH, name);
        texts = new SceneObject("Language").AddComponent<LanguageDictionary>();
        // Each record is named after its language, which lets a test switch by the enum's name.
        // The records are added before the first frame runs, so the dictionary has them when it
        // starts.
        foreach (var lang in Enum.GetValues<LanguageDictionary.LanguageType>())
            texts.fontInfos.Add(new FontInfo { name = lang.ToString(), lang = lang });
        RunFrames(1);
    }

    /// <summary>
    /// The strings are the character, the next one, the one after that, the previous one and the
    /// expected clip, where null means no blip. For example, "O" before "p" and "e" sounds long as
    /// "en:ou", while "o" before "a" and "t" stays "en:o". "é" is silent in English but gives
    /// "ja:e" in French.
    /// </summary>
    [Theory]
    // "I am": the lone I says its name; a lone "a" stays "a".
    [InlineData(ENGLISH, "I", " ", "a", "", "en:ai")]
    [InlineData(ENGLISH, "a", " ", "c", " ", "en:a")]
    // "make": a long "a", a silent "k", a plain final "e".
    [InlineData(ENGLISH, "a", "k", "e", "m", "en:ei")]
    [InlineData(ENGLISH, "k", "e", "", "a", null)]
    [InlineData(ENGLISH, "e", "", "", "k", "en:e")]
    [InlineData(ENGLISH, "o", "a", "t", "b", "en:o")]
    [InlineData(ENGLISH, "O", "p", "e", " ", "en:ou")]
    [InlineData(ENGLISH, "é", "t", "e", "t", null)]
    [InlineData(FRENCH, "é", "t", "é", "", "ja:e")]
    [InlineData(GERMAN, "ä", "", "", "", "en:ai")]
    [InlineData(GERMAN, "1", "", "", "", "en:ai")]
    [InlineData(GERMAN, "ö", "", "", "", "en:ou")]
    [InlineData(GERMAN, "Ü", "", "", "", "en:u")]
    [InlineData(FRENCH, "œ", "", "", "", "ja:u")]
    [InlineData(SPANISH, "b", "", "", "", null)]
    [InlineData(ITALIAN, "?", "", "", "", null)]
    [InlineData(KOREAN, "\uAC00", "", "", "", "ja:u")]
    [InlineData(SIMPLIFIED, " ", "", "", "", null)]
    [InlineData(TRADITIONAL, "\u3002", "", "", "", "ja:a")]
    [InlineData(JAPANESE, "か", "", "", "", "ja:か")]
    [InlineData(JAPANESE, "ケ", "", "", "", null)]
    public void A_character_sounds_the_blip_its_language_rules_choose(LanguageDictionary.LanguageType lang,
        string c, string next, string next2, string prev, string? clip)
    {
        texts.ChangeLanguage(lang.ToString(), false);

        Assert.Equal(clip, table.GetClipByCharactor(c, next, next2, prev)?.Name);
    }

    [Fact]
    public void A_kana_the_table_does_not_list_plays_the_languages_other_blip()
    {
        // The English entry comes first, so taking the first one without looking at the language
        // would fail. A listed kana still gets its own clip.
        table.others.Add(new VoiceDictionary.OtherVoiceInfo { lang = ENGLISH, clip = Clip("en:other") });
        table.others.Add(new VoiceDictionary.OtherVoiceInfo { lang = JAPANESE, clip = Clip("ja:other") });
        texts.ChangeLanguage(nameof(JAPANESE), false);

        Assert.Equal("ja:other", table.GetClipByCharactor("ケ", "", "", "")?.Name);
        Assert.Equal("ja:か", table.GetClipByCharactor("か", "", "", "")?.Name);
    }

    /// <summary>
    /// The argument is the rest of the text from the current character on. "are you there?" fails
    /// because its first word ends before the mark, "k?" because it starts on a consonant, and "o
    /// ?" because a space parts the vowel from the mark. Accented capitals and the full-width mark
    /// count too.
    /// </summary>
    [Theory]
    [InlineData("are you there?", false)]
    [InlineData("a?", true)]
    [InlineData("k?", false)]
    [InlineData("É？ no", true)]
    [InlineData("o ?", false)]
    [InlineData("", false)]
    public void The_question_cue_starts_on_a_vowel_whose_word_holds_a_question_mark(string rest, bool rises) =>
        Assert.Equal(rises, VoiceDictionary.IsHalfUp(rest));

    /// <summary>
    /// An acute accent bends up, a grave or circumflex down, in either case; an umlaut or a plain
    /// vowel does neither.
    /// </summary>
    [Theory]
    [InlineData("á", true, false)]
    [InlineData("É", true, false)]
    [InlineData("è", false, true)]
    [InlineData("Ô", false, true)]
    [InlineData("ä", false, false)]
    [InlineData("e", false, false)]
    public void Accents_bend_the_voice_up_or_down(string c, bool up, bool down) =>
        Assert.Equal((up, down), (VoiceDictionary.IsEuHalfUp(c), VoiceDictionary.IsEuHalfDown(c)));

    /// <summary>
    /// Lists one entry under one character, and puts the table's prefix in the clip's name so that
    /// equal entries such as "a" can be told apart.
    /// </summary>
    private void Add(LanguageDictionary.LanguageType lang, string name) =>
        table.infos.Add(new VoiceDictionary.VoiceInfo
        {
            lang = lang,
            targetCharactors = [name],
            clip = Clip((lang == JAPANESE ? "ja:" : "en:") + name),
        });

    /// <summary>
    /// One silent sample is enough, since the tests compare only names.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, [0f], 1, 48000);
}
