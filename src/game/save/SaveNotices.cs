namespace Lamplight.Game;

/// <summary>The toasts of the save data: a save written, a save that failed, a continue that failed.</summary>
public static class SaveNotices
{
    public const string SaveIcon = "save";
    public const string LoadFailedIcon = "marimo";
    public const string SaveFailedText = "UI_NOTICE_SAVE_FAILED_0000";
    public const string LoadFailedText = "UI_LOAD_FAILED_0000";

    /// <summary>A set was written; its notice was made in the language of the moment it was queued.</summary>
    public static void Saved(string text, NotificationPost.NoticeType type) => Show(type, SaveIcon, text);

    /// <summary>A write or copy failed: said in place of the success, always as a system notice.</summary>
    public static void SaveFailed() => Show(NotificationPost.NoticeType.SYSTEM, SaveIcon, TextOf(SaveFailedText));

    /// <summary>A slot that failed its check at a continue.</summary>
    public static void LoadFailed() => Show(NotificationPost.NoticeType.SYSTEM, LoadFailedIcon, TextOf(LoadFailedText));

    public static string TextOf(string key) => LanguageDictionary.Instance?.GetText(key) ?? key;

    private static void Show(NotificationPost.NoticeType type, string icon, string text) =>
        NotificationPost.Instance?.Post(new NotificationPost.Notice(type, icon, text));
}
