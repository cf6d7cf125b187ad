using Lamplight.Desktop;

namespace Lamplight.Bench;

/// <summary>The least a frame can be on the game's window and driver: one full-window picture drawn, then swapped.</summary>
public sealed class BareLoop : IDisposable
{
    private readonly DesktopHost host;
    private readonly IGraphicsDevice device;
    private readonly int picture;

    public BareLoop(string dataFolder)
    {
        host = new DesktopHost(dataFolder);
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

    public void Dispose() => host.Dispose();
}
