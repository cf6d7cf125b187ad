using System.Diagnostics;

namespace Lamplight.Bench;

/// <summary>Times a run of frames on the wall clock, and what they allocated on the main thread.</summary>
public readonly record struct FrameRun(int Frames, double Seconds, long Allocated, long LibraryAllocated, int FullCollections)
{
    public double MeanMilliseconds => Seconds * 1000.0 / Frames;

    /// <summary>How many times faster than a 60 Hz game the frames ran.</summary>
    public double TimesRealTime => Frames / 60.0 / Seconds;

    public double AllocatedPerFrame => (double)Allocated / Frames;

    public double LibraryAllocatedPerFrame => (double)LibraryAllocated / Frames;

    public static FrameRun Measure(int frames, Action frame)
    {
        var library = Physics2D.World.LibraryAllocatedBytes;
        var collections = GC.CollectionCount(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
            frame();
        var seconds = clock.Elapsed.TotalSeconds;
        var all = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var inLibrary = Physics2D.World.LibraryAllocatedBytes - library;
        return new FrameRun(frames, seconds, all - inLibrary, inLibrary, GC.CollectionCount(2) - collections);
    }

    /// <summary>The wall time of one frame, in milliseconds.</summary>
    public static double Time(Action frame)
    {
        var clock = Stopwatch.StartNew();
        frame();
        return clock.Elapsed.TotalMilliseconds;
    }
}
