namespace Lamplight.Game;

/// <summary>
/// The speaker table: for each speaker icon id that text rows name, the portrait the talk window shows (with a
/// variant for each of Hal's clothes), the voice it plays and its blip table, and base voice pitches per language.
/// </summary>
public sealed partial class TextIconDictionary : Asset
{
    public const float NeutralPitch = 1f;

    /// <summary>The speakers, each id once.</summary>
    public List<IconInfo> iconInfos = [];

    public List<LanguageSetting> langs = [];

    /// <summary>
    /// The speaker's base voice pitch in the current language: the first entry of that language that names the
    /// speaker's blip table, or failing that its voice clip; 1 without one.
    /// </summary>
    public float GetBasePitch(IconInfo info)
    {
        if (langs.Count == 0)
            return NeutralPitch;
        var current = LanguageDictionary.Instance?.GetLanguage()?.lang ?? LanguageDictionary.LanguageType.KEY;
        foreach (var setting in langs)
        {
            if (setting.lang != current)
                continue;
            if (info.voiceData is { } voice && setting.targetVoiceName.Length > 0 &&
                setting.targetVoiceName == Named.OwnName(voice))
                return setting.basePitch;
            if (setting.audioName.Length > 0 && setting.audioName == info.audioName)
                return setting.basePitch;
        }
        return NeutralPitch;
    }
}
