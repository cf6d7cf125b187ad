namespace Lamplight.Game;

/// <summary>Gives its sprite renderer the sprite, the material or both that are authored for the current language.</summary>
public sealed partial class LanguageSprite : FCScriptlet, ILanguageChangeHandler
{
    /// <summary>The texture of the shown sprite, handed to a material that a row sets.</summary>
    public const string MainTexture = "_MainTex";

    public SpriteRenderer? spriteRenderer;

    public List<LanguageSpriteInfo> infos = [];

    public ChangeType changeType = ChangeType.SPRITE_ONLY;

    public override void FCAwake()
    {
        isStartOnly = true;
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    public override void FCStart() => LanguageDictionary.Follow(this);

    public override void FCOnDestroy() => LanguageDictionary.Unfollow(this);

    /// <summary>Every matching row is applied in order, so the last one wins; without one nothing changes.</summary>
    public void ChangedLanguage(FontInfo lang)
    {
        if (spriteRenderer is null)
            return;
        foreach (var info in infos)
        {
            if (info.lang != lang.lang)
                continue;
            if (changeType is ChangeType.SPRITE_ONLY or ChangeType.ALL)
                spriteRenderer.Sprite = info.sprite;
            if (changeType is ChangeType.MATERIAL_ONLY or ChangeType.ALL)
            {
                spriteRenderer.Material = info.mat;
                info.mat?.SetTexture(MainTexture, spriteRenderer.Sprite?.Texture);
            }
        }
    }
}
