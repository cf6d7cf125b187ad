namespace Dunmar.DunmarUtils;

/// <summary>One request to play one animation, with what to run at each completion and at its end.</summary>
public sealed class TrackEntry
{
    public int animationIndex;
    public bool loop;
    public Action? onEnd;
    public Action? onCompleted;
}
