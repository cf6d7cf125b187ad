namespace Dunmar.DunmarUtils;

/// <summary>Cuts total items into windows of delta indices, one window per update.</summary>
public sealed class PartialUpdater
{
    public bool cyclicLastIndex;

    public PartialUpdater(int total, int delta)
    {
        if (delta <= 0)
            throw new ArgumentException("delta must be greater than 0. Actual: " + delta, nameof(delta));
        this.total = total;
        this.delta = delta;
    }

    public int total { get; set; }

    public int delta { get; set; }

    public int firstIndex { get; set; }

    /// <summary>The end of the window, exclusive; below firstIndex when a cyclic window wraps.</summary>
    public int lastIndex { get; set; }

    public void OnUpdate()
    {
        firstIndex = lastIndex % total;
        lastIndex = cyclicLastIndex ? (firstIndex + delta) % total : Math.Min(firstIndex + delta, total);
    }
}
