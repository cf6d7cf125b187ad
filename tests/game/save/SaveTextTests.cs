/*
 * Checks the save system's messages in the game's own language tables. The constructor points the
 * game at its content, creates the Language template and runs a frame; the test then switches the
 * language through LanguageDictionary.Instance and reads the keys.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The save data's texts as the game's tables give them.</summary>
public sealed class SaveTextTests : FrameworkTest
{
    private static readonly string[] Keys =
    [
        DataSaver.PRE_BACKUP_TEXT, DataSaver.POST_BACKUP_TEXT, ConfigSaveData.SAVE_NOTICE_TEXT,
        SaveNotices.SaveFailedText, SaveNotices.LoadFailedText, "PLACE_USERSLOT_0000",
    ];

    public SaveTextTests()
    {
        GameStart.UseContent(Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!);
        SceneObject.Instantiate(Assets.Load<Template>("templates/Language")!);
        RunFrames(1);
    }

    private static LanguageDictionary Dictionary => LanguageDictionary.Instance!;

    [Fact]
    public void Every_save_text_is_there_in_every_language_and_a_backup_notice_frames_its_place()
    {
        foreach (var record in Dictionary.fontInfos)
        {
            Dictionary.ChangeLanguage(record.name, false);
            // A text containing "unknown" is taken as a missing entry.
            foreach (var key in Keys)
                Assert.DoesNotContain("unknown", Dictionary.GetText(key), StringComparison.Ordinal);
        }
        Dictionary.ChangeLanguage("FontPixel_en", false);
        // The place name stands between two texts because Japanese puts words after it as well. In
        // English the second text must be empty, since the sentence ends with the name.
        Assert.Equal("Saved: Library", Dictionary.GetText(DataSaver.PRE_BACKUP_TEXT) + "Library" + Dictionary.GetText(DataSaver.POST_BACKUP_TEXT));
        Assert.Equal("My save", Dictionary.GetSceneName(DataSaver.USER_PATH));
        Dictionary.ChangeLanguage("FontPixel_jp", false);
        Assert.Equal("「図書館」にセーブしました", Dictionary.GetText(DataSaver.PRE_BACKUP_TEXT) + "図書館" + Dictionary.GetText(DataSaver.POST_BACKUP_TEXT));
    }
}
