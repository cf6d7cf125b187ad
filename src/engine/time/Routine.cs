/*
 * Runs enumerator bodies as coroutines that belong to a component. Starting one runs its first
 * stretch at once, inside Start; after that, Routines.Run resumes it in a later pass once IsReady
 * finds its wait over. Each Routine keeps its own stack of nested enumerators and the last thing
 * it yielded, while Routines holds the shared list of running ones. A body that ends, throws or is
 * stopped clears IsRunning, and the Routines method that stepped or stopped it then takes it off
 * that list.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Lamplight.Engine;

/// <summary>
/// A resumable routine running on a component. It stops when the component is disabled, its object
/// deactivated or destroyed, or when stopped by hand.
/// </summary>
public sealed class Routine
{
    /// <summary>
    /// The innermost enumerator is on top; those below it stay suspended until it ends and is
    /// popped.
    /// </summary>
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private int yieldFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal void Stop()
    {
        IsRunning = false;
        stack.Clear();
        waitingOn = null;
    }

    internal bool IsReady()
    {
        switch (waitingOn)
        {
            // A null yielded in frame 10 is over from frame 11, so a second pass within frame 10
            // would not resume the routine.
            case null:
                return Time.FrameCount > yieldFrame;
            case Wait wait:
                return wait.IsOver();
            // A routine that was stopped or threw also counts as over, so its waiter goes on.
            case Routine other:
                return !other.IsRunning;
            // A faulted or cancelled task is completed too; its exception is not raised in the
            // routine.
            case Task task:
                return task.IsCompleted;
            default:
                return Time.FrameCount > yieldFrame;
        }
    }

    /// <summary>Runs up to the next wait; nested routines that end without waiting cost nothing.</summary>
    internal void Step()
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // A throw from a nested enumerator ends the whole routine; the enumerators that
                // yielded it get no chance to catch it.
                Log.Exception(e, Owner);
                Stop();
                return;
            }
            // The body may have stopped its own routine during MoveNext, which emptied the stack,
            // so popping now would throw.
            if (!IsRunning)
                return;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            if (yielded is Wait wait)
                wait.Begin();
            waitingOn = yielded;
            yieldFrame = Time.FrameCount;
            return;
        }
        IsRunning = false;
    }
}

/// <summary>Starts, resumes and stops routines.</summary>
internal static class Routines
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private static readonly DeferredList<Routine> running = new();

    public static Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.destroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"A routine cannot start on '{owner.Path}': its object is not active.", owner);
            routine.Stop();
            return routine;
        }
        // Listed before the first step, so a StopAll called from inside the body can find it.
        running.Add(routine);
        routine.Step();
        if (!routine.IsRunning)
            running.Remove(routine);
        return routine;
    }

    public static Routine Start(Component owner, string methodName)
    {
        // A failed lookup is cached as null, so a wrong name is searched for once per type.
        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                Type.EmptyTypes));
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error($"{owner.GetType().Name} has no routine '{methodName}'.", owner);
            // Callers get a stopped routine instead of null, and one that yields it does not wait
            // on it forever.
            var none = new Routine(owner, Array.Empty<object>().GetEnumerator());
            none.Stop();
            return none;
        }
        IEnumerator body;
        try
        {
            // Invoking an iterator method only creates its enumerator, so the catch below serves
            // methods that throw before returning one.
            body = (IEnumerator)method.Invoke(owner, null)!;
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, owner);
            var failed = new Routine(owner, Array.Empty<object>().GetEnumerator());
            failed.Stop();
            return failed;
        }
        return Start(owner, body);
    }

    private static void Stop(Routine routine)
    {
        if (!routine.IsRunning)
            return;
        routine.Stop();
        running.Remove(routine);
    }

    public static void StopAll(Component owner)
    {
        // Going backwards keeps the indexes still to be visited valid when Stop removes an entry.
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var r = running[i];
            if (r.Owner == owner && r.IsRunning)
                Stop(r);
        }
    }

    /// <summary>Resumes every routine whose wait is over, in the order they were started.</summary>
    public static void Run()
    {
        running.BeginWalk();
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            // A routine resumed earlier in this pass may have stopped this one.
            if (!r.IsRunning || !r.IsReady())
                continue;
            r.Step();
            if (!r.IsRunning)
                running.Remove(r);
        }
        running.EndWalk();
    }

    public static void Reset() => running.Clear();
}
