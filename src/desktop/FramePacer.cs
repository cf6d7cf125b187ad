using System.Diagnostics;
using SDL;

namespace Lamplight.Desktop;

/// <summary>
/// Holds the loop to the target frame rate by sleeping until the next frame is due, with a precise delay
/// for the last moment, so a waiting frame costs no processor time. Frames are due on a fixed beat, so
/// small oversleeps do not add up; a frame that runs long moves the beat instead of causing a burst.
/// </summary>
internal sealed class FramePacer
{
    private const double CoarseSleepMargin = 0.002;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double due;

    public double Now => clock.Elapsed.TotalSeconds;

    public void WaitForNextFrame(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;
        var period = 1.0 / framesPerSecond;
        var now = Now;
        due += period;
        if (due < now - period)
            due = now;
        var remaining = due - now;
        if (remaining > CoarseSleepMargin)
            Thread.Sleep(TimeSpan.FromSeconds(remaining - CoarseSleepMargin));
        remaining = due - Now;
        if (remaining > 0)
            SDL3.SDL_DelayPrecise((ulong)(remaining * 1e9));
    }
}
