namespace Lamplight.Game;

/// <summary>What the load list shows of a row: its place or ending, its dialog picture and its notice.</summary>
public static class LoadSlotTexts
{
    public const string StartSlot = "000_start";
    public const string ExtraText = "SCENE_EXTRA_0000";
    public const string OverwriteText = "UI_OVERWRITE_0000";
    public const string NotYetExtraText = "UI_NOTYETEXTRA_0000";
    public const string BadEndText = "UI_BADENDCARD_0000";
    public const string EndText = "UI_ENDCARD_0000";
    public const string AutoSaveText = "UI_AUTOSAVEDATA_0000";
    public const string UserSaveText = "UI_USERSAVEDATA_0000";
    public const string StartPicture = "START_THUMBNAIL";
    public const string ExtraPicture = "FORGET_ZERO";

    /// <summary>The ending a slot stands at, with its text, picture and notice; none for a slot of play.</summary>
    public static (string Text, string Picture, string Notice)? Ending(SummarySaveData.DataType type) => type switch
    {
        SummarySaveData.DataType.ED1 => ("UI_ED_SUICIDE_0000", "BLACK_OUT", BadEndText),
        SummarySaveData.DataType.ED2 => ("UI_ED_KILL_0000", "BLACK_OUT", BadEndText),
        SummarySaveData.DataType.ED3 => ("UI_ED_FAILED_0000", "SAKURA_LAST_SERIOUS", BadEndText),
        SummarySaveData.DataType.ED4 => ("UI_ED_DAYBREAK_0000", "HAL_SMILE", EndText),
        _ => null,
    };

    /// <summary>Every picture the list may show by name: the start and extra rows' and each ending's.</summary>
    public static List<string> Pictures()
    {
        List<string> pictures = [StartPicture, ExtraPicture];
        foreach (var type in Enum.GetValues<SummarySaveData.DataType>())
        {
            if (Ending(type) is { } ending)
                pictures.Add(ending.Picture);
        }
        return pictures;
    }

    /// <summary>The row's place: the ending, the scene of the working and user slots, else the slot's own name.</summary>
    public static string RowPlace(SummarySaveData data)
    {
        if (Ending(data.dataType) is { } ending)
            return Text(ending.Text);
        return data.isAutoSaveData || data.isUserSaveData ? Place(data.lastSceneName ?? "") : Place(data.folderName);
    }

    /// <summary>The start row's place, or the extra row's text once the start row is gone.</summary>
    public static string StartPlace(bool isExtra) => isExtra ? Text(ExtraText) : Place(StartSlot);

    public static string Date(SummarySaveData data) => DataSaver.FormatSlotTime(data.lastTime);

    public static string Text(string key) => LanguageDictionary.Instance?.GetText(key) ?? key;

    public static string Place(string key) => LanguageDictionary.Instance?.GetSceneName(key) ?? key;
}
