/*
 * Checks the settings store: its defaults, the line between memory and file, and how it reads
 * entries it cannot use. Changes act on the values in memory, Save writes them to the config file,
 * and Load replaces them from it. The effects on screen and the notice are looked at after a frame
 * has run.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class SettingsStoreTests : SaveTest
{
    [Fact]
    public void The_first_start_has_no_file_and_applies_the_defaults()
    {
        Assert.False(Config.ExistData());
        Config.Load();
        RunFrames(1);
        Assert.True(DCScriptletController.Instance!.IsActive(RegisteredUIID.CONFIG_UNSET));
        Assert.False(DCScriptletController.Instance.IsActive(RegisteredUIID.RED_SUPPORTING_TEXT));
        // The stored bloom of 0.5 reaches the effect as an intensity of 7, while the chromatic
        // value of 0.5 is passed on as it is.
        Assert.Equal(7f, PostEffectController.Instance!.bloom!.Intensity);
        Assert.Equal(0.5f, PostEffectController.Instance.chromaticAberration!.Intensity);
        Assert.Equal(-10f, Config.GetValue(ConfigSaveData.BGM_VOLUME));
        Assert.Equal(0.5f, Config.GetValue(ConfigSaveData.BLOOM_INTENSITY));
        Assert.Equal(0.5f, Config.GetValue(ConfigSaveData.CHROMATIC_INTENSITY));
        Assert.Equal(0f, Config.GetValue(ConfigSaveData.LIGHT_SUPPORT));
        Assert.False(Config.isRedSupport);
        Assert.Equal(0f, Config.GetValue(ConfigSaveData.FONT_NAME));
    }

    [Fact]
    public void A_change_stays_in_memory_until_saved_and_a_load_brings_back_the_file()
    {
        Config.ChangeValue(ConfigSaveData.VOICE_VOLUME, -30f);
        Config.isRedSupport = true;
        Config.Save(isNotice: true);
        Assert.True(Config.ExistData());
        Config.Load();
        RunFrames(1);
        Assert.False(DCScriptletController.Instance!.IsActive(RegisteredUIID.CONFIG_UNSET));
        Assert.True(DCScriptletController.Instance.IsActive(RegisteredUIID.RED_SUPPORTING_TEXT));
        RunFrames(1);
        Assert.Equal(["SYSTEM, save: UI_NOTICE_CONFIG_SAVE_0000"], Toasts());
        // Saving the settings must not write a game save beside them.
        Assert.False(Exists("worldline"));

        Config.ChangeValue(ConfigSaveData.VOICE_VOLUME, -20f);
        Config.ChangeValue(ConfigSaveData.RED_SUPPORT, 1f);
        Assert.Equal(-20f, Config.GetValue(ConfigSaveData.VOICE_VOLUME));
        Config.Load();
        Assert.Equal(-30f, Config.GetValue(ConfigSaveData.VOICE_VOLUME));

        // The reset touches memory alone, which is why the next load still finds -30 in the file.
        Config.ResetDefault();
        Assert.Equal(-10f, Config.voiceVolume);
        Config.Load();
        Assert.Equal(-30f, Config.voiceVolume);
    }

    [Fact]
    public void An_entry_that_is_missing_or_unreadable_takes_its_default_and_the_others_are_kept()
    {
        // Each entry is judged by itself: -25 is taken, "loud", "1e3" and null fall back to the
        // default, and "TRUE" counts as true despite its capitals.
        new SaveStore(DataFolder).Save("config", "values", new Dictionary<string, string>
        {
            [ConfigSaveData.BGM_VOLUME] = "-25",
            [ConfigSaveData.STAGESE_VOLUME] = "loud",
            [ConfigSaveData.BLOOM_INTENSITY] = "1e3",
            [ConfigSaveData.RED_SUPPORT] = "TRUE",
            [ConfigSaveData.VOICE_VOLUME] = null!,
            [ConfigSaveData.FONT_NAME] = null!,
        });
        Config.lightSupport = 0.4f;

        Config.Load();

        Assert.Equal(-25f, Config.bgmVolume);
        Assert.Equal(-10f, Config.stageVolume);
        Assert.Equal(-10f, Config.commonVolume);
        Assert.Equal(-10f, Config.voiceVolume);
        Assert.Equal(LanguageDictionary.GetDefaultLanguage(), Config.fontName);
        Assert.Equal(0.5f, Config.bloom);
        Assert.True(Config.isRedSupport);
        // The file has no key for this setting, so the load leaves the 0.4 set just before it
        // instead of going back to 0.
        Assert.Equal(0.4f, Config.lightSupport);
    }
}
