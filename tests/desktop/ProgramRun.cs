using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lamplight.Tests;

/// <summary>
/// The real program started as a player starts it, under the X display of the environment, watched from
/// outside with the X tools: its window, its pixels, its processor time, and how it ends.
/// </summary>
public sealed partial class ProgramRun : IDisposable
{
    private const int SigTerm = 15;
    private const double ClockTicksPerSecond = 100.0;

    private readonly Process process;
    private readonly List<string> output = [];
    private bool disposed;

    private ProgramRun(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) => Note(e.Data);
        process.OutputDataReceived += (_, e) => Note(e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public string Window { get; private set; } = "";

    public int ExitCode => process.ExitCode;

    public bool HasExited => process.HasExited;

    /// <summary>Everything the program wrote so far, standard output and error together.</summary>
    public string[] Output
    {
        get
        {
            lock (output)
                return [.. output];
        }
    }

    /// <summary>Why the program cannot be watched here, or none when the display and tools are there.</summary>
    public static string? Missing()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "There is no X display (./test starts a virtual one).";
        foreach (var tool in new[] { "xdotool", "xwd", "xwininfo" })
        {
            if (!File.Exists(Path.Combine("/usr/bin", tool)))
                return $"{tool} is not installed (./test installs it).";
        }
        return null;
    }

    public static ProgramRun Start(params string[] args) => Start(new Dictionary<string, string?>(), args);

    /// <summary>Starts the program with the variables of its environment changed; a variable set to none is removed.</summary>
    public static ProgramRun Start(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        StartAt(Path.Combine(AppContext.BaseDirectory, "lamplight"), Environment.CurrentDirectory, environment, args);

    /// <summary>Starts the given program file from the given working folder, with its environment changed.</summary>
    public static ProgramRun StartAt(string program, string workingFolder, IReadOnlyDictionary<string, string?> environment,
        params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment.Remove("SDL_VIDEO_DRIVER");
        foreach (var (name, value) in environment)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        return new ProgramRun(Process.Start(start) ?? throw new InvalidOperationException("The program did not start."));
    }

    /// <summary>Waits for the program's own window titled Lamplight.</summary>
    public void WaitForWindow(TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit && !process.HasExited)
        {
            var found = Tool("xdotool", "search", "--all", "--pid", process.Id.ToString(), "--name", "^Lamplight$");
            if (found.Length > 0)
            {
                Window = found.Split('\n')[0];
                return;
            }
            Thread.Sleep(100);
        }
        Assert.Fail($"No window titled Lamplight appeared in {limit.TotalSeconds} s. The program wrote:\n{string.Join("\n", Output)}");
    }

    public (int Width, int Height) WindowSize()
    {
        var info = Tool("xwininfo", "-id", Window);
        return (int.Parse(WidthPattern().Match(info).Groups[1].Value), int.Parse(HeightPattern().Match(info).Groups[1].Value));
    }

    public void Resize(int width, int height)
    {
        Tool("xdotool", "windowsize", Window, width.ToString(), height.ToString());
        var watch = Stopwatch.StartNew();
        while (WindowSize() != (width, height) && watch.Elapsed < TimeSpan.FromSeconds(5))
            Thread.Sleep(50);
        // A few frames for the program to hear of the new size and draw at it.
        Thread.Sleep(300);
    }

    private const string SoftwareRendererThread = "llvmpipe";
    private static readonly TimeSpan ScreenshotPatience = TimeSpan.FromSeconds(5);

    public PixelImage Screenshot()
    {
        var file = Path.GetTempFileName();
        try
        {
            // A window that has only just been made may not be mapped yet, and xwd cannot read it until it is.
            var watch = Stopwatch.StartNew();
            while (true)
            {
                var (status, _, error) = Run("xwd", "-silent", "-id", Window, "-out", file);
                if (status == 0 && new FileInfo(file).Length > 0)
                    return XwdImage.Read(File.ReadAllBytes(file));
                if (watch.Elapsed > ScreenshotPatience)
                    throw new InvalidOperationException($"xwd could not read the window for {ScreenshotPatience.TotalSeconds} s: {error}");
                Thread.Sleep(100);
            }
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// The share of one core the program used over the interval: all its threads; its own, without the threads
    /// a software renderer starts to stand in for a graphics card; and its main thread alone, which runs the
    /// frames and the waits.
    /// </summary>
    public (double All, double Own, double MainThread) CoresUsed(TimeSpan interval)
    {
        var all = $"/proc/{process.Id}/stat";
        var main = $"/proc/{process.Id}/task/{process.Id}/stat";
        var (allBefore, ownBefore, mainBefore) = (CpuTicks(all), OwnTicks(), CpuTicks(main));
        Thread.Sleep(interval);
        var seconds = interval.TotalSeconds * ClockTicksPerSecond;
        return ((CpuTicks(all) - allBefore) / seconds, (OwnTicks() - ownBefore) / seconds,
            (CpuTicks(main) - mainBefore) / seconds);
    }

    /// <summary>
    /// How long each thread of the program has stood ready to run while the processors were busy with other
    /// programs, in seconds since it began, by thread: the kernel's count, to measure <see cref="HeldBack"/> from.
    /// </summary>
    public Dictionary<int, double> RunQueueWaits()
    {
        var waits = new Dictionary<int, double>();
        foreach (var task in Directory.EnumerateDirectories($"/proc/{process.Id}/task"))
        {
            try
            {
                var fields = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ');
                waits[int.Parse(Path.GetFileName(task))] = long.Parse(fields[1]) / 1e9;
            }
            catch (IOException)
            {
                // The thread ended between the listing and the read, or the kernel keeps no such count.
            }
        }
        return waits;
    }

    /// <summary>
    /// Seconds since the given waits that the machine held the program's frames back: the main thread's own wait
    /// for a processor, and the longest of its other threads', the renderer's among them, which it waits for in
    /// turn. On a machine with processors to spare it is next to nothing.
    /// </summary>
    public double HeldBack(Dictionary<int, double> since)
    {
        var main = 0.0;
        var others = 0.0;
        foreach (var (thread, wait) in RunQueueWaits())
        {
            var waited = wait - since.GetValueOrDefault(thread);
            if (thread == process.Id)
                main = waited;
            else
                others = Math.Max(others, waited);
        }
        return main + others;
    }

    private long OwnTicks()
    {
        var ticks = 0L;
        foreach (var task in Directory.EnumerateDirectories($"/proc/{process.Id}/task"))
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(task, "comm")).StartsWith(SoftwareRendererThread, StringComparison.Ordinal))
                    ticks += CpuTicks(Path.Combine(task, "stat"));
            }
            catch (IOException)
            {
                // The thread ended between the listing and the read.
            }
        }
        return ticks;
    }

    private static long CpuTicks(string statFile)
    {
        var stat = File.ReadAllText(statFile);
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11]) + long.Parse(fields[12]);
    }

    /// <summary>A key pressed and let go in the window, as the X server delivers a keyboard's.</summary>
    public void Press(string key) => Tool("xdotool", "key", "--window", Window, key);

    /// <summary>A key pressed down in the window and held until <see cref="Release"/>.</summary>
    public void Hold(string key) => Tool("xdotool", "keydown", "--window", Window, key);

    public void Release(string key) => Tool("xdotool", "keyup", "--window", Window, key);

    /// <summary>The mouse moved to the point of the window (from its upper left) and the button clicked there.</summary>
    public void Click(int x, int y, int button) =>
        Tool("xdotool", "mousemove", "--window", Window, x.ToString(), y.ToString(), "click", button.ToString());

    /// <summary>Asks for the new size and goes on at once, as a hand dragging the frame does.</summary>
    public void ResizeNow(int width, int height) => Tool("xdotool", "windowsize", Window, width.ToString(), height.ToString());

    /// <summary>Takes the window off the screen, as minimising it does.</summary>
    public void Minimise() => Tool("xdotool", "windowunmap", Window);

    /// <summary>Gives the keyboard focus to the screen's root, away from the window.</summary>
    public void Unfocus()
    {
        var root = RootPattern().Match(Tool("xwininfo", "-root")).Groups[1].Value;
        Tool("xdotool", "windowfocus", root);
    }

    /// <summary>Brings the window back on the screen at the size, with the keyboard focus.</summary>
    public void Restore(int width, int height)
    {
        Tool("xdotool", "windowmap", "--sync", Window);
        Tool("xdotool", "windowsize", Window, width.ToString(), height.ToString());
        Tool("xdotool", "windowfocus", Window);
    }

    /// <summary>Closes the window as its close button does, and waits for the program to end.</summary>
    public bool CloseWindow(TimeSpan limit)
    {
        WindowCloser.Close(ulong.Parse(Window));
        return process.WaitForExit(limit);
    }

    /// <summary>Waits for the program to end by itself, with all its output read.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
            return false;
        process.WaitForExit();
        return true;
    }

    /// <summary>Ends the program at once, as a crash or a pulled plug would, and waits until it is gone.</summary>
    public void KillNow()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Sends SIGTERM, as a desktop does at log-out, and waits for the program to end.</summary>
    public bool Terminate(TimeSpan limit)
    {
        _ = kill(process.Id, SigTerm);
        if (!process.WaitForExit(limit))
            return false;
        process.WaitForExit();
        return true;
    }

    private void Note(string? line)
    {
        if (line is null)
            return;
        lock (output)
            output.Add(line);
    }

    private static string Tool(string name, params string[] args) => Run(name, args).Output;

    private static (int Status, string Output, string Error) Run(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var tool = Process.Start(start)!;
        var error = tool.StandardError.ReadToEndAsync();
        var text = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, text.Trim(), error.Result.Trim());
    }

    // A run already let go stays let go, so that a cleanup after a failed restart does not hide the failure.
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);

    [System.Text.RegularExpressions.GeneratedRegex(@"Width:\s+(\d+)")]
    private static partial System.Text.RegularExpressions.Regex WidthPattern();

    [System.Text.RegularExpressions.GeneratedRegex(@"Window id: (0x[0-9a-f]+)")]
    private static partial System.Text.RegularExpressions.Regex RootPattern();

    [System.Text.RegularExpressions.GeneratedRegex(@"Height:\s+(\d+)")]
    private static partial System.Text.RegularExpressions.Regex HeightPattern();
}
