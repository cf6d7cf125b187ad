/*
 * Places images on a UI canvas, runs a frame and compares blocks of window pixels with the
 * expected colours. The constructor clears the camera to a sky colour, so a block of sky shows
 * where no UI was drawn. In a 1280 by 720 window a canvas unit is five pixels, and y grows upward,
 * so expected blocks are canvas rectangles times five.
 */
using static Lamplight.Tests.PlainColors;

namespace Lamplight.Tests;

/// <summary>The UI drawn by the real OpenGL device over the scene picture, read back from the window.</summary>
public sealed class UIPixelTests : DesktopTest
{
    public UIPixelTests() => SpriteScene.Camera().ClearColor = Sky;

    [Fact]
    public void An_image_lands_on_its_canvas_place_at_16_by_9_and_in_a_wider_window_stays_off_the_bars()
    {
        var canvas = UIScene.Canvas();
        UIScene.Image("Panel", canvas, new Rect(10, 20, 30, 8), Red);
        // Spans canvas x from -20 to 10, so ten units, or 50 pixels, lie inside the canvas.
        UIScene.Image("Past the left edge", canvas, new Rect(-20, 100, 30, 10), Yellow);

        RunFrame();
        var window = ReadWindow();
        window.AssertBlock(50, 100, 150, 40, B(Red), "the panel, five pixels a canvas unit");
        window.AssertBlock(45, 100, 5, 40, B(Sky), "left of the panel");
        window.AssertBlock(50, 140, 150, 5, B(Sky), "above the panel");
        window.AssertBlock(0, 500, 50, 50, B(Yellow), "the part of the image inside the canvas");

        // 1680 less the 1280 of the 16 by 9 picture leaves two bars of 200 pixels, so the panel
        // moves from 50 to 250.
        ResizeWindow(1680, 720);
        RunFrame();
        window = ReadWindow();
        window.AssertBlock(250, 100, 150, 40, B(Red), "the panel beside the bar");
        window.AssertBlock(200, 500, 50, 50, B(Yellow), "the image from the canvas's left edge");
        // Unclipped, the 20 units past the edge would cover x 100 to 200 of this bar.
        window.AssertBlock(0, 0, 200, 720, (0, 0, 0), "the left bar, which the image does not reach");
    }

    [Fact]
    public void A_mask_clips_its_child_to_its_rectangle()
    {
        var canvas = UIScene.Canvas();
        var viewport = UIScene.Rect("Viewport", canvas, new Rect(100, 50, 40, 30));
        viewport.SceneObject.AddComponent<RectMask>();
        // Placed relative to the viewport, it covers canvas x 90 to 150 and y 40 to 90, ten units
        // past the mask on every side. In pixels that is a 50-pixel margin around the mask's 500
        // to 700 by 250 to 400.
        UIScene.Image("Content", viewport, new Rect(-10, -10, 60, 50), Blue);

        RunFrame();
        var window = ReadWindow();
        window.AssertBlock(500, 250, 200, 150, B(Blue), "the content inside the mask");
        window.AssertBlock(450, 200, 50, 250, B(Sky), "the content's part left of the mask");
        window.AssertBlock(500, 400, 200, 50, B(Sky), "the content's part above the mask");
        window.AssertBlock(700, 200, 50, 250, B(Sky), "the content's part right of the mask");
    }

    [Fact]
    public void A_nine_sliced_frame_keeps_its_one_pixel_corners_and_stretches_its_middle()
    {
        // Corners, edges and middle get their own texels, so a slice drawn from the wrong part
        // shows as a wrong colour.
        var texture = SpriteScene.Plain(Green, 3, 3);
        texture.SetPixel(0, 0, Red);
        texture.SetPixel(2, 2, Yellow);
        texture.SetPixel(1, 1, Blue);
        var canvas = UIScene.Canvas();
        // Ten by six units make 50 by 30 pixels; less a 5-pixel border on each side, the middle is
        // 40 by 20.
        var frame = UIScene.Image("Frame", canvas, new Rect(20, 10, 10, 6), sprite: new Sprite(texture));
        frame.Type = ImageType.Sliced;
        (frame.BorderLeft, frame.BorderRight, frame.BorderBottom, frame.BorderTop) = (1, 1, 1, 1);

        RunFrame();
        var window = ReadWindow();
        window.AssertBlock(100, 50, 5, 5, B(Red), "the lower-left corner, one canvas unit");
        window.AssertBlock(145, 75, 5, 5, B(Yellow), "the upper-right corner");
        window.AssertBlock(105, 55, 40, 20, B(Blue), "the middle, stretched");
        window.AssertBlock(105, 50, 40, 5, B(Green), "the lower edge, stretched");
    }
    /// <summary>
    /// Neither 1000 / 256 nor 600 / 144 is whole, so the second size puts edges between pixels,
    /// where a badly cut shade would show seams.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 600)]
    public void A_shade_that_leaves_out_what_its_opaque_panel_hides_looks_the_same_as_the_whole_shade(int width, int height)
    {
        ResizeWindow(width, height);
        var gradient = new Texture(1, 8);
        // Colour and opacity change with height, so a strip that sampled the wrong part of the
        // gradient would differ from the whole shade.
        for (var y = 0; y < 8; y++)
            gradient.SetPixel(0, y, new Color(0.1f * y, 0.2f, 0.05f, 0.9f - 0.1f * y));
        var canvas = UIScene.Canvas();
        var shade = UIScene.Image("Shade", canvas, new Rect(0, 0, 256, 64), sprite: new Sprite(gradient));
        var frame = SpriteScene.Plain(Blue, 3, 3);
        frame.SetPixel(1, 1, Green);
        var panel = UIScene.Image("Panel", canvas, new Rect(6, 4, 244, 46), sprite: new Sprite(frame));
        panel.Type = ImageType.Sliced;
        (panel.BorderLeft, panel.BorderRight, panel.BorderBottom, panel.BorderTop) = (1, 1, 1, 1);

        RunFrame();
        var whole = ReadWindow();
        shade.CoveredBy = panel;
        RunFrame();
        var cut = ReadWindow();

        // The sliced panel takes nine quads. It lies inside the shade with a margin on all sides,
        // so four strips of shade remain around it.
        Assert.Equal(4, UIRenderer.Quads.QuadCount - 9);
        Assert.True(whole.Rgba.SequenceEqual(cut.Rgba), "The shade with its hole left out looks otherwise.");
    }
}
