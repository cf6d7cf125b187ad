namespace Lamplight.Game;

public sealed partial class TextIconDictionary
{
    /// <summary>A speaker's portrait while Hal wears the clothes of that name.</summary>
    public sealed class SubIconInfo
    {
        public string targetCloth = "";

        public Sprite? icon;
    }
}
