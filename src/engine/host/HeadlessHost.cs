namespace Lamplight.Engine;

/// <summary>
/// A host without a window: a clock that advances only when stepped, a seeded random source, and scripted
/// input devices. It runs the same game, frame by frame, as fast as the machine allows.
/// </summary>
public sealed class HeadlessHost : Host
{
    public const double FrameSeconds = 1.0 / 60.0;

    private double now;
    private int windowWidth = 1280;
    private int windowHeight = 720;
    private bool fullScreen;

    public HeadlessHost(int seed = 1, string? dataFolder = null, HostPlatform? platform = null,
        string? systemLanguage = "en-US")
    {
        Rand.Seed(seed);
        DataFolder = dataFolder ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lamplight-headless");
        Platform = platform ?? CurrentPlatform;
        SystemLanguage = systemLanguage;
    }

    public override double Now => now;

    public override string DataFolder { get; }

    public override HostPlatform Platform { get; }

    public override string? SystemLanguage { get; }

    public override NullGraphicsDevice Graphics { get; } = new();

    public override HeadlessInput Input { get; } = new();

    public override int WindowWidth => windowWidth;

    public override int WindowHeight => windowHeight;

    public bool QuitRequested { get; set; }

    /// <summary>The cursor's picture as the engine last gave it, and its hot spot.</summary>
    public Texture? CursorPicture { get; private set; }

    public Vector2 CursorHotSpot { get; private set; }

    public override void SetCursor(Texture? picture, Vector2 hotSpot)
    {
        CursorPicture = picture;
        CursorHotSpot = hotSpot;
    }

    /// <summary>Gives the window a new size in pixels, as a player dragging its border would.</summary>
    public void Resize(int width, int height)
    {
        windowWidth = width;
        windowHeight = height;
    }

    public override bool IsFullScreen => fullScreen;

    public override void SetResolution(int width, int height, bool fullScreen)
    {
        Resize(width, height);
        this.fullScreen = fullScreen;
    }

    /// <summary>The sound output, rendering as the clock moves on; tests read the mixer's samples from it.</summary>
    public HeadlessSoundOutput Sound { get; } = new();

    public override ISoundOutput SoundOutput => Sound;

    public override bool PollEvents() => !QuitRequested;

    /// <summary>Moves the clock on without running a frame.</summary>
    public void Advance(double seconds) => now += seconds;

    /// <summary>Runs whole frames, each a sixtieth of a second on the clock.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            now += FrameSeconds;
            Application.RunFrame();
        }
    }

    /// <summary>Runs frames until the condition holds; fails with what it waited for after the limit.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string waitingFor)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return;
            RunFrames(1);
        }
        if (!condition())
            throw new TimeoutException($"Waited {maxFrames} frames for {waitingFor}.");
    }
}
