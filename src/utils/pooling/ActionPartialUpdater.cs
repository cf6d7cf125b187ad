namespace Dunmar.DunmarUtils;

/// <summary>Calls an action for a window of delta indices out of total per update, going round.</summary>
public sealed class ActionPartialUpdater
{
    public ActionPartialUpdater(Action<int> onUpdate, int total, int delta)
    {
        if (delta <= 0)
            throw new ArgumentException("delta must be greater than 0. Actual: " + delta, nameof(delta));
        this.onUpdate = onUpdate;
        this.total = total;
        this.delta = delta;
    }

    public Action<int> onUpdate { get; set; }

    public int total { get; set; }

    public int delta { get; set; }

    public int firstIndex { get; set; }

    public int lastIndex { get; set; }

    public void OnUpdate()
    {
        firstIndex = lastIndex;
        if (delta >= total)
        {
            // A window as wide as the list visits every index once, starting where the last one ended.
            lastIndex = firstIndex % total;
            firstIndex = lastIndex;
            for (var i = firstIndex; i < total; i++)
                onUpdate(i);
            for (var i = 0; i < lastIndex; i++)
                onUpdate(i);
            return;
        }
        lastIndex = (firstIndex + delta) % total;
        if (lastIndex < firstIndex)
        {
            for (var i = firstIndex; i < total; i++)
                onUpdate(i);
            for (var i = 0; i < lastIndex; i++)
                onUpdate(i);
        }
        else
        {
            for (var i = firstIndex; i < lastIndex; i++)
                onUpdate(i);
        }
    }
}
