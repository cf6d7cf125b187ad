using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lamplight.Tests;

/// <summary>
/// An X display for tests that need real windows and real key presses: the one in DISPLAY, or a virtual
/// screen started for the test and stopped after it.
/// </summary>
public sealed partial class VirtualScreen : IDisposable
{
    private const int FirstDisplay = 140;
    private const int LastDisplay = 199;
    private const int Terminate = 15;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    private readonly Process? server;

    public VirtualScreen()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            Display = display;
            return;
        }
        var number = FirstDisplay;
        while (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (++number > LastDisplay)
                throw new InvalidOperationException("No free X display number.");
        }
        Display = $":{number}";
        server = Process.Start(new ProcessStartInfo("Xvfb", $"{Display} -screen 0 1920x1080x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        var started = Stopwatch.StartNew();
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (server.HasExited || started.Elapsed > StartLimit)
                throw new InvalidOperationException("Xvfb did not come up on " + Display);
            Thread.Sleep(20);
        }
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        SetNativeEnvironment("DISPLAY", Display, 1);
    }

    public string Display { get; }

    /// <summary>Runs xdotool on this display and waits for it.</summary>
    public void Xdotool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var error = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {arguments} failed: {error}");
    }

    public void Dispose()
    {
        if (server is null)
            return;
        // Asked to stop rather than killed, the server removes its lock and socket on the way out.
        SendSignal(server.Id, Terminate);
        if (!server.WaitForExit(StartLimit))
            server.Kill();
        server.Dispose();
        Environment.SetEnvironmentVariable("DISPLAY", null);
        UnsetNativeEnvironment("DISPLAY");
    }

    // SDL reads the display from the native environment, which the managed one does not write through to.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetNativeEnvironment(string name);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);
}
