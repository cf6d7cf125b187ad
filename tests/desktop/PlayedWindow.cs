using System.Diagnostics;
using System.Text;
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// The steps of play in the real window that several runs share: what the title, the load list and play look
/// like from outside, keys pressed until a screen shows, a continue, and the walk that makes a scene change save.
/// </summary>
internal static class PlayedWindow
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Beat = TimeSpan.FromMilliseconds(1500);
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan OneWay = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan StillBeat = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan StepWait = TimeSpan.FromSeconds(3);

    // What each screen shows, read from the window (rows counted from the bottom). The title's name in gold
    // letters over the sky; the load list's gold frame round its chosen row; the search screen's key strip.
    public static readonly (byte, byte, byte) TitleGold = (0xed, 0xcd, 0x78);
    public static readonly (byte, byte, byte) CentredFrame = (0xd9, 0xa2, 0x41);
    // The settings key's words, there all the time, where the search key's show only with something to search;
    // other screens have words of that colour down there, but none has the eye.
    private static readonly (byte, byte, byte) StripLabel = (0x93, 0xb6, 0xca);
    private static readonly (byte, byte, byte) EyeTeal = (0x57, 0xd2, 0xc1);
    private const int Close = 12;

    // The load list's rows, which fill its frame from the top; the chosen one, which its dialog acts on, stands in
    // its gold frame among them (x, y from the bottom, width, height).
    private const int ListX = 60;
    private const int ListY = 100;
    private const int ListWidth = 560;
    private const int ListHeight = 500;

    // Each row is 100 pixels high, the first at the top.
    private const int FirstRowY = 500;
    private const int RowPitch = 100;

    // The middle of those rows, where no gold frame stands once play has come.
    private const int RowX = 60;
    private const int RowY = 296;
    private const int RowWidth = 560;
    private const int RowHeight = 108;

    public static string Slot(string data, string name = "999_auto") => Path.Combine(data, "savedatas", name);

    /// <summary>
    /// The slot's files as the program left them, by name; none when there is no slot. Nothing beside the slots
    /// may be left half-written.
    /// </summary>
    public static Dictionary<string, byte[]> SlotNow(string data, string name, string at)
    {
        var saves = Path.Combine(data, "savedatas");
        foreach (var entry in Directory.EnumerateFileSystemEntries(saves, "*", SearchOption.AllDirectories))
            Assert.False(Path.GetFileName(entry).StartsWith('.'), $"{at}: {entry} was left half-written.");
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var slot = Slot(data, name);
        if (!Directory.Exists(slot))
            return files;
        foreach (var file in Directory.EnumerateFiles(slot))
            files[Path.GetFileName(file)] = File.ReadAllBytes(file);
        return files;
    }

    /// <summary>Whether two slots hold the same files, byte for byte.</summary>
    public static bool SameFiles(Dictionary<string, byte[]> a, Dictionary<string, byte[]> b)
    {
        if (a.Count != b.Count)
            return false;
        foreach (var (name, bytes) in a)
        {
            if (!b.TryGetValue(name, out var other) || !bytes.AsSpan().SequenceEqual(other))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The slot after a save was cut short is all of the save before it or all of a newer one, never a mix: the
    /// same files as before, or files that the slot's digest binds into one save, with a summary that moved on and
    /// is no older. Answers whether it is the save before.
    /// </summary>
    public static bool KeptOrMovedWhole(Dictionary<string, byte[]> before, Dictionary<string, byte[]> after, string at)
    {
        if (SameFiles(before, after))
            return true;
        Assert.True(IsOneSave(after), $"{at}: the slot holds files of more than one save.");
        if (before.TryGetValue(DataSaver.SUMMARY_FILENAME, out var summary))
        {
            // Every save writes its summary, so files that changed under the old one came from another save.
            Assert.False(summary.AsSpan().SequenceEqual(after[DataSaver.SUMMARY_FILENAME]), $"{at}: the slot changed under the summary of the save before.");
            Assert.True(LastTime(after[DataSaver.SUMMARY_FILENAME]) >= LastTime(summary), $"{at}: the slot went back to an older save.");
        }
        return false;
    }

    /// <summary>Whether the slot's digest is the one of its values, summary and scene files and the build's tag.</summary>
    private static bool IsOneSave(Dictionary<string, byte[]> slot)
    {
        if (!slot.TryGetValue(DataSaver.SAVE_HASH, out var file))
            return false;
        var stored = KeyedFile.Read(file, default, DataSaver.SAVE_HASH).Get<string>(FileSaveBox.KEY, DataSaver.SAVE_HASH);
        byte[] Part(string name) => slot.TryGetValue(name, out var bytes) ? bytes : [];
        var tag = Encoding.UTF8.GetBytes(BuildSettings.Get(BuildSettings.DigestTag));
        return stored == Md5.HexOf(Part(FileSaveBox.VALUES_FILE), Part(DataSaver.SUMMARY_FILENAME), Part(FileSaveBox.SCENE_FILE), tag);
    }

    /// <summary>The program on the data folder, started and waited for until its title shows.</summary>
    public static ProgramRun Start(string data) => AtTitle(ProgramRun.Start("--data", data));

    /// <summary>The started program, once its window has opened and shows the title.</summary>
    /// <remarks>A start that fails is ended, and the failure tells what the program wrote.</remarks>
    public static ProgramRun AtTitle(ProgramRun run)
    {
        try
        {
            run.WaitForWindow(Patience);
            WaitFor(run, IsTitle, "the title");
            return run;
        }
        catch (Exception e)
        {
            run.Dispose();
            throw new InvalidOperationException($"The program did not reach its title. It wrote:\n{string.Join("\n", run.Output)}", e);
        }
    }

    public static bool IsTitle(PixelImage shot) => Count(shot, TitleGold, 420, 505, 430, 76) > 3000;

    // The search screen's key strip at the lower right and its eye at the upper right, with the load list gone.
    public static bool IsPlay(PixelImage shot) =>
        Count(shot, StripLabel, 820, 20, 460, 60) > 150 && Count(shot, EyeTeal, 1110, 625, 150, 70) > 100 &&
        Count(shot, CentredFrame, RowX, RowY, RowWidth, RowHeight) < 200;

    /// <summary>How many pixels of the colour the load list's row shows, rows counted from the frame's top.</summary>
    public static int CountInRow(PixelImage shot, (byte R, byte G, byte B) colour, int row) =>
        Count(shot, colour, ListX, FirstRowY - RowPitch * row, ListWidth, RowPitch);

    /// <summary>From the title, by OK (twice while there is no settings file), to the load list.</summary>
    public static void ToLoadList(ProgramRun run) =>
        PressUntil(run, "Return", () => Count(run.Screenshot(), CentredFrame, ListX, ListY, ListWidth, ListHeight) > 2000, "the load list");

    /// <summary>
    /// Presses the key on the load list until another row stands chosen and the list is still. A key that lands
    /// while the list is still scrolling into place is dropped, so a row that does not change is pressed for again.
    /// </summary>
    public static void StepList(ProgramRun run, string key)
    {
        var before = StillRow(run);
        var watch = Stopwatch.StartNew();
        while (true)
        {
            Assert.True(watch.Elapsed < Patience, $"The load list's chosen row did not move in {Patience.TotalSeconds} s of pressing {key}.");
            run.Press(key);
            var pressed = Stopwatch.StartNew();
            while (pressed.Elapsed < StepWait)
            {
                if (!run.Screenshot().SameBlock(before, ListX, ListY, ListWidth, ListHeight))
                {
                    StillRow(run);
                    return;
                }
                Thread.Sleep(StillBeat);
            }
        }
    }

    // The window once the load list looks the same two beats running.
    private static PixelImage StillRow(ProgramRun run)
    {
        var watch = Stopwatch.StartNew();
        var last = run.Screenshot();
        while (true)
        {
            Thread.Sleep(StillBeat);
            var now = run.Screenshot();
            if (now.SameBlock(last, ListX, ListY, ListWidth, ListHeight))
                return now;
            Assert.True(watch.Elapsed < Patience, $"The load list did not come to rest in {Patience.TotalSeconds} s.");
            last = now;
        }
    }

    /// <summary>OK on the centred autosave and in its dialog, until play shows and has settled.</summary>
    /// <remarks>
    /// Hal is saved where he stood as the scene changed, so a continue may carry him on to the next road. An OK
    /// that lands just as play comes opens the action menu of what Hal stands at, which Escape leaves.
    /// </remarks>
    public static void Continue(ProgramRun run)
    {
        PressUntil(run, "Return", () => IsPlay(run.Screenshot()), "play continued from the autosave");
        Thread.Sleep(Settle);
        PressUntil(run, "Escape", () => IsPlay(run.Screenshot()), "play after the continue settled");
    }

    /// <summary>
    /// Walks Hal towards the nearer end of the road he is on until a scene change starts to save, and answers
    /// once the first file of the save is touched; the key stays held.
    /// </summary>
    /// <remarks>
    /// A continue leaves Hal near the end of one road or the other: on the night road the way back up is a few
    /// steps east; on the school road, west goes down to the night road.
    /// </remarks>
    public static void WalkUntilSaving(ProgramRun run, string data)
    {
        using var touched = new ManualResetEventSlim();
        using var watcher = WatchSaves(data, _ => touched.Set());
        run.Hold("Right");
        if (!touched.Wait(OneWay))
        {
            run.Release("Right");
            run.Hold("Left");
        }
        Assert.True(touched.Wait(Patience), "Walking to the end of the road saved nothing.");
    }

    /// <summary>
    /// Tells the path of every file or folder that is made, written or renamed under the slots, on the watcher's
    /// own thread, until the watcher is disposed.
    /// </summary>
    public static FileSystemWatcher WatchSaves(string data, Action<string> touched)
    {
        var watcher = new FileSystemWatcher(Path.GetDirectoryName(Slot(data))!)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        watcher.Created += (_, e) => touched(e.FullPath);
        watcher.Changed += (_, e) => touched(e.FullPath);
        watcher.Renamed += (_, e) => touched(e.FullPath);
        watcher.EnableRaisingEvents = true;
        return watcher;
    }

    /// <summary>When the slot's summary says it was saved.</summary>
    public static DateTime LastTime(byte[] summary)
    {
        using var document = System.Text.Json.JsonDocument.Parse(summary);
        var text = document.RootElement.GetProperty("values").GetProperty("last_time").GetString()!;
        return DateTime.ParseExact(text, "dd/MM/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Presses the key, then watches for a while before pressing again, until it is done.</summary>
    public static void PressUntil(ProgramRun run, string key, Func<bool> done, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < Patience, $"No {what} in {Patience.TotalSeconds} s of pressing {key}.");
            run.Press(key);
            var pressed = Stopwatch.StartNew();
            while (pressed.Elapsed < Beat && !done())
                Thread.Sleep(100);
        }
    }

    public static void WaitFor(ProgramRun run, Func<PixelImage, bool> shows, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!shows(run.Screenshot()))
        {
            Assert.True(watch.Elapsed < Patience, $"The window did not show {what} in {Patience.TotalSeconds} s.");
            Thread.Sleep(100);
        }
    }

    public static int Count(PixelImage shot, (byte R, byte G, byte B) colour, int x, int y, int width, int height, int near = Close) =>
        shot.Count(colour, x, y, width, height, near);
}
