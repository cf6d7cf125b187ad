using Lamplight.Desktop;
using SDL;

namespace Lamplight.Tests;

/// <summary>
/// A test on a fresh engine with the real desktop host, its window off screen. A logged error fails the
/// test. Frames run without being shown, so the window's pixels can still be read back.
/// </summary>
public abstract class DesktopTest : IDisposable
{
    private readonly List<string> errors = [];
    private readonly string dataFolder = Directory.CreateTempSubdirectory("lamplight-desktop").FullName;

    protected DesktopTest()
    {
        Application.Reset();
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        Host = new DesktopHost(dataFolder);
        Application.Start(Host);
        Log.Output = null;
        Log.MessageLogged += m =>
        {
            if (m.Level == LogLevel.Error)
                errors.Add(m.Text);
        };
    }

    protected DesktopHost Host { get; }

    protected void RunFrame()
    {
        Host.PollEvents();
        Application.RunFrame();
    }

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
        Application.Reset();
        Host.Close();
        Log.Output = Console.Error;
        Directory.Delete(dataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(errors.Count == 0, "Unexpected errors logged:\n" + string.Join("\n", errors));
    }
}
