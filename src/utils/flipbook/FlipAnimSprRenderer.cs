namespace Dunmar.DunmarUtils;

/// <summary>A flip-book player that shows its frames on a sprite renderer.</summary>
public sealed class FlipAnimSprRenderer : FlipAnimation
{
    public SpriteRenderer? sprRenderer;

    public override void SetSprite(Sprite sprite)
    {
        sprRenderer ??= GetComponent<SpriteRenderer>();
        if (sprRenderer is not null)
            sprRenderer.Sprite = sprite;
    }
}
