using Lamplight.Desktop;

namespace Lamplight.Tests;

/// <summary>
/// The sizes the settings screen offers, asked of a real window on an X display: windowed ones are taken and
/// the picture fills them; full screen is taken where a window manager grants it, and otherwise the window
/// stays as it was and says so.
/// </summary>
public sealed class WindowResolutionTests : IDisposable, IClassFixture<VirtualScreen>
{
    private const int WaitSteps = 100;
    private static readonly (byte, byte, byte) Sky = (20, 40, 90);

    private readonly DesktopEngine engine;

    public WindowResolutionTests(VirtualScreen screen)
    {
        _ = screen;
        engine = new DesktopEngine("x11");
    }

    private DesktopHost host => engine.Host;

    [Fact]
    public void Windowed_sizes_are_taken_and_filled_and_full_screen_is_taken_or_told_of()
    {
        SpriteScene.Camera().ClearColor = Color.FromBytes(Sky.Item1, Sky.Item2, Sky.Item3);
        foreach (var (width, height) in new[] { (320, 180), (640, 360), (1280, 720) })
        {
            host.SetResolution(width, height, fullScreen: false);
            WaitUntil(() => (host.WindowWidth, host.WindowHeight) == (width, height));
            Assert.Equal((width, height, false), (host.WindowWidth, host.WindowHeight, host.IsFullScreen));
            // The window's drawing surface takes its new size when a frame is shown.
            host.Present();
            engine.RunFrame();
            Read().AssertBlock(0, 0, width, height, Sky, $"the picture at {width} x {height}");
        }

        host.SetResolution(1920, 1080, fullScreen: true);
        WaitUntil(() => host.IsFullScreen);
        if (host.IsFullScreen)
            Assert.Empty(engine.Warnings);
        else
            Assert.Contains(engine.Warnings, w => w.Contains("did not make the window full screen"));
        engine.RunFrame();

        host.SetResolution(1920, 1080, fullScreen: false);
        WaitUntil(() => host.WindowWidth == 1920);
        Assert.Equal((1920, 1080, false), (host.WindowWidth, host.WindowHeight, host.IsFullScreen));
    }

    private void WaitUntil(Func<bool> condition)
    {
        for (var i = 0; i < WaitSteps && !condition(); i++)
        {
            Thread.Sleep(10);
            host.PollEvents();
        }
    }

    private PixelImage Read()
    {
        var bytes = new byte[host.WindowWidth * host.WindowHeight * 4];
        host.Graphics.ReadPixels(0, 0, 0, host.WindowWidth, host.WindowHeight, bytes);
        return new PixelImage(host.WindowWidth, host.WindowHeight, bytes);
    }

    public void Dispose()
    {
        var errors = engine.TakeErrors();
        engine.Dispose();
        Assert.True(errors is null, "Unexpected errors logged:\n" + errors);
    }
}
