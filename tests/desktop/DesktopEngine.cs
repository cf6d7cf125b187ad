using Lamplight.Desktop;
using SDL;

namespace Lamplight.Tests;

/// <summary>
/// A fresh engine on the real desktop host with a data folder of its own, its window off screen unless a real
/// display's driver is named; it keeps the errors and warnings logged. Frames run without being shown, so the
/// window's pixels can still be read back.
/// </summary>
public sealed class DesktopEngine : IDisposable
{
    private readonly List<string> errors = [];
    private readonly List<string> warnings = [];

    public DesktopEngine(string videoDriver = "offscreen")
    {
        Application.Reset();
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, videoDriver);
        DataFolder = Directory.CreateTempSubdirectory("lamplight-desktop").FullName;
        Host = new DesktopHost(DataFolder);
        Application.Start(Host);
        Log.Output = null;
        Log.MessageLogged += m =>
        {
            if (m.Level == LogLevel.Error)
                errors.Add(m.Text);
            else if (m.Level == LogLevel.Warning)
                warnings.Add(m.Text);
        };
    }

    public string DataFolder { get; }

    public IReadOnlyList<string> Errors => errors;

    public IReadOnlyList<string> Warnings => warnings;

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
        SDL3.SDL_ResetHint(SDL3.SDL_HINT_VIDEO_DRIVER);
        Directory.Delete(DataFolder, recursive: true);
    }
}
