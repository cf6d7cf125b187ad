using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lamplight.Tests.Soak;

/// <summary>
/// A folder whose writes fail as a real disk's do: as root, a small file system mounted there (read-only, or
/// of a few kilobytes that a filler file takes up); otherwise a folder without write permission.
/// </summary>
internal sealed partial class TestDisk : IDisposable
{
    private const string FillerName = "filler";

    private readonly bool mounted;

    private TestDisk(string path, bool mounted)
    {
        Path = path;
        this.mounted = mounted;
    }

    public string Path { get; }

    public static bool IsRoot => geteuid() == 0;

    /// <summary>A folder that cannot be written at all.</summary>
    public static TestDisk ReadOnly()
    {
        var path = Directory.CreateTempSubdirectory("lamplight-readonly-").FullName;
        if (IsRoot)
        {
            Mount(path, "ro,size=64k");
            return new TestDisk(path, mounted: true);
        }
        AllowWrites(path, false);
        return new TestDisk(path, mounted: false);
    }

    /// <summary>A small file system, as root only; <see cref="Fill"/> leaves no room on it.</summary>
    public static TestDisk Small(int kilobytes)
    {
        var path = Directory.CreateTempSubdirectory("lamplight-small-").FullName;
        Mount(path, $"size={kilobytes}k");
        return new TestDisk(path, mounted: true);
    }

    /// <summary>Writes a filler file until the disk is full.</summary>
    public void Fill()
    {
        using var filler = File.OpenWrite(System.IO.Path.Combine(Path, FillerName));
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Frees what the filler took.</summary>
    public void Free() => File.Delete(System.IO.Path.Combine(Path, FillerName));

    private static void Mount(string path, string options) => Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", path);

    private static void Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {error}");
    }

    public void Dispose()
    {
        if (mounted)
            Run("umount", Path);
        else
            AllowWrites(Path, true);
        Directory.Delete(Path, recursive: true);
    }

    private static void AllowWrites(string path, bool allow)
    {
        if (OperatingSystem.IsWindows())
            return;
        var mode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        File.SetUnixFileMode(path, allow ? mode | UnixFileMode.UserWrite : mode);
    }

    [LibraryImport("libc")]
    private static partial uint geteuid();
}
