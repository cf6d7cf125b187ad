namespace Lamplight.Engine;

// The tweens' part of the frame. New tweens wait in their own list until the next update takes them in, and
// ended ones leave the running list only after it has been walked, so callbacks may start, kill and complete
// tweens freely; an ended core returns to the pool only once it is in no list.
public static partial class Tweens
{
    private static readonly List<TweenCore> running = [];
    private static readonly List<TweenCore> incoming = [];
    private static readonly Stack<TweenCore> pool = new();

    /// <summary>Tweens alive now, sequences counted once.</summary>
    internal static int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < running.Count; i++)
                count += running[i].Live ? 1 : 0;
            for (var i = 0; i < incoming.Count; i++)
                count += incoming[i].Live ? 1 : 0;
            return count;
        }
    }

    /// <summary>Moves every tween on by this frame's time, game or real as each asks.</summary>
    internal static void Run()
    {
        for (var i = 0; i < incoming.Count; i++)
        {
            var core = incoming[i];
            if (core.Live)
                running.Add(core);
            else
                Release(core);
        }
        incoming.Clear();

        for (var i = 0; i < running.Count; i++)
        {
            var core = running[i];
            Step(core, core.Unscaled ? Time.UnscaledDelta : Time.FrameDelta);
        }

        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var core = running[i];
            if (core.Live)
                running[kept++] = core;
            else
                Release(core);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    /// <summary>
    /// Starts the tweens made since the update, before the frame is drawn: each shows its first value, and one
    /// of no length its last.
    /// </summary>
    internal static void StartNew()
    {
        for (var i = 0; i < incoming.Count; i++)
        {
            var core = incoming[i];
            if (!core.Started)
                Step(core, 0f);
        }
    }

    internal static void Reset()
    {
        foreach (var core in running)
            core.Retire();
        foreach (var core in incoming)
            core.Retire();
        running.Clear();
        incoming.Clear();
        pool.Clear();
    }

    private static void Step(TweenCore core, float delta)
    {
        if (!core.Live)
            return;
        try
        {
            core.Advance(delta);
        }
        catch (Exception e)
        {
            Log.Exception(e, core.EngineTarget);
            core.Retire();
        }
    }

    private static TweenCore Take() => pool.Count > 0 ? pool.Pop() : new TweenCore();

    private static void Release(TweenCore core)
    {
        for (var i = 0; i < core.Children.Count; i++)
            Release(core.Children[i]);
        core.Clear();
        pool.Push(core);
    }
}
