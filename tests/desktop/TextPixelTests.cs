/*
 * Draws the letter A with a pixel font and a smooth font, runs a frame and inspects the pixels
 * read back. The tests share Inked, which scans an area for its colours and for the smallest box
 * around what is not black, so they clear the camera to black first. A crisp glyph then gives
 * exactly two colours, and a smoothed one gives more.
 */
namespace Lamplight.Tests;

/// <summary>Text drawn by the real graphics device: in the scene picture, and at the window's own resolution.</summary>
public sealed class TextPixelTests : DesktopTest
{
    private static readonly (byte, byte, byte) Black = (0, 0, 0);
    private static readonly (byte, byte, byte) White = (255, 255, 255);

    public TextPixelTests() => GameFonts.Use();

    [Fact]
    public void A_pixel_font_label_shows_exactly_its_glyphs_pixels_in_the_scene_picture()
    {
        SpriteScene.Camera().ClearColor = Color.Black;
        var label = new SceneObject("Sign").AddComponent<TextLabel>();
        label.Text = "A";
        label.Font = Fonts.Get("unifont");
        label.Pivot = Vector2.Zero;

        RunFrame();

        var picture = PixelImage.FromTarget(Display.ScenePicture);
        var (box, colours) = Inked(picture, new Rect(Display.PictureWidth / 2, Display.PictureHeight / 2, 16, 16));
        // The glyph is 6 by 10 pixels here; the window tests expect 12 by 20, the same glyph at
        // twice the size.
        Assert.Equal(new Rect(241, 137, 6, 10), box);
        Assert.Equal([Black, White], colours.Order());
    }

    [Fact]
    public void Window_text_is_drawn_at_the_windows_pixels_two_for_each_pixel_of_the_pixel_font_at_720p()
    {
        SpriteScene.Camera().ClearColor = Color.Black;
        var canvas = UIScene.Canvas();
        // At five window pixels a canvas unit, x 20 and 70 become 100 and 350, so the two areas
        // scanned below hold one glyph each.
        foreach (var (font, x) in new[] { ("unifont", 20f), ("noto-sans-cjk-sc", 70f) })
        {
            var label = UIScene.Rect(font, canvas, new Rect(x, 20, 40, 20)).SceneObject.AddComponent<UIText>();
            label.Text = "A";
            label.Font = Fonts.Get(font);
            // 6.4 units times five is 32 window pixels, twice the font's 16, so each font pixel
            // covers a whole 2 by 2 block.
            label.Size = 6.4f;
        }

        RunFrame();
        var window = ReadWindow();

        var (box, colours) = Inked(window, new Rect(100, 100, 200, 100));
        Assert.Equal(new Vector2(12, 20), box.Size);
        Assert.Equal(2, colours.Count);
        var (_, smoothColours) = Inked(window, new Rect(350, 100, 200, 100));
        Assert.True(smoothColours.Count > 4, $"the smooth glyph has {smoothColours.Count} shades");
    }

    [Fact]
    public void UI_text_lands_inside_its_rectangle_sharp_at_16_by_9_and_in_a_wider_window()
    {
        SpriteScene.Camera().ClearColor = Color.Black;
        var canvas = UIScene.Canvas();
        var label = UIScene.Rect("Label", canvas, new Rect(20, 20, 40, 20)).SceneObject.AddComponent<UIText>();
        label.Text = "A";
        label.Font = Fonts.Get("unifont");
        label.Size = 6.4f;

        RunFrame();
        var (box, colours) = Inked(ReadWindow(), new Rect(0, 0, Host.WindowWidth, Host.WindowHeight));
        Assert.Equal(new Vector2(12, 20), box.Size);
        Assert.Equal(2, colours.Count);
        // Max lies one past the last inked pixel, so a Max of 300 is still inside a rectangle that
        // spans 100 to 300.
        Assert.True(new Rect(100, 100, 200, 100).Contains(box.Min) && box.Max.X <= 300 && box.Max.Y <= 200, $"the glyph at {box}");

        ResizeWindow(1680, 720);
        RunFrame();
        var (wider, _) = Inked(ReadWindow(), new Rect(0, 0, Host.WindowWidth, Host.WindowHeight));
        // The height is unchanged, so the scale is too; the 400 extra pixels split into 200 on
        // either side and move the glyph only sideways.
        Assert.Equal(box with { X = box.X + 200 }, wider);
    }

    /// <summary>The rectangle of pixels brighter than black within an area, and the colours found there.</summary>
    private static (Rect Box, HashSet<(byte, byte, byte)> Colours) Inked(PixelImage image, Rect area)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        // These starting values lose to the first inked pixel. With no ink they stay, and the box
        // gets a negative size that matches no expected glyph.
        var (minX, minY, maxX, maxY) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var y = (int)area.Y; y < area.YMax; y++)
        {
            for (var x = (int)area.X; x < area.XMax; x++)
            {
                var c = image[x, y];
                // Added before the black test, so the background counts as one of the colours.
                colours.Add(c);
                if (c == Black)
                    continue;
                (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
            }
        }
        return (new Rect(minX, minY, maxX - minX + 1, maxY - minY + 1), colours);
    }
}
