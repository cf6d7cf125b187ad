/*
 * Draws a grid of labels, one row to a language, and checks both the layout's glyphs and the
 * pixels that reach the screen. The constructor starts the engine on the X display held by the
 * class fixture; the test fills the canvas, Show runs frames and takes a screenshot with the xwd
 * tool, and Ink counts lit pixels and shades in each cell. Constants tie the grid to the window:
 * two columns of 128 units and nine rows of 16, at five pixels a unit, fill 1280 by 720.
 */
using System.Diagnostics;
using Lamplight.Desktop;

namespace Lamplight.Tests;

/// <summary>
/// A line of the game's own text in each of its nine languages, in the pixel font and in that language's smooth
/// font, drawn in a real window on an X display and read back from the screen as the player sees it.
/// </summary>
public sealed class LanguageTextWindowTests : IDisposable, IClassFixture<VirtualScreen>
{
    private const float PixelSize = 6.4f;
    private const float SmoothSize = 8f;
    private const float RowHeight = 16f;
    private const float ColumnWidth = 128f;
    /// <summary>
    /// Window pixels to one canvas unit. Ink turns cells into screenshot pixels with it, so it has
    /// to match the scale at which the canvas is really drawn.
    /// </summary>
    private const int CanvasUnit = 5;
    private static readonly (byte, byte, byte) Black = (0, 0, 0);
    /// <summary>
    /// How long Show keeps drawing, to give the X server time to put the window on the screen
    /// before it is captured.
    /// </summary>
    private static readonly TimeSpan MapTime = TimeSpan.FromMilliseconds(300);

    // The game's "last saved" label; the pixel font of Japanese has Japanese forms of the kanji.
    private static readonly (string Text, string PixelFont, string SmoothFont)[] Languages =
    [
        ("最終セーブ", "unifont-jp", "noto-sans-mono-cjk-jp"),
        ("Last saved", "unifont", "noto-sans-mono-cjk-jp"),
        ("上次保存", "unifont", "noto-sans-mono-cjk-sc"),
        ("上次儲存", "unifont", "noto-sans-mono-cjk-tc"),
        ("마지막 저장", "unifont", "noto-sans-mono-cjk-kr"),
        ("Dernière sauvegarde", "unifont", "noto-sans-mono-cjk-jp"),
        ("Zuletzt gespeichert", "unifont", "noto-sans-mono-cjk-jp"),
        ("Ultimo salvataggio", "unifont", "noto-sans-mono-cjk-jp"),
        ("Último guardado", "unifont", "noto-sans-mono-cjk-jp"),
    ];

    private readonly DesktopEngine engine;

    public LanguageTextWindowTests(VirtualScreen screen)
    {
        // The fixture is not used by name, but xUnit creates it before this constructor runs, so
        // the display exists when the engine opens its window.
        _ = screen;
        engine = new DesktopEngine("x11");
        GameFonts.Use();
    }

    private DesktopHost host => engine.Host;

    [Fact]
    public void Every_language_shows_its_own_glyphs_hard_edged_in_the_pixel_font_and_shaded_in_the_smooth_one()
    {
        SpriteScene.Camera().ClearColor = Color.Black;
        var canvas = UIScene.Canvas();
        var labels = new List<(UIText Label, Rect Cell, int OwnFaces)>();
        for (var row = 0; row < Languages.Length; row++)
        {
            var (text, pixel, smooth) = Languages[row];
            // Canvas y grows upwards, so the first language goes to the top at 8 × 16 = 128 and
            // the last to 0.
            var y = (Languages.Length - 1 - row) * RowHeight;
            labels.Add(Label(canvas, text, pixel, PixelSize, new Rect(0, y, ColumnWidth, RowHeight)));
            labels.Add(Label(canvas, text, smooth, SmoothSize, new Rect(ColumnWidth, y, ColumnWidth, RowHeight)));
        }

        var shot = Show();

        foreach (var (label, cell, ownFaces) in labels)
        {
            var what = $"'{label.Text}' in {label.Font!.Name}";
            var layout = label.Layout;
            for (var i = 0; i < layout.CharacterCount; i++)
            {
                var c = layout.GetCharacter(i);
                if (c.CodePoint == ' ')
                    continue;
                // Glyph 0 is the font's mark for a missing character, and a face index at or
                // beyond the font's own count means the glyph was borrowed from another font.
                // Either would still leave ink, so the pixel checks below could not notice it.
                Assert.True(c.Glyph.Id != 0 && c.Glyph.Face < ownFaces,
                    $"{what}: U+{c.CodePoint:X4} is not drawn by the font's own faces");
            }
            Assert.Equal(1, layout.LineCount);
            var (inked, shades) = Ink(shot, cell);
            // Twenty lit pixels to a character, spaces included, is a low floor: the five
            // characters of the Japanese text need more than 100.
            Assert.True(inked > 20 * label.Text.Length, $"{what} has only {inked} lit pixels");
            if (label.Font.Rendering == FontRendering.Pixel)
                Assert.True(shades == 1, $"{what} has {shades} shades, not hard edges");
            else
                Assert.True(shades > 4, $"{what} has only {shades} shades");
        }
    }

    /// <summary>
    /// Wrapping is off so that a text too wide for its cell does not break into a second line. The
    /// face count is returned with the label for the later check of its glyphs.
    /// </summary>
    private static (UIText, Rect, int) Label(Canvas canvas, string text, string font, float size, Rect cell)
    {
        var label = UIScene.Rect(text, canvas, cell).SceneObject.AddComponent<UIText>();
        label.Text = text;
        label.Font = Fonts.Get(font);
        label.Size = size;
        label.Wrap = false;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        return (label, cell, label.Font.Faces.Count);
    }

    /// <summary>Draws frames until the window is on the screen, and takes the window's picture from the X server.</summary>
    private PixelImage Show()
    {
        var shown = Stopwatch.StartNew();
        // Events, frame and presentation are driven by hand here, and the short sleep keeps the
        // loop from spinning.
        while (shown.Elapsed < MapTime)
        {
            host.PollEvents();
            Application.RunFrame();
            host.Present();
            Thread.Sleep(10);
        }
        var file = Path.Combine(engine.DataFolder, "window.xwd");
        // xwd finds the window by its title and writes the file itself, so it must have exited
        // before the file is read.
        using (var xwd = Process.Start("xwd", ["-silent", "-name", DesktopHost.Title, "-out", file]))
            xwd.WaitForExit();
        var shot = XwdImage.Read(File.ReadAllBytes(file));
        // A different size would mean that another window, or one not yet at its full size, was
        // captured, and the cell positions would not fit.
        Assert.Equal((host.WindowWidth, host.WindowHeight), (shot.Width, shot.Height));
        return shot;
    }

    /// <summary>How many pixels of a canvas cell are lit, and how many colours other than black they have.</summary>
    private static (int Inked, int Shades) Ink(PixelImage shot, Rect cell)
    {
        var shades = new HashSet<(byte, byte, byte)>();
        var inked = 0;
        // The upper bounds are excluded, so neighbouring cells share no pixels. A cell of 128 by
        // 16 units covers 640 by 80 pixels.
        for (var y = (int)cell.Y * CanvasUnit; y < (int)cell.YMax * CanvasUnit; y++)
        {
            for (var x = (int)cell.X * CanvasUnit; x < (int)cell.XMax * CanvasUnit; x++)
            {
                if (shot[x, y] == Black)
                    continue;
                inked++;
                shades.Add(shot[x, y]);
            }
        }
        return (inked, shades.Count);
    }

    public void Dispose()
    {
        // Errors are taken while the engine still exists but asserted only after it is disposed,
        // so a failure here does not leave the window and engine open.
        var errors = engine.TakeErrors();
        engine.Dispose();
        Assert.True(errors is null, "Unexpected errors logged:\n" + errors);
    }
}
