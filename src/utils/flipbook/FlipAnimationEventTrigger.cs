namespace Dunmar.DunmarUtils;

/// <summary>A named mark on a frame of a flip-book; marks order by frame.</summary>
[Serializable]
public sealed class FlipAnimationEventTrigger : IComparable<FlipAnimationEventTrigger>
{
    public int index;
    public string name = "";

    public int CompareTo(FlipAnimationEventTrigger? other) => other is null ? 1 : index.CompareTo(other.index);
}
