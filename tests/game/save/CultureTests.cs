/*
 * Writes and reads a save date and the settings under three cultures that differ in date order and
 * decimal sign. The culture is changed for the running test and put back in Dispose.
 */
using System.Globalization;
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Times and settings read back the same whatever the device's culture.</summary>
public sealed class CultureTests : SaveTest
{
    /// <summary>
    /// Captured as the test object is built, before the test body changes the culture.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public static TheoryData<string> Cultures => new() { "en-US", "de-DE", "ja-JP" };

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Dates_and_settings_read_back_the_same(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Autosave();
        var written = Summary(DataSaver.AUTO_PATH);
        Assert.Equal(written.saveData[SummarySaveData.LAST_TIME], SummarySaveData.FormatDate(written.lastTime));
        // Day comes first: 05/01 is 5 January, which a month-first reading would turn into 1 May,
        // and 31/01 would fail under such a reading.
        Assert.Equal(new DateTime(2025, 1, 5, 9, 30, 0), SummarySaveData.TryParseDate("05/01/2025 09:30:00"));
        Assert.Equal(new DateTime(2025, 1, 31, 9, 30, 0), SummarySaveData.TryParseDate("31/01/2025 09:30:00"));

        Config.ChangeValue(ConfigSaveData.BGM_VOLUME, -12f);
        Config.ChangeValue(ConfigSaveData.BLOOM_INTENSITY, 0.3f);
        Config.ChangeValue(ConfigSaveData.LIGHT_SUPPORT, 0.7f);
        Config.isRedSupport = true;
        Config.Save(true);
        // Back to the defaults first, so that the values checked below can only come from the
        // file.
        Config.ResetDefault();
        Config.Load();

        Assert.Equal(-12f, Config.bgmVolume);
        Assert.Equal(0.3f, Config.bloom);
        Assert.Equal(0.7f, Config.lightSupport);
        Assert.True(Config.isRedSupport);
        Assert.Equal("-12", Config.saveData[ConfigSaveData.BGM_VOLUME]);
        Assert.Equal("True", Config.saveData[ConfigSaveData.RED_SUPPORT]);
    }

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        base.Dispose();
    }
}
