using Lamplight.Desktop;
using SDL;
using static SDL.SDL3;

namespace Lamplight.Tests;

/// <summary>
/// A host whose input is the real SDL device, with a clock stepped a frame at a time, running the engine for
/// one test. It pumps SDL's events into the device as the desktop host does, and may own a real window. A
/// logged error fails the test when the host is disposed.
/// </summary>
public sealed unsafe class SdlInputHost : Host, IDisposable
{
    private const int VideoTries = 4;
    private static readonly TimeSpan VideoRetryPause = TimeSpan.FromMilliseconds(250);

    private readonly SDL_Window* window;
    private readonly List<string> errors = [];
    private readonly string dataFolder;
    private double now;

    /// <summary>A host with a real window on the screen, focused once the set-up has run and two frames have passed.</summary>
    public static SdlInputHost FocusedWindow(VirtualScreen screen, Action? setUp = null)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        var host = new SdlInputHost(withWindow: true);
        setUp?.Invoke();
        host.RunFrames(2);
        screen.Xdotool($"windowfocus --sync {host.X11Window}");
        host.RunFrames(2);
        return host;
    }

    public SdlInputHost(bool withWindow = false, string? dataFolder = null)
    {
        this.dataFolder = dataFolder ?? Path.GetTempPath();
        Application.Reset();
        if (withWindow)
        {
            StartVideo();
            window = SDL_CreateWindow("Lamplight input", 1280, 720, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
            if (window == null)
                throw new InvalidOperationException("No window: " + SDL_GetError());
        }
        Input = new SdlInput();
        Application.Start(this);
        Log.Output = null;
        Log.MessageLogged += m =>
        {
            if (m.Level == LogLevel.Error)
                errors.Add(m.Text);
        };
    }

    public override SdlInput Input { get; }

    public override NullGraphicsDevice Graphics { get; } = new();

    public override double Now => now;

    public override string DataFolder => dataFolder;

    public override HostPlatform Platform => CurrentPlatform;

    public override string? SystemLanguage => "en-US";

    public override int WindowWidth => WindowSize().Width;

    public override int WindowHeight => WindowSize().Height;

    /// <summary>The X window behind the SDL window, for tools that send it input.</summary>
    public long X11Window =>
        SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    public override bool PollEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Input.Handle(e);
        return true;
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            now += 1.0 / 60.0;
            PollEvents();
            Application.RunFrame();
        }
    }

    /// <summary>Runs frames until the condition holds, failing with what it waited for after the limit.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string waitingFor)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            RunFrames(1);
        if (!condition())
            throw new TimeoutException($"Waited {maxFrames} frames for {waitingFor}.");
    }

    /// <summary>Runs frames until the condition holds and tells on how many of them something was seen.</summary>
    public int CountUntil(Func<bool> seen, Func<bool> condition, int maxFrames, string waitingFor)
    {
        var count = 0;
        for (var i = 0; i < maxFrames; i++)
        {
            RunFrames(1);
            if (seen())
                count++;
            if (condition())
                return count;
        }
        throw new TimeoutException($"Waited {maxFrames} frames for {waitingFor}.");
    }

    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(window, width, height);
        SDL_SyncWindow(window);
    }

    private (int Width, int Height) WindowSize()
    {
        if (window == null)
            return (1280, 720);
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return (width, height);
    }

    public void Dispose()
    {
        Input.Dispose();
        if (window != null)
        {
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        }
        // SDL keeps process-wide state, such as the preferred locales, until it is shut down completely.
        SDL_Quit();
        Application.Reset();
        Log.Output = Console.Error;
        Assert.True(errors.Count == 0, "Unexpected errors logged:\n" + string.Join("\n", errors));
    }

    // As the game does, a connection the busy virtual screen turns away is tried again a few times.
    private static void StartVideo()
    {
        for (var tried = 1; !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO); tried++)
        {
            if (tried == VideoTries)
                throw new InvalidOperationException("SDL video did not start: " + SDL_GetError());
            Thread.Sleep(VideoRetryPause);
        }
    }
}
