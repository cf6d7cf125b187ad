namespace Lamplight.Game;

public sealed partial class LanguageSprite
{
    /// <summary>What a row changes; <see cref="ALL"/> is both of the others.</summary>
    public enum ChangeType
    {
        SPRITE_ONLY = 1,
        MATERIAL_ONLY = 16,
        ALL = 17,
    }
}
