using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;

namespace Lamplight.Desktop;

/// <summary>
/// The real host: an SDL window with an OpenGL 3.3 core context, the machine's clock, the frame pacing,
/// and the window's events. Losing focus or minimising pauses the application; closing the window or
/// SIGTERM quits it.
/// </summary>
public sealed unsafe class DesktopHost : Host, IDisposable
{
    public const string Title = "Lamplight";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private const int VideoTries = 4;
    private static readonly TimeSpan VideoRetryPause = TimeSpan.FromMilliseconds(250);

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GlGraphicsDevice device;
    private readonly FramePacer pacer = new();
    private readonly PosixSignalRegistration[] signals;
    private readonly SdlSoundOutput? sound;
    private SDL_Cursor* cursor;
    private volatile bool quitSignalled;
    private bool quitRequested;
    private bool focused = true;
    private bool minimized;
    private int width;
    private int height;
    private bool closed;
    private double? steppedNow;

    public DesktopHost(string dataFolder)
    {
        DataFolder = dataFolder;
        SDL3.SDL_SetHint(SDL3.SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        StartVideo();
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL3.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        window = SdlFailure.Check(SDL3.SDL_CreateWindow(Title, DefaultWidth, DefaultHeight,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE), "open the window");
        context = SdlFailure.Check(SDL3.SDL_GL_CreateContext(window), "make an OpenGL 3.3 core context");
        SdlFailure.Check(SDL3.SDL_GL_MakeCurrent(window, context), "use the OpenGL context");
        // The pacer keeps time; waiting for the display's refresh as well would make the two fight.
        SDL3.SDL_GL_SetSwapInterval(0);
        var gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
        ReadWindowSize();
        device = new GlGraphicsDevice(gl, width, height);
        SystemLanguage = ReadSystemLanguage();
        sound = SdlSoundOutput.Open();
        signals =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnQuitSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnQuitSignal),
        ];
    }

    public override double Now => steppedNow ?? pacer.Now;

    /// <summary>
    /// Moves the clock on by a frame's time and keeps it off the machine's from then on, so that a scripted run
    /// plays its game time as fast as the window draws the frames.
    /// </summary>
    internal void StepClock(double seconds) => steppedNow = (steppedNow ?? pacer.Now) + seconds;

    public override string DataFolder { get; }

    public override HostPlatform Platform => CurrentPlatform;

    public override string? SystemLanguage { get; }

    public override IGraphicsDevice Graphics => device;

    public override SdlInput Input { get; } = new();

    public override ISoundOutput? SoundOutput => sound;

    public override int WindowWidth => width;

    public override int WindowHeight => height;

    public override bool PollEvents()
    {
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e))
        {
            if (!Input.Handle(e))
                Handle(e);
        }
        return !quitRequested && !quitSignalled;
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                quitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                ReadWindowSize();
                device.SetWindowSize(width, height);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                focused = false;
                UpdatePause();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                focused = true;
                UpdatePause();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                minimized = true;
                UpdatePause();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                minimized = false;
                UpdatePause();
                break;
        }
    }

    private void UpdatePause() => Application.SetPaused(!focused || minimized);

    public override void Present() => SDL3.SDL_GL_SwapWindow(window);

    public override void WaitForNextFrame(double frameStart) => pacer.WaitForNextFrame(Time.TargetFrameRate);

    /// <summary>Asks the window system for a new window size; the size changes when its event arrives.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        SdlFailure.Check(SDL3.SDL_SetWindowSize(window, newWidth, newHeight), "resize the window");
        SDL3.SDL_SyncWindow(window);
    }

    public override bool IsFullScreen => (SDL3.SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>
    /// A windowed size is the window's own; full screen takes the display's mode nearest the size, or the
    /// desktop's when it has none. A window system that refuses is told in a warning, and the window stays.
    /// </summary>
    public override void SetResolution(int newWidth, int newHeight, bool fullScreen)
    {
        if (fullScreen)
        {
            SDL_DisplayMode mode;
            var display = SDL3.SDL_GetDisplayForWindow(window);
            var found = SDL3.SDL_GetClosestFullscreenDisplayMode(display, newWidth, newHeight, 0f, false, &mode);
            if (!SDL3.SDL_SetWindowFullscreenMode(window, found ? &mode : null) || !SDL3.SDL_SetWindowFullscreen(window, true))
                Log.Warning($"The window cannot cover the screen: {SDL3.SDL_GetError()}");
        }
        else
        {
            if (!SDL3.SDL_SetWindowFullscreen(window, false))
                Log.Warning($"The window cannot leave full screen: {SDL3.SDL_GetError()}");
            if (!SDL3.SDL_SetWindowSize(window, newWidth, newHeight))
                Log.Warning($"The window cannot take the size {newWidth} x {newHeight}: {SDL3.SDL_GetError()}");
        }
        SDL3.SDL_SyncWindow(window);
        // Without a window manager an X server never makes a window full screen, and SDL gives up quietly.
        if (fullScreen && !IsFullScreen)
            Log.Warning("The window system did not make the window full screen; it stays a window.");
    }

    /// <summary>Queues a window event as the window system would send it.</summary>
    internal void Push(SDL_EventType type)
    {
        var e = new SDL_Event();
        e.window.type = type;
        e.window.windowID = SDL3.SDL_GetWindowID(window);
        SdlFailure.Check(SDL3.SDL_PushEvent(&e), $"queue a {type}");
    }

    /// <summary>Makes the picture the window's cursor; SDL counts rows and the hot spot from the top.</summary>
    public override void SetCursor(Lamplight.Engine.Texture? picture, Vector2 hotSpot)
    {
        var old = cursor;
        cursor = null;
        if (picture is not null)
        {
            var surface = SdlFailure.Check(SDL3.SDL_CreateSurface(picture.Width, picture.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888), "make the cursor's picture");
            var rowBytes = picture.Width * 4;
            var pixels = picture.Pixels;
            for (var row = 0; row < picture.Height; row++)
            {
                var into = new Span<byte>((byte*)surface->pixels + row * surface->pitch, rowBytes);
                pixels.Slice((picture.Height - 1 - row) * rowBytes, rowBytes).CopyTo(into);
            }
            cursor = SDL3.SDL_CreateColorCursor(surface, (int)hotSpot.X, picture.Height - 1 - (int)hotSpot.Y);
            SDL3.SDL_DestroySurface(surface);
        }
        SDL3.SDL_SetCursor(cursor != null ? cursor : SDL3.SDL_GetDefaultCursor());
        if (old != null)
            SDL3.SDL_DestroyCursor(old);
    }

    private void ReadWindowSize()
    {
        int w, h;
        SdlFailure.Check(SDL3.SDL_GetWindowSizeInPixels(window, &w, &h), "read the window's size");
        width = w;
        height = h;
    }

    private void OnQuitSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        quitSignalled = true;
    }

    /// <summary>The first preferred locale as a language tag such as "ja-JP", or none when the system names none.</summary>
    private static string? ReadSystemLanguage()
    {
        int count;
        var locales = SDL3.SDL_GetPreferredLocales(&count);
        if (locales == null)
            return null;
        try
        {
            if (count == 0 || locales[0] == null)
                return null;
            var language = Marshal.PtrToStringUTF8((IntPtr)locales[0]->language);
            var country = Marshal.PtrToStringUTF8((IntPtr)locales[0]->country);
            if (string.IsNullOrEmpty(language))
                return null;
            return string.IsNullOrEmpty(country) ? language : $"{language}-{country}";
        }
        finally
        {
            SDL3.SDL_free(locales);
        }
    }

    public override void Close()
    {
        if (closed)
            return;
        closed = true;
        foreach (var signal in signals)
            signal.Dispose();
        Input.Dispose();
        if (cursor != null)
            SDL3.SDL_DestroyCursor(cursor);
        device.Dispose();
        SDL3.SDL_GL_DestroyContext(context);
        SDL3.SDL_DestroyWindow(window);
        SDL3.SDL_Quit();
    }

    public void Dispose() => Close();

    // A busy display server can turn a new connection away for a moment; only a refusal that lasts ends the game.
    private static void StartVideo()
    {
        for (var tried = 1; !SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO); tried++)
        {
            if (tried == VideoTries)
                throw new InvalidOperationException($"Could not start SDL's video: {SDL3.SDL_GetError()}. The game " +
                    "needs a display (DISPLAY naming a running X server) and the system's X11 and OpenGL libraries.");
            Thread.Sleep(VideoRetryPause);
        }
    }
}
