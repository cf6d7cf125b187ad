namespace Lamplight.Engine;

// Control by key: a key finds the tweens whose id equals it and those whose target it is.
public static partial class Tweens
{
    private enum Control
    {
        Kill,
        Complete,
        Pause,
        Resume,
    }

    /// <summary>Kills the tweens found by the key, without their completion unless asked; returns how many.</summary>
    public static int Kill(object? key, bool complete = false) => Apply(key, complete ? Control.Complete : Control.Kill);

    /// <summary>Takes the tweens found by the key to their ends and runs their completions.</summary>
    public static int Complete(object? key) => Apply(key, Control.Complete);

    public static int Pause(object? key) => Apply(key, Control.Pause);

    public static int Resume(object? key) => Apply(key, Control.Resume);

    /// <summary>Whether a tween found by the key is alive, also one that is paused or waiting out its delay.</summary>
    public static bool IsTweening(object? key)
    {
        if (key is null)
            return false;
        for (var i = 0; i < running.Count; i++)
        {
            if (Matches(running[i], key))
                return true;
        }
        for (var i = 0; i < incoming.Count; i++)
        {
            if (Matches(incoming[i], key))
                return true;
        }
        return false;
    }

    // Only the tweens there before the call are visited: a completion that starts a tween under the same id
    // does not see it killed at once.
    private static int Apply(object? key, Control control)
    {
        if (key is null)
            return 0;
        var found = 0;
        var runningCount = running.Count;
        var incomingCount = incoming.Count;
        for (var i = 0; i < runningCount; i++)
            found += Apply(running[i], key, control);
        for (var i = 0; i < incomingCount; i++)
            found += Apply(incoming[i], key, control);
        return found;
    }

    private static int Apply(TweenCore core, object key, Control control)
    {
        if (!Matches(core, key))
            return 0;
        switch (control)
        {
            case Control.Kill:
                End(core, complete: false);
                break;
            case Control.Complete:
                End(core, complete: true);
                break;
            case Control.Pause:
                core.Paused = true;
                break;
            case Control.Resume:
                core.Paused = false;
                break;
        }
        return 1;
    }

    private static bool Matches(TweenCore core, object key) =>
        core.Live && (ReferenceEquals(core.Target, key) || Equals(core.Id, key));

    internal static void End(TweenCore core, bool complete)
    {
        if (!complete)
        {
            core.Retire();
            return;
        }
        try
        {
            core.Complete();
        }
        catch (Exception e)
        {
            Log.Exception(e, core.EngineTarget);
            core.Retire();
        }
    }
}
