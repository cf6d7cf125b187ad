namespace Lamplight.Tests;

/// <summary>Measures what a piece of work allocates on this thread once it runs warm.</summary>
public static class Allocations
{
    private const int Runs = 3;

    // Room enough that no collection starts while a run is measured: another thread's collection would retire
    // this thread's allocation buffer and count its unused rest as allocated.
    private const long NoCollectionBytes = 64L * 1024 * 1024;

    /// <summary>
    /// The least of three measured runs after a first one, so that what the runtime does only once (compiling a
    /// method on its first call, a list growing to its working size) does not count, while garbage that the work
    /// makes every time it runs always does.
    /// </summary>
    public static long Steady(Action work)
    {
        work();
        var least = long.MaxValue;
        for (var i = 0; i < Runs; i++)
            least = Math.Min(least, Measure(work));
        return least;
    }

    /// <summary>The bytes one run allocates on this thread, measured while no collection can start.</summary>
    public static long Measure(Action work)
    {
        var quiet = GC.TryStartNoGCRegion(NoCollectionBytes);
        try
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (quiet && System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
    }
}
