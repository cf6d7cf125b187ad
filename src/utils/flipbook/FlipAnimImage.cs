namespace Dunmar.DunmarUtils;

/// <summary>A flip-book player that shows its frames on a UI image.</summary>
public sealed class FlipAnimImage : FlipAnimation
{
    public UIImage? image;

    public UIImage? targetImage => this.OwnComponent(ref image);

    public override void SetSprite(Sprite sprite)
    {
        if (targetImage is { } target)
            target.Sprite = sprite;
    }
}
