namespace Lamplight.Game;

public sealed partial class TextIconDictionary
{
    /// <summary>The base voice pitch, in one language, of the speakers with that blip table or that voice clip.</summary>
    public sealed class LanguageSetting
    {
        public LanguageDictionary.LanguageType lang;

        /// <summary>The own name of a blip table asset; none when empty.</summary>
        public string targetVoiceName = "";

        /// <summary>A speaker's voice clip name; none when empty.</summary>
        public string audioName = "";

        public float basePitch = NeutralPitch;
    }
}
