namespace Lamplight.Engine;

/// <summary>
/// A list that may be changed while it is walked: additions and removals made during a walk are held back
/// and applied when the outermost walk ends, so a walk sees exactly the members it started with.
/// </summary>
public sealed class DeferredList<T> where T : class
{
    private readonly List<T> items = [];
    private readonly List<T> pendingAdds = [];
    private readonly List<T> pendingRemoves = [];
    private int walkDepth;

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (walkDepth > 0)
        {
            if (!pendingRemoves.Remove(item))
                pendingAdds.Add(item);
        }
        else
        {
            items.Add(item);
        }
    }

    public void Remove(T item)
    {
        if (walkDepth > 0)
        {
            if (!pendingAdds.Remove(item))
                pendingRemoves.Add(item);
        }
        else
        {
            items.Remove(item);
        }
    }

    public void BeginWalk() => walkDepth++;

    public void EndWalk()
    {
        if (--walkDepth > 0)
            return;
        walkDepth = 0;
        if (pendingRemoves.Count > 0)
        {
            foreach (var item in pendingRemoves)
                items.Remove(item);
            pendingRemoves.Clear();
        }
        if (pendingAdds.Count > 0)
        {
            items.AddRange(pendingAdds);
            pendingAdds.Clear();
        }
    }

    public void Clear()
    {
        if (walkDepth > 0)
        {
            pendingAdds.Clear();
            pendingRemoves.Clear();
            pendingRemoves.AddRange(items);
        }
        else
        {
            items.Clear();
        }
    }
}
