/*
 * Keeps a list of method calls that wait for their game time. Add finds the method by name and
 * stores it as a delegate, Run invokes what is due and removes it, and Cancel or Reset drops
 * entries before they run. An entry's Cancelled flag is set when it is cancelled and also when it
 * is run, so it cannot run twice.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lamplight.Engine;

/// <summary>Calls of a component's method by name after a delay of game time. They die with the component.</summary>
internal static class DelayedCalls
{
    private sealed class Call
    {
        public required Component Owner;
        public required string Name;
        public required Action Action;
        public double Due;
        public bool Cancelled;
    }

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private static readonly DeferredList<Call> calls = new();

    public static void Add(Component owner, string name, float delay)
    {
        // Missing methods are cached as null too, so the search is made once per type and name,
        // though the error is logged at each attempt.
        var method = Methods.GetOrAdd((owner.GetType(), name), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                Type.EmptyTypes));
        if (method is null)
        {
            Log.Error($"{owner.GetType().Name} has no method '{name}' to call later.", owner);
            return;
        }
        // The method must return nothing, or it cannot be bound to an Action.
        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        calls.Add(new Call { Owner = owner, Name = name, Action = action, Due = Time.Now + delay });
    }

    public static void Cancel(Component owner, string? name)
    {
        // Walks backwards so that a removal does not shift entries still to be visited. A null
        // name matches all of the owner's calls.
        for (var i = calls.Count - 1; i >= 0; i--)
        {
            var call = calls[i];
            if (call.Owner == owner && (name is null || call.Name == name) && !call.Cancelled)
            {
                call.Cancelled = true;
                calls.Remove(call);
            }
        }
    }

    /// <summary>Runs the calls whose time has come, in the order they were asked for.</summary>
    public static void Run()
    {
        calls.BeginWalk();
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Cancelled || Time.Now < call.Due)
                continue;
            // Marked and removed before the call, so the action can ask for the same method again
            // as a new entry.
            call.Cancelled = true;
            calls.Remove(call);
            if (call.Owner.destroyed)
                continue;
            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                // One failing call neither stops the later ones nor keeps EndWalk from being
                // reached.
                Log.Exception(e, call.Owner);
            }
        }
        calls.EndWalk();
    }

    /// <summary>
    /// Drops waiting calls without running them; the method cache stays.
    /// </summary>
    public static void Reset() => calls.Clear();
}
