/*
 * Checks how a layout divides text into lines and pages, and how character indexes relate to
 * source text, positions and drawn quads. The font is 8 wide per Latin letter and 16 high, so the
 * expected numbers can be worked out by hand. Tests change properties on a live layout and read it
 * again, so results must follow each change without a new layout. Character indexes run through
 * the whole text, across pages, and line breaks take one too.
 */
namespace Lamplight.Tests;

/// <summary>Pages, the visible-character limit and the character queries that the talk window types with.</summary>
public sealed class PageTests : EngineTest
{
    private const float LineHeight = 16f;

    public PageTests() => GameFonts.Use();

    [Fact]
    public void Lines_that_overflow_the_box_continue_on_the_next_page_in_the_same_place()
    {
        // The box is 37 high: two lines need 32, a third does not fit, so five lines make three
        // pages.
        var layout = GameFonts.Layout("unifont", "one\ntwo\nthree\nfour\nfive", 80f, 2 * LineHeight + 5f);
        layout.Overflow = TextOverflow.Pages;

        Assert.Equal(3, layout.PageCount);
        // "one" and "two" with their breaks take indexes 0 to 7, "three" and "four" 8 to 18, and
        // "five" 19 to 22.
        Assert.Equal((0, 7), (layout.PageFirstCharacter(0), layout.PageLastCharacter(0)));
        Assert.Equal((8, 18), (layout.PageFirstCharacter(1), layout.PageLastCharacter(1)));
        Assert.Equal((19, 22), (layout.PageFirstCharacter(2), layout.PageLastCharacter(2)));
        Assert.Equal(1, layout.GetCharacter(10).Page);
        Assert.Equal(layout.GetCharacter(0).Position, layout.GetCharacter(8).Position);
        Assert.Equal(layout.GetCharacter(4).Position, layout.GetCharacter(14).Position);
        // Y grows upwards, so the second line has the smaller value.
        Assert.Equal(layout.GetCharacter(0).Position.Y - LineHeight, layout.GetCharacter(4).Position.Y);

        // Two lines now need 16 + 4 + 16 = 36 and still fit into 37. With a spacing of 6 they need
        // 38, so each line gets a page.
        layout.LineSpacing = 4f;
        Assert.Equal(3, layout.PageCount);
        layout.LineSpacing = 6f;
        Assert.Equal(5, layout.PageCount);
        layout.Overflow = TextOverflow.Overflow;
        Assert.Equal(1, layout.PageCount);
        Assert.Equal(22, layout.PageLastCharacter(0));
    }

    [Fact]
    public void An_empty_text_has_one_empty_page()
    {
        var layout = GameFonts.Layout("unifont", "", 80f, 32f);
        Assert.Equal((0, 0, 1), (layout.CharacterCount, layout.LineCount, layout.PageCount));
        // The last index of -1 lies before the first, so a loop from first to last runs zero
        // times.
        Assert.Equal((0, -1), (layout.PageFirstCharacter(0), layout.PageLastCharacter(0)));
        Assert.Equal(Vector2.Zero, layout.PreferredSize);
    }

    [Fact]
    public void The_quads_draw_the_characters_of_the_page_shown_before_the_visible_limit()
    {
        // The box holds one line, so the pages start at characters 0, 6 and 12.
        var layout = GameFonts.Layout("unifont", "ab cd\nef gh\nij", 80f, LineHeight);
        layout.Overflow = TextOverflow.Pages;
        var textQuads = new TextQuads(layout);

        Assert.Equal(4, Quads(textQuads));
        layout.VisibleCharacters = 0;
        Assert.Equal(0, Quads(textQuads));
        layout.VisibleCharacters = 4;
        // The limit of 4 admits "a", "b", the space and "c"; the space has no quad, which leaves
        // three.
        Assert.Equal(3, Quads(textQuads));
        layout.Page = 1;
        // The limit counts from the start of the text and not of the page. Page 1 begins at
        // character 6, so a limit of 4 shows nothing there, and 9 shows "e" and "f".
        Assert.Equal(0, Quads(textQuads));
        layout.VisibleCharacters = 9;
        Assert.Equal(2, Quads(textQuads));
        layout.VisibleCharacters = int.MaxValue;
        Assert.Equal(4, Quads(textQuads));
        layout.Page = 2;
        Assert.Equal(2, Quads(textQuads));
    }

    [Fact]
    public void Characters_know_their_code_point_place_line_and_page_and_markup_is_not_counted()
    {
        // The character 𠀋 lies outside the basic plane and takes two UTF-16 units, but it is one
        // character in the layout.
        var layout = GameFonts.Layout("unifont", "Hal <color=red>見た</color>\n𠀋!", 0f);

        Assert.Equal(9, layout.CharacterCount);
        Assert.Equal("Hal 見た\n𠀋!", layout.ParsedText);
        var han = layout.GetCharacter(4);
        // The source index counts the markup: four characters of "Hal " and eleven of the tag give
        // 15, while the parsed index is 4.
        Assert.Equal(('見', 15, 4, 0), (han.CodePoint, han.SourceIndex, han.ParsedIndex, han.Line));
        Assert.Equal(new Color(1f, 0f, 0f), han.Color);
        Assert.Equal(new Vector2(32f, layout.GetCharacter(0).Position.Y), han.Position);
        Assert.False(layout.GetCharacter(3).IsVisible);
        Assert.False(layout.GetCharacter(6).IsVisible);
        var astral = layout.GetCharacter(7);
        Assert.Equal((0x2000B, 1, 7, Color.White), (astral.CodePoint, astral.Line, astral.ParsedIndex, astral.Color));
        // The "!" is character 8 but stands at 9 in the parsed text, because the character before
        // it takes two units.
        Assert.Equal(('!', 9), (layout.GetCharacter(8).CodePoint, layout.GetCharacter(8).ParsedIndex));
    }

    [Fact]
    public void Preferred_size_is_the_widest_line_without_its_trailing_spaces_and_all_lines_high()
    {
        // A width of 0 means no wrapping. "Hal walks" is nine characters of 8, so 72; the three
        // spaces after it are not counted.
        var layout = GameFonts.Layout("unifont", "Hal walks   \non", 0f);
        Assert.Equal(new Vector2(72f, 2 * LineHeight), layout.PreferredSize);
        layout.LineSpacing = 3f;
        Assert.Equal(new Vector2(72f, 2 * LineHeight + 3f), layout.PreferredSize);

        Assert.Equal(new Vector2(24f, LineHeight), layout.Measure("<color=#ff8800>Hal</color>", 0f));
        // At width 40 "walks" just fits with 5 × 8, so the words fall on three lines. The height
        // is 48 plus two gaps of 3.
        Assert.Equal(new Vector2(40f, 3 * LineHeight + 6f), layout.Measure("Hal walks on", 40f));
        // Measuring another text must leave the layout's own text and size as they were.
        Assert.Equal(new Vector2(72f, 2 * LineHeight + 3f), layout.PreferredSize);
    }

    [Fact]
    public void Lines_align_across_the_box_and_pages_between_its_top_and_bottom()
    {
        // "ab" is 16 wide and "abcd" 32, in a box of 80 by 64. Index 3 is the first letter of the
        // second line, since the break takes index 2.
        var layout = GameFonts.Layout("unifont", "ab\nabcd", 80f, 64f);
        float Left(int character) => layout.GetCharacter(character).Position.X;
        float Baseline(int character) => layout.GetCharacter(character).Position.Y;
        const float ascent = 14f;

        Assert.Equal((0f, 64f - ascent), (Left(0), Baseline(0)));
        layout.Alignment = TextAlignment.Center;
        layout.VerticalAlignment = TextVerticalAlignment.Middle;
        // Centred, the lines start at (80 - 16) / 2 = 32 and (80 - 32) / 2 = 24. The two lines
        // leave 32 of the height free, and half of that, 16, lies above them.
        Assert.Equal((32f, 24f, 64f - 16f - ascent), (Left(0), Left(3), Baseline(0)));
        layout.Alignment = TextAlignment.Right;
        layout.VerticalAlignment = TextVerticalAlignment.Bottom;
        Assert.Equal((64f, 48f, 32f - ascent), (Left(0), Left(3), Baseline(0)));
    }

    /// <summary>
    /// Sums over the parts, because a layout's quads are split by texture and no single part gives
    /// the total.
    /// </summary>
    private static int Quads(TextQuads textQuads)
    {
        var count = 0;
        for (var part = 0; part < textQuads.PartCount; part++)
            count += textQuads.PartQuads(part);
        return count;
    }
}
