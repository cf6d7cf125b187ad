namespace Lamplight.Game;

/// <summary>The toasts of the save data: a save written, a save that failed, a continue that failed.</summary>
public static class SaveNotices
{
    public const string SaveIcon = "save";
    public const string LoadFailedIcon = "marimo";
    public const string SaveFailedText = "UI_NOTICE_SAVE_FAILED_0000";
    public const string LoadFailedText = "UI_LOAD_FAILED_0000";

    /// <summary>A set was written; its notice was made in the language of the moment it was queued.</summary>
    public static void Saved(string text, bool isSystemNotice) => Show(isSystemNotice, SaveIcon, text);

    /// <summary>A write or copy failed: said in place of the success, always as a system notice.</summary>
    public static void SaveFailed() => Show(true, SaveIcon, TextOf(SaveFailedText));

    /// <summary>A slot that failed its check at a continue.</summary>
    public static void LoadFailed() => Show(true, LoadFailedIcon, TextOf(LoadFailedText));

    public static string TextOf(string key) => LanguageDictionary.Instance?.GetText(key) ?? key;

    private static void Show(bool isSystemNotice, string icon, string text) =>
        Log.Info($"Notice ({(isSystemNotice ? "SYSTEM" : "GAME")}, {icon}): {text}");
}
