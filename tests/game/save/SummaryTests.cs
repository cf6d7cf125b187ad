/*
 * Checks the summary record of a slot: how its state is written and read, what else it keeps, and
 * how the last save time is shown. The first test needs no file, as the constructor already fills
 * the record; the others save first and read back.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class SummaryTests : SaveTest
{
    /// <summary>
    /// Writing matches names by exact case, so "ed4" falls back to NORMAL. Number text is accepted
    /// too: "16" becomes the member with that value, and "99", which has no member, stays a number.
    /// </summary>
    public static TheoryData<string?, string> States => new()
    {
        { "ED4", "ED4" },
        { "ed4", "NORMAL" },
        { "", "NORMAL" },
        { null, "NORMAL" },
        { "LATER", "NORMAL" },
        { "16", "COMPLETE" },
        { "99", "99" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_record_writes_the_state_it_is_given_by_name(string? state, string written)
    {
        Assert.Equal(written, new SummarySaveData(DataSaver.AUTO_DIRECTORY, DataSaver.AUTO_PATH, state).saveData[SummarySaveData.DATA_TYPE]);
    }

    [Fact]
    public void A_state_stored_in_lower_case_reads_back_as_its_member_and_the_record_knows_its_slot()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Backup(DataSaver.USER_PATH);
        var summary = new SummarySaveData(DataSaver.MakeSaveDirPath(DataSaver.USER_PATH), DataSaver.USER_PATH, null);
        var store = new SaveStore(DataFolder);
        var map = store.Load<Dictionary<string, string>>(User + "/summary", "values");
        Assert.Equal(["lastscenename", "lastscenetitle", "last_time", "first_time", "thumbnail", "data_type"], map.Keys);
        // Reading ignores case, unlike writing, so a lower case name in a file is still
        // understood.
        map[SummarySaveData.DATA_TYPE] = "ed2";
        store.Save(User + "/summary", "values", map);

        Assert.True(summary.Load());

        Assert.Equal(SummarySaveData.DataType.ED2, summary.dataType);
        Assert.Equal("Base", summary.lastSceneName);
        Assert.True(summary.isUserSaveData);
        Assert.False(summary.isAutoSaveData);
        Assert.Equal(Picture(40).Pixels.ToArray(), summary.thumbnail!.Pixels.ToArray());
        Assert.Equal(new Rect(0, 0, 256, 144), summary.GetThumbnail()!.Rect);
    }

    [Fact]
    public void The_last_save_time_reads_in_the_languages_order()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // The order of day and month comes from the current culture, so it is pinned here and put
        // back in the finally block to keep it from leaking into later tests.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
            Autosave();
            Assert.Matches(@"^\d\d/\d\d/\d{4}, \d\d:\d\d:\d\d$", Saver.GetLastSaveTime());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
