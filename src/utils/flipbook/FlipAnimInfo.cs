namespace Dunmar.DunmarUtils;

/// <summary>One flip-book animation as authored: its sprites, marks and seconds per frame.</summary>
public sealed class FlipAnimInfo : Asset
{
    public Sprite[] sprites = [];
    public FlipAnimationEventTrigger[] triggers = [];
    public float secPerFrame = 0.1f;
}
