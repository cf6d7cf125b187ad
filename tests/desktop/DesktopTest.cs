using Lamplight.Desktop;

namespace Lamplight.Tests;

/// <summary>A test on a fresh engine with the real desktop host, its window off screen. A logged error fails the test.</summary>
public abstract class DesktopTest : IDisposable
{
    private readonly DesktopEngine engine = new();

    protected DesktopHost Host => engine.Host;

    protected void RunFrame() => engine.RunFrame();

    protected PixelImage ReadWindow()
    {
        var bytes = new byte[Host.WindowWidth * Host.WindowHeight * 4];
        Host.Graphics.ReadPixels(0, 0, 0, Host.WindowWidth, Host.WindowHeight, bytes);
        return new PixelImage(Host.WindowWidth, Host.WindowHeight, bytes);
    }

    /// <summary>Resizes the window and handles events until its new size has arrived.</summary>
    protected void ResizeWindow(int width, int height)
    {
        Host.Resize(width, height);
        for (var i = 0; i < 100 && (Host.WindowWidth, Host.WindowHeight) != (width, height); i++)
        {
            Thread.Sleep(10);
            Host.PollEvents();
        }
        Assert.Equal((width, height), (Host.WindowWidth, Host.WindowHeight));
    }

    public void Dispose()
    {
        var errors = engine.TakeErrors();
        engine.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(errors is null, "Unexpected errors logged:\n" + errors);
    }
}
