namespace Lamplight.Game;

/// <summary>195, the computer opponent, speaking in the right-hand bubble of the television.</summary>
public static class OpponentVoice
{
    public const string Icon = "195";

    /// <summary>Posts the text of the key; an empty key says nothing.</summary>
    public static void Say(string key)
    {
        if (key.Length == 0)
            return;
        var text = LanguageDictionary.Instance?.GetText(key) ?? key;
        NotificationPost.Instance?.Post(new NotificationPost.Notice(NotificationPost.NoticeType.VOLTA_RIGHT, Icon, text));
    }
}
