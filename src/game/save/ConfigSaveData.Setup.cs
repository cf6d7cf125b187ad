/*
 * Pushes the live setting fields, not the stored text, out to the mixer, the effects, the
 * on-screen texts and the language. Load and ResetDefault finish with Setup, while ChangeValue
 * leaves its new value unapplied.
 */
namespace Lamplight.Game;

public partial class ConfigSaveData
{
    /// <summary>
    /// Names the mixer and effects are addressed by, distinct from the file's keys: BGM_VOLUME is
    /// stored, BGMVolume is set.
    /// </summary>
    public const string BGM_PARAMETER = "BGMVolume";
    public const string COMMONSE_PARAMETER = "CommonSEVolume";
    public const string STAGESE_PARAMETER = "StageSEVolume";
    public const string VOICE_PARAMETER = "VoiceVolume";
    public const string COLOR_SUPPORT_EFFECT = "ColorSupport";
    public const string LIGHT_SUPPORT_EFFECT = "LightSupport";

    /// <summary>Applies the settings: the mixer's volumes, then the effects, then the language.</summary>
    public void Setup()
    {
        // With no player or mixer the volumes are skipped, yet the rest still applies.
        if (SyncBGMPlayer.Instance?.mixer is { } mixer)
        {
            // Passed on unscaled: the default reaches the mixer as -10.
            mixer.SetFloat(BGM_PARAMETER, bgmVolume);
            mixer.SetFloat(COMMONSE_PARAMETER, commonVolume);
            mixer.SetFloat(STAGESE_PARAMETER, stageVolume);
            mixer.SetFloat(VOICE_PARAMETER, voiceVolume);
        }
        var effects = PostEffectController.Instance;
        effects?.ControllEffect(COLOR_SUPPORT_EFFECT, isRedSupport ? 1f : 0f);
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.RED_SUPPORTING_TEXT, isRedSupport);
        effects?.ControllPv2(PostEffectController.BloomIntensityName, bloom);
        effects?.ControllPv2(PostEffectController.ChromaticIntensityName, chromatic);
        effects?.ControllEffect(LIGHT_SUPPORT_EFFECT, lightSupport);
        // Save copies the dictionary's current language back into fontName, so a name not handed
        // over here would be lost at the next save.
        LanguageDictionary.Instance?.ChangeLanguage(fontName, false);
    }

    /// <summary>Shows or hides the word that no settings were saved yet.</summary>
    private static void ShowUnset(bool unset) => DCScriptletController.Instance?.ChangeActive(RegisteredUIID.CONFIG_UNSET, unset);
}
