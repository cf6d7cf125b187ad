namespace Lamplight.Game;

/// <summary>The toasts of the game's content: texts of keys in the current language, joined, with a kind's icon.</summary>
public static class ContentNotices
{
    /// <summary>Posts the texts of the keys, in order, as one notice; a kind's leading key, the entry's own, its trailing key.</summary>
    public static void Post(NotificationPost.NoticeType type, string icon, params ReadOnlySpan<string> keys)
    {
        if (NotificationPost.Instance is not { } post || LanguageDictionary.Instance is not { } dictionary)
            return;
        var text = "";
        foreach (var key in keys)
            text += dictionary.GetText(key);
        post.Post(new NotificationPost.Notice(type, icon, text));
    }
}
