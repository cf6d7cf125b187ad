/*
 * Lays out marked-up strings in the 16-unit pixel font and checks the parsed text, the colours and
 * the picture quads. Tags vanish from ParsedText and act on the characters after them, while text
 * that only resembles a tag stays. Character indexes count what is left after parsing.
 */
namespace Lamplight.Tests;

/// <summary>Colour tags and inline pictures, as texts write them.</summary>
public sealed class MarkupTests : EngineTest
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Orange = Color.FromBytes(0xFF, 0x80, 0x00);
    /// <summary>
    /// The fourth byte is the alpha, matching the eight-digit form "#204080C0" in the nesting test.
    /// </summary>
    private static readonly Color Sea = Color.FromBytes(0x20, 0x40, 0x80, 0xC0);

    public MarkupTests() => GameFonts.Use();

    [Fact]
    public void Colour_tags_nest_and_each_close_returns_to_the_colour_outside_it()
    {
        // Covers a bare name, a quoted hex value and a tag in capitals. The last tag is not closed
        // and holds to the end of the text.
        var layout = GameFonts.Layout("unifont", "a<color=red>b<color=\"#204080C0\">c</color>d</color>e<COLOR=Orange>f");
        Assert.Equal("abcdef", layout.ParsedText);
        Assert.Equal([Color.White, Red, Sea, Red, Color.White, Orange],
            Enumerable.Range(0, 6).Select(i => layout.GetCharacter(i).Color));
    }

    [Fact]
    public void What_is_not_a_tag_is_text()
    {
        // A closing tag with nothing open is dropped, but an unknown tag or colour name stays as
        // written.
        var layout = GameFonts.Layout("unifont", "<b>1 < 2</color> <color=nothing>x<3");
        Assert.Equal("<b>1 < 2 <color=nothing>x<3", layout.ParsedText);
        Assert.All(Enumerable.Range(0, layout.CharacterCount), i => Assert.Equal(Color.White, layout.GetCharacter(i).Color));
    }

    [Fact]
    public void An_inline_picture_is_one_character_one_line_high_drawn_from_its_own_texture()
    {
        // At size 32 the 24 by 16 picture is scaled to the line height, so it becomes 48 wide and
        // 32 high.
        var button = new Sprite(SpriteScene.Plain(Color.White, 24, 16));
        // Registered before the layout is made, since an icon name that is not set yields no
        // character.
        TextIcons.Set("ok", button);
        var layout = GameFonts.Layout("unifont", "Press <icon=ok> now", size: 32f);
        var textQuads = new TextQuads(layout);

        Assert.Equal("Press \uFFFC now", layout.ParsedText);
        var icon = layout.GetCharacter(6);
        Assert.Equal((TextMarkup.IconCodePoint, button, 48f), (icon.CodePoint, icon.Icon, icon.Advance));
        // Character 8 is the "n" of "now". Before it come six characters and one space of 16 each,
        // plus the icon: 112 + 48 = 160.
        Assert.Equal(16f * 7 + 48f, layout.GetCharacter(8).Position.X);
        Assert.Equal(layout.GetCharacter(5).Position.Y, icon.Position.Y);

        Assert.Equal(2, textQuads.PartCount);
        Assert.Equal(button.Texture, textQuads.PartTexture(1));
        // Five letters of "Press" and three of "now" make eight quads; spaces draw none, and the
        // picture has a part for its own texture.
        Assert.Equal((8, 1), (textQuads.PartQuads(0), textQuads.PartQuads(1)));
        textQuads.GetQuad(1, 0, out var quad, out _, out _);
        // The descender of 2 doubles with the size to 4, so the picture reaches from 4 below the
        // baseline to 28 above it.
        var descent = 2f * 2;
        Assert.Equal(new Vector2(icon.Position.X, icon.Position.Y - descent), quad.Min);
        Assert.Equal(new Vector2(icon.Position.X + 48f, icon.Position.Y - descent + 32f), quad.Max);
    }

    [Fact]
    public void An_icon_that_is_not_set_shows_nothing_and_is_no_character()
    {
        var layout = GameFonts.Layout("unifont", "a<icon=missing>b");
        Assert.Equal("ab", layout.ParsedText);
    }
}
