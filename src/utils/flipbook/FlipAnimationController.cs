namespace Dunmar.DunmarUtils;

/// <summary>An authored list of flip-book animations, played by index.</summary>
public sealed class FlipAnimationController : Asset
{
    public FlipAnimInfo[] animations = [];
}
