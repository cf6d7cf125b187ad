/*
 * Checks how text labels turn into quads and draw calls. The tests of drawing and of layout reuse
 * put labels in a scene with a camera, run frames, then read the draws recorded by the null
 * graphics device or the version of the label's layout. The others run no frame and read quads,
 * vertices and atlas pixels directly, mostly through a TextQuads built over a layout. The
 * constructor must put the game fonts in use first, because every test looks up a font by name.
 */
namespace Lamplight.Tests;

/// <summary>Text labels in the scene picture, drawn by the scene renderer among the sprites.</summary>
public sealed class TextLabelTests : EngineTest
{
    public TextLabelTests() => GameFonts.Use();

    private NullGraphicsDevice Device => Host.Graphics;

    private static TextLabel Label(string text, string font = "unifont")
    {
        var label = new SceneObject("Sign").AddComponent<TextLabel>();
        label.Text = text;
        label.Font = Fonts.Get(font);
        return label;
    }

    [Fact]
    public void A_label_draws_its_glyphs_in_one_draw_and_its_pictures_in_their_own()
    {
        SpriteScene.Camera();
        TextIcons.Set("lamp", new Sprite(SpriteScene.Plain(Color.White, 16, 16)));
        Label("夜の道 <icon=lamp> Night road");

        RunFrames(1);

        // Spaces make no quad, so the glyphs count 3 + 5 + 4 = 12, and the icon follows in a draw
        // of one quad.
        Assert.Equal([12, 1], Device.Draws.Select(d => d.Quads));
    }

    [Fact]
    public void Plain_labels_of_one_font_share_a_draw_and_a_material_draws_each_part_of_its_label()
    {
        SpriteScene.Camera();
        TextIcons.Set("lamp", new Sprite(SpriteScene.Plain(Color.White, 16, 16)));
        var glow = new Material(new Shader("Glow", "void main() { result = texture(_MainTex, fragmentUv); }"));
        Label("ab").SortingOrder = 0;
        Label("cd").SortingOrder = 1;
        var glowing = Label("ef<icon=lamp>");
        glowing.SortingOrder = 2;
        glowing.Material = glow;
        Label("gh").SortingOrder = 3;

        RunFrames(1);

        var program = glow.Shader!.Prepare(Device);
        // The labels "ab" and "cd" are neighbours in sorting order and merge into 4 quads. The
        // material's program then draws the glyphs "ef" and the icon apart, and "gh" cannot join
        // the first draw because the glowing label is sorted between them.
        Assert.Equal([(4, 0), (2, program), (1, program), (2, 0)], Device.Draws.Select(d => (d.Quads, d.Program)));
    }

    [Fact]
    public void Unchanged_text_is_not_laid_out_again_and_its_frames_allocate_nothing()
    {
        SpriteScene.Camera();
        var label = Label("すべての言語で、夜の道を歩く。Every language walks the night road.", "noto-sans-mono-cjk-jp");
        label.BoxSize = new Vector2(120f, 0f);
        RunFrames(2);
        var version = label.Layout.Version;

        Assert.Equal(0, Allocations.Steady(() => RunFrames(30)));
        Assert.Equal(version, label.Layout.Version);

        // Colour, the number of visible characters and position may change how the text is drawn
        // but must leave its layout alone. Only the narrower box further down raises the version,
        // and by exactly one.
        label.Color = new Color(1f, 0.8f, 0.4f, 0.5f);
        label.VisibleCharacters = 3;
        label.Transform.Position = new Vector3(10f, 4f, 0f);
        RunFrames(1);
        Assert.Equal(version, label.Layout.Version);
        label.BoxSize = new Vector2(60f, 0f);
        RunFrames(1);
        Assert.Equal(version + 1, label.Layout.Version);
    }

    [Fact]
    public void The_box_stands_with_its_pivot_on_the_object()
    {
        SpriteScene.Camera();
        var label = Label("Hal");
        label.Transform.Position = new Vector3(100f, 50f, 0f);
        // A pivot of (0, 1) is the top left corner, so the box hangs below the object and its
        // layout coordinates shift down by the full preferred height.
        label.Pivot = new Vector2(0f, 1f);
        var layout = label.Layout;
        var textQuads = new TextQuads(layout);
        Assert.Equal(1, textQuads.PartCount);
        textQuads.GetQuad(0, 0, out var local, out _, out _);
        // Three glyphs of four vertices each fill the 12 places, and the first vertex is the lower
        // corner of the "H".
        var world = new SpriteVertex[12];
        Assert.Equal(1, label.PartCount);
        label.WritePart(0, world);

        Assert.Equal(local.Min + new Vector2(100f, 50f - layout.PreferredSize.Y), world[0].Position);
    }

    [Fact]
    public void Pixel_glyphs_are_hard_edged_and_smooth_glyphs_have_coverage_between()
    {
        foreach (var (font, smooth) in new[] { ("unifont", false), ("noto-sans-cjk-sc", true) })
        {
            var textQuads = new TextQuads(GameFonts.Layout(font, "灯还亮着 Lamp", size: 24f));
            var page = textQuads.PartTexture(0).Pixels;
            var between = 0;
            // Starts at 3 and steps by 4 to read only the fourth byte of each pixel, its coverage.
            for (var i = 3; i < page.Length; i += 4)
            {
                if (page[i] is > 0 and < 255)
                    between++;
            }
            Assert.True(smooth == (between > 0), $"{font}: {between} pixels of partial coverage");
        }
    }

    [Fact]
    public void A_pixel_font_is_drawn_from_its_own_size_so_whole_ratios_keep_its_pixels_square()
    {
        var textQuads = new TextQuads(GameFonts.Layout("unifont", "A", size: 6.4f));
        var atlasPage = textQuads.PartTexture(0);
        // Each density times the size of 6.4 gives the pixel height of the text: 5 gives 32, which
        // is 2 output pixels for each of the font's 16. The "A" covers 6 by 10 font pixels, so its
        // quad is then 12 by 20. At 3.75 the ratio is 1.5, and the quad need only come within a
        // pixel of 9 by 15.
        foreach (var (density, fontPixel) in new[] { (5f, 2f), (7.5f, 3f), (10f, 4f), (15f, 6f), (3.75f, 1.5f) })
        {
            textQuads.PixelsPerUnit = density;
            Assert.Equal(1, textQuads.PartQuads(0));
            textQuads.GetQuad(0, 0, out var quad, out _, out _);
            var size = quad.Size;
            var expected = new Vector2(6f, 10f) * fontPixel;
            if (fontPixel == MathF.Round(fontPixel))
                Assert.Equal(expected, size);
            else
                Assert.True(Vector2.Distance(expected, size) <= 1f, $"{size} is not within a pixel of {expected}");
            // The same atlas page must serve every density, as a pixel font is scaled from its own
            // size and not rasterised again.
            Assert.Same(atlasPage, textQuads.PartTexture(0));
        }
    }
}
