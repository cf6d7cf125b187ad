namespace Lamplight.Game;

public sealed partial class LanguageObjectSwitcher
{
    /// <summary>The object authored for one language.</summary>
    public sealed class LanguageObjectInfo
    {
        public LanguageDictionary.LanguageType lang = LanguageDictionary.LanguageType.ENGLISH;

        /// <summary>With a scroll rectangle on the switcher, an object with a UI rectangle.</summary>
        public SceneObject? target;
    }
}
