namespace Dunmar.DunmarUtils;

/// <summary>Replaces its renderer's sprite through a sprite map after every frame's updates.</summary>
public sealed class SpriteMapper : Component
{
    public SpriteRenderer? sr;
    public SpriteMap? map;

    protected override void OnHostLateFrame()
    {
        if (sr is not null && map is not null)
            sr.Sprite = map.GetSprite(sr.Sprite);
    }
}
