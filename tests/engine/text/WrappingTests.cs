/*
 * Checks where text layout breaks lines, script by script and then across font sizes. Each row of
 * Cases gives a label for failure messages, a text, a box width and the lines expected, and the
 * theory lays the text out and compares. Widths divide evenly by the glyph widths, so an expected
 * break can be worked out by counting characters. The last test uses a smooth font, whose widths
 * are compared only with each other.
 */
namespace Lamplight.Tests;

/// <summary>
/// Line breaks in the pixel font, whose Latin letters are 8 pixels wide and whose kana, Hangul and Han are 16,
/// so each box below holds a known number of characters.
/// </summary>
public sealed class WrappingTests : EngineTest
{
    public WrappingTests() => GameFonts.Use();

    public static TheoryData<string, string, float, string[]> Cases => new()
    {
        { "English, at the last space", "The night road is quiet", 80f, ["The night", "road is", "quiet"] },
        { "English, after a hyphen inside a word", "well-lit lamp-post", 64f, ["well-lit", "lamp-", "post"] },
        { "English, a word wider than the box", "Lamplighter", 64f, ["Lampligh", "ter"] },
        { "English, at line breaks", "Hal\r\nwakes\rup\nslowly", 0f, ["Hal", "wakes", "up", "slowly"] },
        { "German, umlauts and long words", "Die Laterne über der Brücke", 96f, ["Die Laterne", "über der", "Brücke"] },
        { "German, a compound wider than the box", "Straßenbahnhaltestelle", 80f, ["Straßenbah", "nhaltestel", "le"] },
        { "French, a question mark never starts a line", "Où es-tu ?", 64f, ["Où es-", "tu ?"] },
        { "Japanese, between any two characters", "夜の道はしずかだ", 80f, ["夜の道はし", "ずかだ"] },
        { "Japanese, a full stop takes the character before it along", "あいうえ。おか", 64f, ["あいう", "え。おか"] },
        { "Japanese, an opening bracket goes with what it opens", "あいう「えお」", 64f, ["あいう", "「えお」"] },
        { "Japanese, a Latin word inside stays whole", "はるはLamp", 64f, ["はるは", "Lamp"] },
        { "Simplified Chinese, a comma never starts a line", "我们在夜里，走路", 80f, ["我们在夜", "里，走路"] },
        { "Traditional Chinese, a bracket closes on the line it opened", "燈還亮著「嗎」", 96f, ["燈還亮著", "「嗎」"] },
        { "Korean, at its spaces", "할은 조용한 밤길을 걷는다", 96f, ["할은 조용한", "밤길을", "걷는다"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lines_break_by_the_rules_of_each_script(string what, string text, float width, string[] expected)
    {
        var layout = GameFonts.Layout("unifont", text, width);
        Assert.True(expected.SequenceEqual(GameFonts.Lines(layout)),
            $"{what}: [{string.Join(" | ", GameFonts.Lines(layout))}], not [{string.Join(" | ", expected)}]");
        // A width of 0 is left out, since any line with text is wider than that.
        for (var i = 0; i < layout.LineCount; i++)
            Assert.True(width == 0f || layout.GetLine(i).Width <= width, $"{what}: line {i} is wider than the box");
    }

    [Fact]
    public void Smooth_fonts_measure_their_own_widths_and_break_the_same_way_at_any_size()
    {
        const string text = "Le chemin de nuit est calme et la lampe brille encore";
        var small = GameFonts.Layout("noto-sans-mono-cjk-jp", text, 100f, size: 8f);
        var large = GameFonts.Layout("noto-sans-mono-cjk-jp", text, 300f, size: 24f);
        // More than two lines are needed, or the comparison of breaks below would prove little.
        Assert.True(small.LineCount > 2);
        Assert.Equal(GameFonts.Lines(small), GameFonts.Lines(large));
        // Size and box both grow by three, so the measured width must grow by three as well.
        Assert.Equal(small.PreferredSize.X * 3f, large.PreferredSize.X, 3);
    }
}
