namespace Lamplight.Game;

/// <summary>What the hooks of several places do to the talk window and its log.</summary>
internal static class TalkHooks
{
    /// <summary>The line the talk log shows where the talks it did not keep would stand.</summary>
    public const string DeletedLogText = "UI_DELETEDLOG_0000";

    public static void EnableLogDeleteMode()
    {
        if (TalkText.Instance is { } talk)
            talk.deleteLogMode = true;
        LogPocket.Instance?.InsertLog(DeletedLogText);
    }

    public static void DisableLogDeleteMode()
    {
        if (TalkText.Instance is { } talk)
            talk.deleteLogMode = false;
    }

    public static void Break() => TalkText.Instance?.Break();

    public static void UnBreak() => TalkText.Instance?.UnBreak();
}
