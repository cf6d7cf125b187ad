namespace Lamplight.Game;

public sealed partial class VoiceDictionary
{
    /// <summary>The blip of every character of a language that no entry lists.</summary>
    public sealed class OtherVoiceInfo
    {
        public LanguageDictionary.LanguageType lang;

        public AudioClip? clip;
    }
}
