using System.Collections.Concurrent;

namespace Lamplight.Engine;

/// <summary>
/// Work posted to the main thread, and tasks that resume there. Awaits on the main thread come back to it
/// in the frame after the awaited work completes.
/// </summary>
public static class MainThread
{
    // Each engine has its own context and queue, so work that a background thread of an earlier engine posts
    // late never runs in a later one.
    private sealed class FrameContext : SynchronizationContext
    {
        public readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Queue = new();

        public override void Post(SendOrPostCallback d, object? state) => Queue.Enqueue((d, state));

        public override void Send(SendOrPostCallback d, object? state)
        {
            if (IsMainThread)
                d(state);
            else
                throw new InvalidOperationException("Send to the main thread from another thread would wait forever.");
        }

        public override SynchronizationContext CreateCopy() => this;
    }

    private static readonly List<(TaskCompletionSource Source, int Frame)> frameWaits = [];
    private static FrameContext context = new();
    private static int mainThreadId;

    public static SynchronizationContext Context => context;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Queues work for the main thread's next frame; any thread may call this.</summary>
    public static void Post(Action action) => context.Queue.Enqueue((static s => ((Action)s!)(), action));

    /// <summary>A task that completes in the next frame, for code that awaits frame by frame.</summary>
    public static Task NextFrame() => Frames(1);

    public static Task Frames(int count)
    {
        var source = new TaskCompletionSource(TaskCreationOptions.None);
        frameWaits.Add((source, Time.FrameCount + Math.Max(1, count)));
        return source.Task;
    }

    /// <summary>A task that completes after seconds of game time.</summary>
    public static async Task Delay(float seconds)
    {
        var due = Time.Now + seconds;
        while (Time.Now < due)
            await NextFrame();
    }

    /// <summary>Makes the calling thread the main thread, whose awaits come back through the frame loop.</summary>
    internal static void Attach()
    {
        if (SynchronizationContext.Current == context)
            return;
        mainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    /// <summary>Runs the work posted so far and completes the frame waits that are due.</summary>
    internal static void Run()
    {
        for (var i = frameWaits.Count - 1; i >= 0; i--)
        {
            if (Time.FrameCount >= frameWaits[i].Frame)
            {
                var source = frameWaits[i].Source;
                frameWaits.RemoveAt(i);
                source.TrySetResult();
            }
        }
        var queue = context.Queue;
        var count = queue.Count;
        while (count-- > 0 && queue.TryDequeue(out var work))
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception e)
            {
                Log.Exception(e, null);
            }
        }
    }

    internal static void Reset()
    {
        context = new FrameContext();
        frameWaits.Clear();
    }
}
