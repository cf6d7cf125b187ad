using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

/// <summary>The log window's lines drawn by the real graphics device, newest at the top, in the colours of their levels.</summary>
public sealed class LogWindowPixelTests : DesktopTest
{
    private static readonly (byte, byte, byte) Red = (255, 0, 0);
    private static readonly (byte, byte, byte) Yellow = (255, 255, 0);
    private static readonly (byte, byte, byte) White = (255, 255, 255);

    public LogWindowPixelTests() => GameFonts.Use();

    [Fact]
    public void EngineLinesShowNewestFirstInTheColourOfTheirLevel()
    {
        SpriteScene.Camera().ClearColor = Color.Black;
        var canvas = UIScene.Canvas();
        var window = UIScene.Rect("Window", canvas, new Rect(0, 0, 256, 144));
        var text = window.SceneObject.AddComponent<UIText>();
        text.Font = Fonts.Get("unifont");
        text.Size = 6.4f;
        text.VerticalAlignment = TextVerticalAlignment.Top;
        var log = canvas.SceneObject.AddComponent<LogDebugger>();
        log.m_textUI = text;
        log.Setup();
        log.Enable();

        Log.Info("An info line");
        Log.Warning("A warning line");
        log.OnLogMessage("An error line", "", LogLevel.Error);
        RunFrame();

        // Each line of 6.4 canvas units is 32 window pixels high, counted down from the top of the window.
        var image = ReadWindow();
        Assert.Equal([Red, Yellow, White], new[] { 0, 1, 2 }.Select(line => Ink(image, 720 - 32 * (line + 1), 32)));
    }

    /// <summary>The one colour other than black in a band of rows across the window.</summary>
    private static (byte, byte, byte) Ink(PixelImage image, int y, int height)
    {
        var inks = new HashSet<(byte, byte, byte)>();
        for (var row = y; row < y + height; row++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (image[x, row] != (0, 0, 0))
                    inks.Add(image[x, row]);
            }
        }
        return Assert.Single(inks);
    }
}
