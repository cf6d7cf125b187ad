using System.Diagnostics;

namespace Lamplight.Bench;

/// <summary>
/// A run of frames timed on the wall clock, with what they allocated on the main thread. Where the sound is
/// mixed on the main thread, as the headless host mixes it, that time is kept apart: in the game a device's
/// thread does it.
/// </summary>
public readonly record struct FrameRun(int Frames, double Seconds, double MixSeconds, long Allocated, long LibraryAllocated, int FullCollections)
{
    // Warm-up takes at least this long on the wall clock: the runtime compiles hot code again, optimised
    // from what it saw it do, only after it has run for a while, and a game played for a minute runs that code.
    private static readonly TimeSpan WarmTime = TimeSpan.FromSeconds(3);
    private const int LeastWarmFrames = 120;

    /// <summary>The main thread's work, without the sound mix.</summary>
    public double FrameSeconds => Seconds - MixSeconds;

    public double MeanMilliseconds => FrameSeconds * 1000.0 / Frames;

    /// <summary>How many times faster than a 60 Hz game the frames ran, the sound mix left out.</summary>
    public double TimesRealTime => Frames / 60.0 / FrameSeconds;

    /// <summary>How many times faster than real time the sound of those frames was mixed.</summary>
    public double MixTimesRealTime => MixSeconds > 0 ? Frames / 60.0 / MixSeconds : double.NaN;

    public double AllocatedPerFrame => (double)Allocated / Frames;

    public double LibraryAllocatedPerFrame => (double)LibraryAllocated / Frames;

    /// <summary>Runs frames until the runtime has settled on its compiled code.</summary>
    public static void Warm(Action frame)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < LeastWarmFrames || clock.Elapsed < WarmTime; i++)
            frame();
    }

    public static FrameRun Measure(int frames, Action frame, HeadlessSoundOutput? sound = null)
    {
        var library = Physics2D.World.LibraryAllocatedBytes;
        var collections = GC.CollectionCount(2);
        var mix = sound?.MixTicks ?? 0;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
            frame();
        var seconds = clock.Elapsed.TotalSeconds;
        var all = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var mixSeconds = (double)((sound?.MixTicks ?? 0) - mix) / Stopwatch.Frequency;
        var inLibrary = Physics2D.World.LibraryAllocatedBytes - library;
        return new FrameRun(frames, seconds, mixSeconds, all - inLibrary, inLibrary, GC.CollectionCount(2) - collections);
    }

    /// <summary>
    /// Runs the frames in that many runs of equal length and answers the run of the median frame time;
    /// allocations and collections are those of all the runs, per frame the same.
    /// </summary>
    public static FrameRun Median(int repeats, int frames, Action frame, HeadlessSoundOutput? sound = null)
    {
        var runs = new FrameRun[repeats];
        long allocated = 0, library = 0;
        var full = 0;
        for (var i = 0; i < repeats; i++)
        {
            runs[i] = Measure(frames, frame, sound);
            (allocated, library, full) = (allocated + runs[i].Allocated, library + runs[i].LibraryAllocated, full + runs[i].FullCollections);
        }
        Array.Sort(runs, static (a, b) => a.FrameSeconds.CompareTo(b.FrameSeconds));
        var median = runs[repeats / 2];
        return median with { Allocated = allocated / repeats, LibraryAllocated = library / repeats, FullCollections = full };
    }

    /// <summary>The wall time of one frame, in milliseconds.</summary>
    public static double Time(Action frame)
    {
        var clock = Stopwatch.StartNew();
        frame();
        return clock.Elapsed.TotalMilliseconds;
    }
}
