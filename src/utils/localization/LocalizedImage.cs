namespace Dunmar.DunmarUtils;

/// <summary>Shows a localised sprite on the UI image of its object.</summary>
public sealed class LocalizedImage : AbstractLocalizedSprite
{
    private UIImage? _image;

    public UIImage? image => this.OwnComponent(ref _image);

    public override Sprite? sprite => image?.Sprite;

    public override void UpdateSprite()
    {
        var target = image;
        if (target is not null && LocalizationManager.Instance is { } manager)
            target.Sprite = manager.GetSprite(key);
    }
}
