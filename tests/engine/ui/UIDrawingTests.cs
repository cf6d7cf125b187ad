/*
 * Checks what the UI renderer emits for a frame: quads, their runs by texture, clip and program,
 * and the draws that reach the headless graphics device. A test builds canvases with UIScene, runs
 * a frame, then reads UIRenderer.Quads for geometry and Device.Draws or Device.Passes for what was
 * submitted. Each quad takes four vertices, so quad q starts at vertex q * 4, with its lower-left
 * corner there and its upper-right corner two further on. Positions are window pixels, five to a
 * canvas unit at 1280 by 720, which is why many checks divide by 5.
 */
namespace Lamplight.Tests;

public sealed class UIDrawingTests : EngineTest
{
    private NullGraphicsDevice Device => Host.Graphics;

    private static UIQuads Quads => UIRenderer.Quads;

    /// <summary>
    /// The canvas is 256 by 144 units, fitted into the window and centred. At 1680 by 720 the scale
    /// is 720 / 144 = 5, the area is 1280 wide, and half of the remaining 400 gives the left offset
    /// of 200. At 1280 by 960 the area is 720 high, so 120 is left below it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 5f)]
    [InlineData(1680, 720, 200f, 0f, 5f)]
    [InlineData(1280, 960, 0f, 120f, 5f)]
    [InlineData(2560, 1440, 0f, 0f, 10f)]
    public void An_image_lands_on_the_window_over_the_16_by_9_area_and_is_clipped_to_it(int width, int height,
        float left, float bottom, float scale)
    {
        Host.Resize(width, height);
        var canvas = UIScene.Canvas();
        UIScene.Image("Panel", canvas, new Rect(10, 20, 30, 8), Color.White);
        RunFrames(1);

        Assert.Equal(1, Quads.QuadCount);
        Assert.Equal(new Vector2(left + 10 * scale, bottom + 20 * scale), Quads.Vertex(0).Position);
        // The upper-right corner is the rectangle's origin plus its size: 10 + 30 = 40 and 20 + 8
        // = 28 units.
        Assert.Equal(new Vector2(left + 40 * scale, bottom + 28 * scale), Quads.Vertex(2).Position);
        var draw = Assert.Single(Device.Draws);
        Assert.Equal(new Rect(left, bottom, 256 * scale, 144 * scale), draw.Clip);
        Assert.Equal(0, Device.Passes[^1].Target);
    }

    /// <summary>
    /// The borders 2, 3, 1 and 4 cut the 40 by 20 frame at x = 2 and 37 and at y = 1 and 16. The
    /// sprite begins at texel (2, 1), so the same borders cut its 8 by 8 area at x = 4 and 7 and at
    /// y = 2 and 5.
    /// </summary>
    [Fact]
    public void A_nine_sliced_image_keeps_its_corners_and_stretches_its_edges_and_middle()
    {
        var texture = new Texture(12, 10);
        var sprite = new Sprite(texture, new Rect(2, 1, 8, 8));
        var canvas = UIScene.Canvas();
        var frame = UIScene.Image("Frame", canvas, new Rect(0, 0, 40, 20), sprite: sprite);
        frame.Type = ImageType.Sliced;
        (frame.BorderLeft, frame.BorderRight, frame.BorderBottom, frame.BorderTop) = (2, 3, 1, 4);
        RunFrames(1);

        Assert.Equal(9, Quads.QuadCount);
        var texels = new Vector2(12, 10);
        // Each cell becomes its lower-left and upper-right corner in canvas units, then the same
        // two corners in texels. Cells run left to right from the bottom row, so 0 is the bottom
        // left, 5 the right of the middle row and 8 the top right.
        var cells = Enumerable.Range(0, 9).Select(q => (Round(Quads.Vertex(q * 4).Position / 5f),
            Round(Quads.Vertex(q * 4 + 2).Position / 5f), Round(Quads.Vertex(q * 4).Uv * texels),
            Round(Quads.Vertex(q * 4 + 2).Uv * texels))).ToArray();
        Assert.Equal((new Vector2(0, 0), new Vector2(2, 1), new Vector2(2, 1), new Vector2(4, 2)), cells[0]);
        Assert.Equal((new Vector2(2, 0), new Vector2(37, 1), new Vector2(4, 1), new Vector2(7, 2)), cells[1]);
        Assert.Equal((new Vector2(37, 1), new Vector2(40, 16), new Vector2(7, 2), new Vector2(10, 5)), cells[5]);
        Assert.Equal((new Vector2(37, 16), new Vector2(40, 20), new Vector2(7, 5), new Vector2(10, 9)), cells[8]);

        // A width of 4 cannot hold borders of 2 + 3 = 5, so both shrink by 4 / 5 to 1.6 and 2.4.
        // The middle column has no width left and gives no quads, which leaves two columns of
        // three rows.
        frame.RectTransform.SizeDelta = new Vector2(4, 20);
        RunFrames(1);
        var rightEdges = Enumerable.Range(0, 2).Select(q => Quads.Vertex(q * 4 + 2).Position.X / 5f).ToArray();
        Assert.Equal([1.6f, 4f], rightEdges, FloatEquals);
        Assert.Equal(6, Quads.QuadCount);
    }

    /// <summary>
    /// The panel covers x 10 to 90 and y 5 to 35, but only its middle inside the borders of 3
    /// counts as hiding, x 13 to 87 and y 8 to 32. The shade is therefore cut into four pieces
    /// around that middle.
    /// </summary>
    [Fact]
    public void A_shade_leaves_out_what_its_opaque_panel_hides_and_is_whole_while_the_panel_fades()
    {
        var canvas = UIScene.Canvas();
        var shade = UIScene.Image("Shade", canvas, new Rect(0, 0, 100, 40), sprite: new Sprite(new Texture(10, 4)));
        var panel = UIScene.Image("Panel", canvas, new Rect(10, 5, 80, 30), sprite: new Sprite(new Texture(9, 9)));
        panel.Type = ImageType.Sliced;
        (panel.BorderLeft, panel.BorderRight, panel.BorderBottom, panel.BorderTop) = (3, 3, 3, 3);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        shade.CoveredBy = panel;
        RunFrames(1);

        // The bands below and above the panel's middle, then its sides; each shows the sprite as the whole would.
        var pieces = Enumerable.Range(0, 4).Select(q => (Round(Quads.Vertex(q * 4).Position / 5f),
            Round(Quads.Vertex(q * 4 + 2).Position / 5f), Round(Quads.Vertex(q * 4).Uv * 100f),
            Round(Quads.Vertex(q * 4 + 2).Uv * 100f))).ToArray();
        // Texture coordinates are compared in hundredths. The shade is 40 high, so y = 8 is 20 and
        // y = 32 is 80, while its width of 100 makes x the same number in both.
        Assert.Equal([
            (new Vector2(0, 0), new Vector2(100, 8), new Vector2(0, 0), new Vector2(100, 20)),
            (new Vector2(0, 32), new Vector2(100, 40), new Vector2(0, 80), new Vector2(100, 100)),
            (new Vector2(0, 8), new Vector2(13, 32), new Vector2(0, 20), new Vector2(13, 80)),
            (new Vector2(87, 8), new Vector2(100, 32), new Vector2(87, 20), new Vector2(100, 80)),
        ], pieces);
        // Four pieces of the shade and the nine slices of the panel, which is still drawn whole.
        Assert.Equal(4 + 9, Quads.QuadCount);

        // A slightly transparent group, a transparent colour and an inactive panel each let the
        // shade show through, so it has to return to one quad of 100 by 40 units, or 500 by 200
        // pixels.
        foreach (var hidden in new Action[] { () => group.Alpha = 0.99f, () => panel.Color = new Color(1f, 1f, 1f, 0.5f),
                     () => panel.SceneObject.SetActive(false) })
        {
            hidden();
            RunFrames(1);
            Assert.Equal((new Vector2(0, 0), new Vector2(500, 200)), (Quads.Vertex(0).Position, Quads.Vertex(2).Position));
            Assert.Equal((Vector2.Zero, Vector2.One), (Quads.Vertex(0).Uv, Quads.Vertex(2).Uv));
        }
    }

    /// <summary>
    /// The four images have no sprite and so share one texture; the material alone splits them. The
    /// two glowing neighbours share a run, and the plain image after them cannot join the first run
    /// without changing the drawing order.
    /// </summary>
    [Fact]
    public void An_image_with_a_material_draws_through_its_program_in_a_run_of_its_own()
    {
        var glow = new Material(new Shader("Glow", "void main() { result = texture(_MainTex, fragmentUv) * 2.0; }"));
        var canvas = UIScene.Canvas();
        UIScene.Image("Plain", canvas, new Rect(0, 0, 5, 5));
        UIScene.Image("Glowing", canvas, new Rect(10, 0, 5, 5)).Material = glow;
        UIScene.Image("Also glowing", canvas, new Rect(20, 0, 5, 5)).Material = glow;
        UIScene.Image("Plain after", canvas, new Rect(30, 0, 5, 5));
        RunFrames(1);

        // The number is compared with the one the frame drew with, so this relies on Prepare
        // giving the same program for the same device again.
        var program = glow.Shader!.Prepare(Device);
        Assert.NotEqual(0, program);
        Assert.Equal([(1, 0), (2, program), (1, 0)], Device.Draws.Select(d => (d.Quads, d.Program)));
    }

    /// <summary>
    /// Rounding to three decimals lets tuples of vectors be compared exactly in spite of float
    /// error.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    /// <summary>
    /// Equality within a tolerance has no matching hash of its own, so the constant 0 keeps the
    /// rule that equal values have equal hashes.
    /// </summary>
    private static readonly IEqualityComparer<float> FloatEquals =
        EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 1e-4f, f => 0);

    [Fact]
    public void Images_of_one_texture_go_in_one_draw_and_another_texture_between_splits_the_run()
    {
        var canvas = UIScene.Canvas();
        var atlas = new Sprite(new Texture(8, 8));
        for (var i = 0; i < 40; i++)
            UIScene.Image($"Icon {i}", canvas, new Rect(i * 6 % 250, i, 5, 5), sprite: atlas);
        RunFrames(1);
        Assert.Equal([40], Device.Draws.Select(d => d.Quads));

        // The image named After uses the atlas again but must stay above Other, so it opens a new
        // run instead of joining the first forty. The image without a sprite uses the white
        // texture and forms the last run.
        var other = new Sprite(new Texture(8, 8));
        UIScene.Image("Other", canvas, new Rect(0, 0, 5, 5), sprite: other);
        UIScene.Image("After", canvas, new Rect(0, 0, 5, 5), sprite: atlas);
        UIScene.Image("Plain", canvas, new Rect(0, 0, 5, 5));
        RunFrames(1);
        Assert.Equal([(atlas.Texture!, 40), (other.Texture!, 1), (atlas.Texture!, 1), (UIQuads.White, 1)],
            Enumerable.Range(0, Quads.RunCount).Select(i => (Quads.Run(i).Texture, Quads.Run(i).Quads)));
    }

    /// <summary>
    /// The canvas with the higher order is created first, so the expected a, b, c cannot come from
    /// the order of creation. Distinct textures give each image a run that can be told apart.
    /// </summary>
    [Fact]
    public void Canvases_draw_by_sort_order_and_children_over_parents()
    {
        var top = UIScene.Canvas("Top", order: 5);
        var bottom = UIScene.Canvas("Bottom", order: -1);
        var a = new Texture(1, 1);
        var b = new Texture(1, 1);
        var c = new Texture(1, 1);
        var parent = UIScene.Image("Parent", bottom, new Rect(0, 0, 50, 50), sprite: new Sprite(a));
        UIScene.Image("Child", parent, new Rect(0, 0, 10, 10), sprite: new Sprite(b));
        UIScene.Image("On top", top, new Rect(0, 0, 10, 10), sprite: new Sprite(c));
        RunFrames(1);

        Assert.Equal([a, b, c], Enumerable.Range(0, Quads.RunCount).Select(i => Quads.Run(i).Texture));
    }

    /// <summary>
    /// The panel comes to 0.8 * 0.5 = 0.4, or 102 of 255. Inner takes the two groups but not the
    /// panel's own colour, 0.5 * 0.5 = 0.25, or 64. Alone ignores the parent group and keeps 0.9,
    /// or 230. Invisible reaches 0 and gives no quad.
    /// </summary>
    [Fact]
    public void Canvas_groups_multiply_their_alpha_down_the_tree_unless_a_group_starts_afresh()
    {
        var canvas = UIScene.Canvas();
        var panel = UIScene.Image("Panel", canvas, new Rect(0, 0, 100, 100), new Color(1f, 1f, 1f, 0.8f));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UIScene.Image("Inner", panel, new Rect(0, 0, 10, 10));
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var alone = UIScene.Image("Alone", panel, new Rect(0, 0, 10, 10));
        var own = alone.SceneObject.AddComponent<CanvasGroup>();
        own.Alpha = 0.9f;
        own.IgnoreParentGroups = true;
        var invisible = UIScene.Image("Invisible", panel, new Rect(0, 0, 10, 10));
        invisible.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        RunFrames(1);

        Assert.Equal(3, Quads.QuadCount);
        // The top byte of a packed vertex colour is its alpha.
        Assert.Equal([102, 64, 230], Enumerable.Range(0, 3).Select(q => (int)(Quads.Vertex(q * 4).Color >> 24)));
    }

    /// <summary>
    /// Inside sticks out 10 units to the left of the viewport, so it is kept and left to the clip
    /// rectangle. Outside starts at y = 40, above the viewport's height of 30, and gives no quad.
    /// Free is not under the mask and gets the clip of the full area.
    /// </summary>
    [Fact]
    public void A_mask_clips_what_lies_below_it_and_drops_what_lies_wholly_outside()
    {
        var canvas = UIScene.Canvas();
        var viewport = UIScene.Rect("Viewport", canvas, new Rect(20, 20, 40, 30));
        viewport.SceneObject.AddComponent<RectMask>();
        UIScene.Image("Inside", viewport, new Rect(-10, 5, 30, 10));
        UIScene.Image("Outside", viewport, new Rect(0, 40, 10, 10));
        UIScene.Image("Free", canvas, new Rect(0, 0, 10, 10));
        RunFrames(1);

        Assert.Equal([(new Rect(100, 100, 200, 150), 1), (new Rect(0, 0, 1280, 720), 1)],
            Device.Draws.Select(d => (d.Clip!.Value, d.Quads)));
    }

    [Fact]
    public void Hidden_disabled_and_other_canvases_graphics_are_not_drawn_by_this_canvas()
    {
        var canvas = UIScene.Canvas();
        UIScene.Image("Hidden", canvas, new Rect(0, 0, 5, 5)).SceneObject.SetActive(false);
        UIScene.Image("Disabled", canvas, new Rect(0, 0, 5, 5)).Enabled = false;
        var nested = UIScene.Rect("Nested", canvas, new Rect(0, 0, 50, 50)).SceneObject.AddComponent<Canvas>();
        // The lower order puts the nested canvas's image in run 0, so run 1 has to be Shown with
        // the white texture.
        nested.SortOrder = -3;
        UIScene.Image("In nested", nested, new Rect(0, 0, 5, 5), sprite: new Sprite(new Texture(1, 1)));
        UIScene.Image("Shown", canvas, new Rect(0, 0, 5, 5));
        RunFrames(1);

        Assert.False(nested.IsRoot);
        Assert.Equal(2, Quads.RunCount);
        Assert.Equal(UIQuads.White, Quads.Run(1).Texture);
    }

    [Fact]
    public void A_raw_image_shows_the_part_of_its_texture_its_uv_rectangle_names()
    {
        var canvas = UIScene.Canvas();
        var capture = new RenderTexture(64, 36);
        var raw = UIScene.Rect("Capture", canvas, new Rect(0, 0, 64, 36)).SceneObject.AddComponent<RawImage>();
        raw.Texture = capture;
        // Starting halfway across with half the width selects the right half, so the corners read
        // 0.5 and 1 horizontally.
        raw.UvRect = new Rect(0.5f, 0f, 0.5f, 1f);
        RunFrames(1);

        Assert.Same(capture, Quads.Run(0).Texture);
        Assert.Equal((new Vector2(0.5f, 0f), new Vector2(1f, 1f)), (Quads.Vertex(0).Uv, Quads.Vertex(2).Uv));
    }

    /// <summary>A graphic laid out in window pixels from its rectangle's corner, as text drawn at the window's resolution is.</summary>
    private sealed class PixelGraphic : UIGraphic
    {
        protected internal override void BuildQuads(UIQuads quads)
        {
            // Rounding the corner to a whole pixel before adding offsets keeps the quad on the
            // pixel grid.
            var origin = Vector2.Round(quads.ToWindow(quads.Rect.Min));
            quads.AddInWindow(UIQuads.White, new Rect(origin.X + 3, origin.Y + 4, quads.PixelsPerUnit * 2, 7),
                UIQuads.WholeTexture, new Color(1f, 1f, 1f, 0.5f));
        }
    }

    /// <summary>
    /// At 2560 by 1440 a unit is 10 pixels, so the corner (2, 1) lands at (20, 10). The offsets 3
    /// and 4 give (23, 14), and the size of 20 by 7 ends at (43, 21). The quad's alpha of 0.5 times
    /// the graphic's 0.5 is 0.25, or 64 of 255.
    /// </summary>
    [Fact]
    public void A_graphic_can_give_quads_in_window_pixels_and_still_takes_its_tint_and_clip()
    {
        Host.Resize(2560, 1440);
        var canvas = UIScene.Canvas();
        var mask = UIScene.Rect("Mask", canvas, new Rect(0, 0, 10, 10));
        mask.SceneObject.AddComponent<RectMask>();
        var graphic = UIScene.Rect("Text", mask, new Rect(2, 1, 8, 8)).SceneObject.AddComponent<PixelGraphic>();
        graphic.Color = new Color(1f, 1f, 1f, 0.5f);
        RunFrames(1);

        Assert.Equal((new Vector2(23, 14), new Vector2(43, 21)), (Quads.Vertex(0).Position, Quads.Vertex(2).Position));
        Assert.Equal(64u, Quads.Vertex(0).Color >> 24);
        Assert.Equal(new Rect(0, 0, 100, 100), Quads.Run(0).Clip);
    }

    /// <summary>
    /// The single pass is there without any UI. A canvas with nothing to draw adds none; the first
    /// image adds the second.
    /// </summary>
    [Fact]
    public void A_frame_without_canvases_draws_no_ui_pass()
    {
        RunFrames(1);
        Assert.Single(Device.Passes);
        var canvas = UIScene.Canvas();
        RunFrames(1);
        Assert.Single(Device.Passes);
        UIScene.Image("Shown", canvas, new Rect(0, 0, 5, 5));
        RunFrames(1);
        Assert.Equal(2, Device.Passes.Count);
    }
}
