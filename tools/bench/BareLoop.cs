using Lamplight.Desktop;

namespace Lamplight.Bench;

/// <summary>The least a frame can be on the game's window and driver: one full-window picture drawn, then swapped.</summary>
public sealed class BareLoop : IDisposable
{
    private readonly DesktopHost host;
    private readonly bool ownsHost;
    private readonly IGraphicsDevice device;
    private readonly int picture;

    /// <summary>A loop on a window of its own.</summary>
    public BareLoop(string dataFolder)
        : this(new DesktopHost(dataFolder), ownsHost: true)
    {
    }

    /// <summary>A loop on the game's own window, so that its frames and the game's are drawn side by side.</summary>
    public BareLoop(DesktopHost host)
        : this(host, ownsHost: false)
    {
    }

    private BareLoop(DesktopHost host, bool ownsHost)
    {
        this.host = host;
        this.ownsHost = ownsHost;
        device = host.Graphics;
        var (width, height) = (host.WindowWidth, host.WindowHeight);
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var x = i / 4 % width;
            var y = i / 4 / width;
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)x, (byte)y, (byte)(x ^ y), 255);
        }
        picture = device.CreateTexture(width, height, TextureFilter.Point, pixels);
    }

    public void Frame()
    {
        host.PollEvents();
        device.BeginFrame();
        var window = new Rect(0f, 0f, host.WindowWidth, host.WindowHeight);
        device.PresentPicture(picture, window, window, 0, default);
        host.Present();
    }

    public void Dispose()
    {
        if (ownsHost)
            host.Dispose();
        else
            device.DeleteTexture(picture);
    }
}
