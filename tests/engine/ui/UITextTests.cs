/*
 * Checks text from layout to quads: glyph positions on the pixel grid, the choice of visible
 * characters, and when the layout is redone. Text builds a label in a given rectangle; tests run a
 * frame, then compare label.Layout, which works in canvas units, with UIRenderer.Quads, which
 * holds window pixels.
 */
namespace Lamplight.Tests;

/// <summary>UI text laid out in canvas units and drawn in window pixels, headless.</summary>
public sealed class UITextTests : EngineTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the fonts are set up before any label asks
    /// for one by name.
    /// </summary>
    public UITextTests() => GameFonts.Use();

    private static UIQuads Quads => UIRenderer.Quads;

    private static UIText Text(Component parent, Rect area, string text, float size = 8f)
    {
        var label = UIScene.Rect("Label", parent, area).SceneObject.AddComponent<UIText>();
        label.Text = text;
        label.Font = Fonts.Get("unifont");
        label.Size = size;
        return label;
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, 5f)]
    [InlineData(1680, 720, 200f, 0f, 5f)]
    [InlineData(2560, 1440, 0f, 0f, 10f)]
    public void Glyphs_are_made_at_the_window_density_and_land_on_whole_pixels_inside_the_rectangle(int width,
        int height, float left, float bottom, float scale)
    {
        Host.Resize(width, height);
        var canvas = UIScene.Canvas();
        // The fractional corner falls between pixels at scale 5, at (51.5, 100.5), so whole vertex
        // positions show that the glyphs were snapped.
        var area = new Rect(10.3f, 20.1f, 60f, 30f);
        var label = Text(canvas, area, "Lamp lit");
        RunFrames(1);

        // The text has eight characters, but the space gives no quad.
        Assert.Equal(7, Quads.QuadCount);
        var window = Rect.FromMinMax(new Vector2(left, bottom) + area.Min * scale, new Vector2(left, bottom) + area.Max * scale);
        var origin = Vector2.Round(window.Min);
        var first = label.Layout.GetCharacter(0);
        for (var v = 0; v < Quads.QuadCount * 4; v++)
        {
            var p = Quads.Vertex(v).Position;
            Assert.True(window.Contains(p) || p == window.Max, $"vertex {v} at {p} lies outside {window}");
            Assert.Equal(Vector2.Round(p), p);
        }
        // The glyph's ink may start up to two canvas units right of its layout position.
        Assert.InRange(Quads.Vertex(0).Position.X - origin.X, first.Position.X * scale, first.Position.X * scale + scale * 2f);
    }

    [Fact]
    public void Only_visible_characters_of_the_page_shown_are_drawn_tinted_by_the_colour()
    {
        var canvas = UIScene.Canvas();
        var label = Text(canvas, new Rect(0, 0, 200, 10), "Hal\nkept\nthe lamp");
        label.Overflow = TextOverflow.Pages;
        label.Color = new Color(1f, 0.5f, 0.25f, 1f);
        RunFrames(1);
        // The rectangle is 10 high and the text size 8, so each of the three lines fills a page.
        Assert.Equal(3, label.Layout.PageCount);
        Assert.Equal(3, Quads.QuadCount);
        Assert.Equal(SpriteVertex.Pack(label.Color), Quads.Vertex(0).Color);

        label.Page = 2;
        // The count runs from the start of the whole text, not of the page. Five characters into
        // the last page is "the l", four glyphs and a space.
        label.VisibleCharacters = label.Layout.PageFirstCharacter(2) + 5;
        RunFrames(1);
        Assert.Equal(4, Quads.QuadCount);
    }

    [Fact]
    public void Unchanged_text_is_not_laid_out_again_and_its_frames_allocate_nothing()
    {
        var canvas = UIScene.Canvas();
        var label = Text(canvas, new Rect(0, 0, 120, 40), "すべての言語で、夜の道を歩く。Every language walks the night road.");
        label.Font = Fonts.Get("noto-sans-mono-cjk-jp");
        RunFrames(2);
        var version = label.Layout.Version;

        Assert.Equal(0, Allocations.Steady(() => RunFrames(30)));
        // Tint and visible count affect only the drawing, so the version must stay; a new width
        // changes the wrapping and must cost exactly one layout.
        label.Color = new Color(1f, 0f, 0f, 1f);
        label.VisibleCharacters = 4;
        RunFrames(1);
        Assert.Equal(version, label.Layout.Version);

        label.RectTransform.SizeDelta = new Vector2(60f, 40f);
        RunFrames(1);
        Assert.Equal(version + 1, label.Layout.Version);
    }
}
