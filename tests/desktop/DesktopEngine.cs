using Lamplight.Desktop;
using SDL;

namespace Lamplight.Tests;

/// <summary>
/// A fresh engine on the real desktop host, its window off screen, with a data folder of its own; it keeps the
/// errors logged until they are taken. Frames run without being shown, so the window's pixels can still be read back.
/// </summary>
public sealed class DesktopEngine : IDisposable
{
    private readonly List<string> errors = [];
    private readonly string dataFolder = Directory.CreateTempSubdirectory("lamplight-desktop").FullName;

    public DesktopEngine()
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

    public DesktopHost Host { get; }

    public void RunFrame()
    {
        Host.PollEvents();
        Application.RunFrame();
    }

    /// <summary>The errors logged since the last call, as one text, or none.</summary>
    public string? TakeErrors()
    {
        if (errors.Count == 0)
            return null;
        var text = string.Join("\n", errors);
        errors.Clear();
        return text;
    }

    public void Dispose()
    {
        Application.Reset();
        Host.Close();
        Log.Output = Console.Error;
        Directory.Delete(dataFolder, recursive: true);
    }
}
