namespace Lamplight.Engine;

public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
}

/// <summary>
/// The one seam between the engine and the machine: clock, window, devices, data folder, platform and
/// system language. The desktop host is real; the headless host steps its clock and runs as fast as it can.
/// </summary>
public abstract class Host
{
    /// <summary>Seconds on the host's clock; every timer and real-time wait reads this.</summary>
    public abstract double Now { get; }

    /// <summary>The per-user folder where settings and saves live.</summary>
    public abstract string DataFolder { get; }

    public abstract HostPlatform Platform { get; }

    /// <summary>The application's own files folder; outside a phone it is the data folder.</summary>
    public virtual string InternalStorageFolder => DataFolder;

    /// <summary>The screen's dots per inch.</summary>
    public virtual float ScreenDpi => DefaultScreenDpi;

    public const float DefaultScreenDpi = 96f;

    /// <summary>The system's language tag, such as "ja-JP", or none when the system gives none.</summary>
    public abstract string? SystemLanguage { get; }

    /// <summary>Where frames are drawn.</summary>
    public abstract IGraphicsDevice Graphics { get; }

    /// <summary>The keyboard, mouse, pads and touch screen, which the frame loop polls first in every frame.</summary>
    public abstract InputDevice Input { get; }

    /// <summary>The sound device, or none; the engine keeps time silently without one.</summary>
    public virtual ISoundOutput? SoundOutput => null;

    public virtual int WindowWidth => 1280;

    public virtual int WindowHeight => 720;

    /// <summary>Whether the window covers the whole screen.</summary>
    public virtual bool IsFullScreen => false;

    /// <summary>
    /// Asks for a window of this many pixels, or for the screen at the nearest size it offers; the window's
    /// size follows once the machine has made the change.
    /// </summary>
    public virtual void SetResolution(int width, int height, bool fullScreen) { }

    /// <summary>Shows the picture as the mouse cursor, its hot spot in pixels from its lower left; none is the system's own.</summary>
    public virtual void SetCursor(Texture? picture, Vector2 hotSpot) { }

    /// <summary>Handles the machine's events; false once the application should quit.</summary>
    public abstract bool PollEvents();

    /// <summary>Shows the frame that was drawn.</summary>
    public virtual void Present() { }

    /// <summary>Waits, without spinning, until the next frame is due.</summary>
    public virtual void WaitForNextFrame(double frameStart) { }

    /// <summary>Releases the window and devices.</summary>
    public virtual void Close() { }

    public static HostPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : OperatingSystem.IsAndroid() ? HostPlatform.Android
        : OperatingSystem.IsIOS() ? HostPlatform.IOS
        : HostPlatform.Linux;
}
