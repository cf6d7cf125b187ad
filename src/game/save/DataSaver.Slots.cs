using System.Globalization;

namespace Lamplight.Game;

public partial class DataSaver
{
    private const string AsianDateFormat = "yyyy/MM/dd HH:mm:ss";
    private const string WesternDateFormat = "MM/dd/yyyy, HH:mm:ss";

    /// <summary>Rebuilds the slot list from every slot folder whose summary can be read, in folder-name order.</summary>
    public void LoadSummarys()
    {
        summaryLineUp.Clear();
        isED3 = false;
        isED4 = false;
        var box = SBox.I();
        if (!box.DirectoryExists(SAVE_PATH))
            return;
        foreach (var name in box.GetDirectories(SAVE_PATH))
        {
            var summary = new SummarySaveData(MakeSaveDirPath(name), name, null);
            if (!summary.Load())
                continue;
            isED3 |= summary.dataType == SummarySaveData.DataType.ED3;
            isED4 |= summary.dataType == SummarySaveData.DataType.ED4;
            summaryLineUp.Add(summary);
        }
        summaryLineUp.Sort(SummaryComparer.Instance);
    }

    /// <summary>The live slot list.</summary>
    public List<SummarySaveData> GetSummarySaveDatas() => summaryLineUp;

    public void Delete(SummarySaveData targetData)
    {
        var box = SBox.I();
        if (!box.DirectoryExists(targetData.saveDirectory))
        {
            Log.Info("NOT DELETED");
            return;
        }
        box.DeleteDirectory(targetData.saveDirectory);
        box.Commit();
        Log.Info("DataCheck:DELETE COMMIT");
    }

    public void DeleteAll()
    {
        var box = SBox.I();
        if (!box.DirectoryExists(SAVE_PATH))
            return;
        box.DeleteDirectory(SAVE_PATH);
        box.Commit();
        Log.Info("DataCheck:DELETE ALL COMMIT");
    }

    /// <summary>A save was made in this run.</summary>
    public bool IsLastSave() => currentSceneName.Length > 0;

    /// <summary>The time of the last save, year first for the East Asian languages, in the device's separators.</summary>
    public string GetLastSaveTime() => FormatSlotTime(lastSaveTmp);

    /// <summary>A slot's time, year first for the East Asian languages, in the device's separators.</summary>
    public static string FormatSlotTime(DateTime time)
    {
        var lang = LanguageDictionary.Instance?.GetLanguage()?.lang;
        var format = lang is LanguageDictionary.LanguageType.JAPANESE or LanguageDictionary.LanguageType.SIMPLIFIED
            or LanguageDictionary.LanguageType.TRADITIONAL or LanguageDictionary.LanguageType.KOREAN
            ? AsianDateFormat
            : WesternDateFormat;
        return time.ToString(format, CultureInfo.CurrentCulture);
    }

    public string GetLastSaveScene() => PlaceName(currentSceneName);

    public void SaveConfig(bool isNotice) => ConfigSaveData.Instance?.Save(isNotice);

    public void LoadConfig() => ConfigSaveData.Instance?.Load();

    public void ResetConfig() => ConfigSaveData.Instance?.ResetDefault();

    private static string MakeNotice(string name) =>
        SaveNotices.TextOf(PRE_BACKUP_TEXT) + PlaceName(name) + SaveNotices.TextOf(POST_BACKUP_TEXT);

    /// <summary>The place name of a scene, or of a slot that the place-name table lists.</summary>
    private static string PlaceName(string name) => LanguageDictionary.Instance?.GetSceneName(name) ?? name;

    /// <summary>Slots in the order of their folder names, as the device's language sorts them.</summary>
    public sealed class SummaryComparer : IComparer<SummarySaveData>
    {
        public static readonly SummaryComparer Instance = new();

        public int Compare(SummarySaveData? x, SummarySaveData? y) =>
            string.Compare(x?.folderName, y?.folderName, CultureInfo.CurrentCulture, CompareOptions.None);
    }
}
