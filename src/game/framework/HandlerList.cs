namespace Lamplight.Game;

/// <summary>
/// Subscribers told in the order they subscribed. One may come or go while the list is being told: one that goes
/// is not told again, even later in the same notice, and one that comes is first told by the next notice.
/// </summary>
public sealed class HandlerList<T> where T : class
{
    private static readonly Predicate<T?> IsGone = static h => h is null;

    // A handler removed during a notice leaves a hole, filled in when the outermost notice ends.
    private readonly List<T?> handlers = [];
    private int depth;
    private bool holes;

    public void Add(T handler) => handlers.Add(handler);

    /// <summary>Removes the first occurrence; nothing when the handler is not there.</summary>
    public void Remove(T handler)
    {
        var index = handlers.IndexOf(handler);
        if (index < 0)
            return;
        if (depth > 0)
        {
            handlers[index] = null;
            holes = true;
        }
        else
        {
            handlers.RemoveAt(index);
        }
    }

    public void Clear()
    {
        if (depth == 0)
        {
            handlers.Clear();
            return;
        }
        for (var i = 0; i < handlers.Count; i++)
            handlers[i] = null;
        holes = true;
    }

    /// <summary>Calls every handler in order; one that throws ends the notice and the exception goes on.</summary>
    public void Notify(Action<T> call) => Notify(call, static (handler, each) => each(handler));

    /// <summary>As <see cref="Notify(Action{T})"/>, handing each handler the argument.</summary>
    public void Notify<TArg>(TArg arg, Action<T, TArg> call)
    {
        var count = handlers.Count;
        depth++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var handler = handlers[i];
                if (handler is not null)
                    call(handler, arg);
            }
        }
        finally
        {
            EndNotice();
        }
    }

    private void EndNotice()
    {
        if (--depth > 0 || !holes)
            return;
        handlers.RemoveAll(IsGone);
        holes = false;
    }
}
