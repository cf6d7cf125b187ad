using System.Diagnostics;

namespace Lamplight.Tests;

/// <summary>
/// How long a piece of work took on this thread, by the wall clock less the time the thread stood ready to run
/// while the processors were busy with other programs. On a quiet machine that is the wall clock; on a busy one
/// it leaves out what the scheduler took away and keeps what the work itself spent, waits included.
/// </summary>
public static class WorkTime
{
    // The kernel's count for the calling thread: nanoseconds on a processor, nanoseconds queued, slices run.
    private const string Statistics = "/proc/thread-self/schedstat";

    public static TimeSpan Of(Action work)
    {
        var queued = Queued();
        var clock = Stopwatch.StartNew();
        work();
        var took = clock.Elapsed;
        return took - (Queued() - queued);
    }

    // Zero where the kernel keeps no such count, so that the wall clock alone is the measure there.
    private static TimeSpan Queued()
    {
        try
        {
            var fields = File.ReadAllText(Statistics).Split(' ');
            return TimeSpan.FromTicks(long.Parse(fields[1]) / 100);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return TimeSpan.Zero;
        }
    }
}
