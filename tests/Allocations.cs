namespace Lamplight.Tests;

/// <summary>Measures what a piece of work allocates on this thread once it runs warm.</summary>
public static class Allocations
{
    private const int Runs = 3;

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
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
