namespace Lamplight.Game;

public sealed partial class VoiceDictionary
{
    /// <summary>A blip and the characters, or sound names, it serves in one language.</summary>
    public sealed class VoiceInfo
    {
        public LanguageDictionary.LanguageType lang;

        public List<string> targetCharactors = [];

        public AudioClip? clip;
    }
}
