namespace Lamplight.Engine;

/// <summary>
/// What a routine can yield. Yielding null waits one frame; yielding another routine's enumerator runs it
/// nested, and one that ends without waiting costs no frame.
/// </summary>
public abstract class Wait
{
    /// <summary>Whether the routine may go on.</summary>
    internal abstract bool IsOver();

    /// <summary>Called when the routine yields this, so that reused waits start afresh.</summary>
    internal virtual void Begin() { }

    /// <summary>Waits seconds of game time, which the time scale stretches.</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    public static Wait Frames(int count) => new FrameCount(count);

    public static Wait For(Task task) => new TaskWait(task);

    private sealed class GameSeconds(float seconds) : Wait
    {
        private double due;
        internal override void Begin() => due = Time.Now + seconds;
        internal override bool IsOver() => Time.Now >= due;
    }

    private sealed class FrameCount(int count) : Wait
    {
        private int due;
        internal override void Begin() => due = Time.FrameCount + count;
        internal override bool IsOver() => Time.FrameCount >= due;
    }

    private sealed class TaskWait(Task task) : Wait
    {
        internal override bool IsOver() => task.IsCompleted;
    }
}
