namespace Dunmar.DunmarUtils;

/// <summary>Shows a localised sprite on the sprite renderer of its object.</summary>
public sealed class LocalizedSprite : AbstractLocalizedSprite
{
    private SpriteRenderer? _spriteRenderer;

    public SpriteRenderer? spriteRenderer => this.OwnComponent(ref _spriteRenderer);

    public override Sprite? sprite => spriteRenderer?.Sprite;

    public override void UpdateSprite()
    {
        var target = spriteRenderer;
        if (target is not null && LocalizationManager.Instance is { } manager)
            target.Sprite = manager.GetSprite(key);
    }
}
