/*
 * Checks where TextControllScript puts line breaks in text of several languages, with and without
 * markup. Each test builds a label through Layout, sets the source text in intext, calls ReSetText
 * and reads the broken text back from the label. Widths are chosen against real glyph advances, so
 * the fonts must be in place before a label is laid out. The table of cases pins exact breaks,
 * while the sentences check general rules on longer text: glyphs present, line edges allowed and
 * widths within the limit.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// The line-break rules measured with the game's own fonts at 16 units, where kana, Han and Hangul take 16 and
/// Latin letters 8, so each width below holds a known number of characters.
/// </summary>
public sealed class TextControllScriptTests : EngineTest
{
    private const string Pixel = "unifont";
    private const string PixelJapanese = "unifont-jp";
    private const string Japanese = "noto-sans-mono-cjk-jp";
    private const string Simplified = "noto-sans-mono-cjk-sc";
    private const string Traditional = "noto-sans-mono-cjk-tc";
    private const string Korean = "noto-sans-mono-cjk-kr";

    // What a Chinese scene adds to the heads: its full-width comma, semicolon, colon and closing marks.
    private const string ChineseHeads = "，；：！？”）」』】。、";

    public TextControllScriptTests() => GameFonts.Use();

    /// <summary>
    /// Columns are the case's description, font, text, label width, right margin, replacement line
    /// heads (null keeps the defaults) and expected lines. At 64 units four kana fit. In あいうえ。おか
    /// the stop would reach 80, which a margin of 16 allows; with no margin it may not begin a
    /// line, so え goes down with it, leaving あいう and え。おか. Latin works the same way in steps of 8:
    /// "Is it far?" needs 80 and fits 72 plus 8.
    /// </summary>
    public static TheoryData<string, string, string, float, float, string?, string[]> Cases => new()
    {
        { "Japanese: a full stop hangs into the margin", PixelJapanese, "あいうえ。おか", 64f, 16f, null, ["あいうえ。", "おか"] },
        { "Japanese: with no margin the stop takes the character before it down", PixelJapanese, "あいうえ。おか", 64f, 0f, null, ["あいう", "え。おか"] },
        { "Japanese: an opening bracket never ends a line", PixelJapanese, "あいう「えお」", 64f, 0f, null, ["あいう", "「えお」"] },
        { "Japanese: a closing bracket never begins one", PixelJapanese, "あいうえ」お", 64f, 0f, null, ["あいう", "え」お"] },
        { "Japanese: a comma at the start goes down with its character", Japanese, "よるのみ、しずか", 64f, 0f, null, ["よるの", "み、しず", "か"] },
        { "Japanese: a Latin word after a space stays whole", PixelJapanese, "はる Lamp", 64f, 0f, null, ["はる", "Lamp"] },
        { "Simplified: the full stop of the defaults", Simplified, "我们在夜里。走路", 80f, 0f, null, ["我们在夜", "里。走路"] },
        { "Simplified: a comma the scene adds to the heads", Simplified, "我们在夜里，走路", 80f, 0f, ChineseHeads, ["我们在夜", "里，走路"] },
        { "Traditional: brackets stay with what they hold", Traditional, "燈還亮著「嗎」", 80f, 0f, ChineseHeads, ["燈還亮著", "「嗎」"] },
        { "Traditional: a closing bracket pulls its character down", Traditional, "燈還亮著嗎」", 80f, 0f, ChineseHeads, ["燈還亮著", "嗎」"] },
        { "Korean: at its spaces, the space dropped", Korean, "할은 조용한 밤길을 걷는다", 96f, 0f, null, ["할은 조용한", "밤길을", "걷는다"] },
        { "English: at the last space before the word", Pixel, "The night road is quiet", 80f, 0f, null, ["The night", "road is", "quiet"] },
        { "English: a question mark hangs", Pixel, "Is it far?", 72f, 8f, null, ["Is it far?"] },
        { "English: a word with no separator before it breaks where it overflows", Pixel, "Lamplighter", 64f, 0f, null, ["Lampligh", "ter"] },
        { "English: a separator other than a space begins the next line", Pixel, "ab,cdef", 32f, 0f, null, ["ab", ",cde", "f"] },
        { "French: smooth Latin, whole words", Japanese, "Où es-tu ce soir ?", 72f, 0f, null, ["Où es-tu", "ce soir ?"] },
        { "German: long words stay whole", Japanese, "Die Laterne über der Brücke", 96f, 0f, null, ["Die Laterne", "über der", "Brücke"] },
        { "Italian: accents, wider than the plain letters, measured", Japanese, "È già notte, Hal", 104f, 0f, null, ["È già notte,", "Hal"] },
        { "Spanish: opening marks are ordinary", Japanese, "¿Dónde está la luz?", 80f, 0f, null, ["¿Dónde", "está la", "luz?"] },
        { "Line ends of the text start new measured lines", Pixel, "Hal\r\nwakes\rup slowly", 48f, 0f, null, ["Hal", "wakes", "up", "slowly"] },
        { "A character wider than the label gets a break before it", PixelJapanese, "あい", 8f, 0f, null, ["", "あ", "い"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lines_break_by_the_rules(string what, string font, string text, float width, float margin, string? heads, string[] expected)
    {
        var layout = Layout(font, width);
        layout.rightMargin = margin;
        // The replacement is the whole set, not an addition, so ChineseHeads has to repeat the
        // full stop and closing brackets.
        if (heads is not null)
            layout.illegalLineHeads = heads.ToCharArray();
        layout.intext = text;

        layout.ReSetText();

        var lines = Lines(layout);
        // The message carries the case's description and both line lists, since a bare failed
        // comparison would not show where the break fell.
        Assert.True(expected.SequenceEqual(lines), $"{what}: [{string.Join(" | ", lines)}], not [{string.Join(" | ", expected)}]");
        // ReSetText also rewrites intext: the case with \r\n and a lone \r must come out with no
        // carriage return left.
        Assert.DoesNotContain('\r', layout.intext);
    }

    /// <summary>
    /// Columns are font, sentence, letter size and replacement line heads. The French sentence has
    /// no-break spaces inside its guillemets, so a break there would leave a mark alone at a line's
    /// edge.
    /// </summary>
    public static TheoryData<string, string, float, string?> Sentences => new()
    {
        { PixelJapanese, "「ランプが消える前に、駅へ行こう。」ハルはそう言って、暗い坂道を下りはじめた。", 6.4f, null },
        { Pixel, "\"Let's reach the station before the lamp goes out,\" Hal said, and set off down the slope.", 6.4f, null },
        { Simplified, "「在灯熄灭之前，去车站吧。」哈尔说着，慢慢走下了黑暗的坡道。", 6f, ChineseHeads },
        { Traditional, "「在燈熄滅之前，去車站吧。」哈爾說著，慢慢走下了黑暗的坡道。", 6f, ChineseHeads },
        { Korean, "\"등불이 꺼지기 전에 역까지 가자.\" 할은 그렇게 말하고 어두운 비탈길을 내려갔다.", 6f, null },
        { Japanese, "«\u00a0Allons à la gare avant que la lampe s'éteigne\u00a0», dit Hal, qui descendit la pente.", 6f, null },
        { Japanese, "„Gehen wir zum Bahnhof, bevor die Lampe erlischt“, sagte Hal und stieg den Hang hinab.", 6f, null },
        { Japanese, "«Andiamo alla stazione prima che la lampada si spenga», disse Hal, scendendo il pendio.", 6f, null },
        { Japanese, "«Vamos a la estación antes de que se apague la lámpara», dijo Hal, y bajó la cuesta.", 6f, null },
    };

    [Theory]
    [MemberData(nameof(Sentences))]
    public void A_sentence_of_each_language_has_every_glyph_and_no_line_with_a_forbidden_edge(string font, string sentence, float size, string? heads)
    {
        const float width = 116f;
        const float margin = 6.4f;
        var layout = Layout(font, width);
        layout.text!.Size = size;
        layout.rightMargin = margin;
        if (heads is not null)
            layout.illegalLineHeads = heads.ToCharArray();
        layout.intext = sentence;

        layout.ReSetText();

        var shown = layout.text.Layout;
        // Requiring at least two lines makes sure that the edge checks below have a break to look
        // at.
        Assert.InRange(shown.LineCount, 2, 3);
        for (var i = 0; i < shown.CharacterCount; i++)
        {
            var c = shown.GetCharacter(i);
            // Glyph 0 is the font's missing-glyph shape. Invisible characters such as spaces are
            // let through.
            Assert.True(!c.IsVisible || c.Glyph.Id != 0, $"'{char.ConvertFromUtf32(c.CodePoint)}' has no glyph in {font}");
        }
        foreach (var line in Lines(layout))
        {
            // The forbidden marks are written out here instead of read from the component, so a
            // gap in its own sets would show up. An empty line fails too, before its first
            // character is read.
            Assert.True(line.Length > 0 && !"」』）】。、，；：！？»".Contains(line[0]) && !"「『（【«„".Contains(line[^1]), $"the line '{line}'");
        }
        // A line may run into the margin but no further: 116 + 6.4 = 122.4 units.
        for (var i = 0; i < shown.LineCount; i++)
            Assert.True(shown.GetLine(i).Width <= width + margin, $"line {i} of '{sentence}' is {shown.GetLine(i).Width} wide");
    }

    /// <summary>
    /// Lines reads the text with its tags and ShownLines the laid-out characters without them. The
    /// four kana fill exactly 64 units, so the tags must count as nothing and お is the one that
    /// overflows.
    /// </summary>
    [Fact]
    public void Markup_is_copied_whole_takes_no_width_and_moves_with_the_break()
    {
        var layout = Layout(PixelJapanese, 64f);
        // A colour closing before the overflow goes down with the character before it.
        layout.intext = "<color=red>あいうえ</color>お";
        layout.ReSetText();
        Assert.Equal(["<color=red>あいう", "え</color>お"], Lines(layout));
        Assert.Equal(["あいう", "えお"], ShownLines(layout));

        // A picture that overflows as its tag closes breaks two characters before the tag.
        TextIcons.Set("lamp", new Sprite(SpriteScene.Plain(Color.White, 16, 16)));
        layout.intext = "あいう<icon=lamp>";
        // Three kana take 48 of the 56 units, leaving 8, too few for the picture.
        layout.text!.RectTransform.SetWidth(56f);
        layout.ReSetText();
        Assert.Equal(["あ", "いう<icon=lamp>"], Lines(layout));

        // A tag never closed runs to the end, each of its characters once.
        layout.text.RectTransform.SetWidth(200f);
        // The label is now wide enough for the whole text, so any difference comes from how the
        // unclosed tag is copied.
        layout.intext = "あい<colo";
        layout.ReSetText();
        Assert.Equal("あい<colo", layout.text.Text);
    }

    /// <summary>
    /// The label's own wrapping has to be off, or it could add breaks to those written into the
    /// text. The sentence is 23 characters, 184 units: three lines at 80 and one at 400. Getting
    /// one line back shows that ReSetText starts again from intext, not from the text already
    /// broken.
    /// </summary>
    [Fact]
    public void The_label_stops_wrapping_at_start_and_its_rectangle_decides_the_width()
    {
        var layout = Layout(Pixel, 80f);
        Assert.False(layout.text!.Wrap);
        layout.intext = "The night road is quiet";
        layout.ReSetText();
        Assert.Equal(3, Lines(layout).Length);

        layout.text.RectTransform.SetWidth(400f);
        layout.ReSetText();
        Assert.Equal(["The night road is quiet"], Lines(layout));
    }

    /// <summary>
    /// Builds a label of the given width on a fresh canvas with the script beside it on the same
    /// object. The frame run before returning lets the script start, after which the tests use its
    /// text reference and find wrapping off.
    /// </summary>
    private TextControllScript Layout(string font, float width)
    {
        var canvas = UIScene.Canvas();
        var rect = UIScene.Rect("Text", canvas, new Rect(0f, 0f, width, 64f));
        var label = rect.SceneObject.AddComponent<UIText>();
        label.Font = Fonts.Get(font);
        label.Size = 16f;
        var layout = rect.SceneObject.AddComponent<TextControllScript>();
        RunFrames(1);
        return layout;
    }

    /// <summary>
    /// Breaks are written as Environment.NewLine, so splitting on a plain \n would leave a carriage
    /// return on some platforms.
    /// </summary>
    private static string[] Lines(TextControllScript layout) => layout.text!.Text.Split(Environment.NewLine);

    private static string[] ShownLines(TextControllScript layout)
    {
        var shown = layout.text!.Layout;
        return GameFonts.Lines(shown);
    }
}
