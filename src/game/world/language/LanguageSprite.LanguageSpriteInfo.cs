namespace Lamplight.Game;

public sealed partial class LanguageSprite
{
    /// <summary>The sprite and material authored for one language.</summary>
    public sealed class LanguageSpriteInfo
    {
        public LanguageDictionary.LanguageType lang = LanguageDictionary.LanguageType.ENGLISH;
        public Material? mat;
        public Sprite? sprite;
    }
}
