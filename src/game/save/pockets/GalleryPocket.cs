namespace Lamplight.Game;

/// <summary>The gallery: authored entries that open as their flags are set, and the entry being watched.</summary>
public sealed class GalleryPocket : NCSingletonScriptlet<GalleryPocket>
{
    public const string NoticeIcon = "hal";
    public const string NoticeLeading = "UI_NOTICE_PRE_GALLERY_0000";
    public const string NoticeTrailing = "UI_NOTICE_POST_GALLERY_0000";

    public List<GalleryObject> gallerySets = [];

    /// <summary>
    /// Told before a flag is set true: announces each entry the flag opens, in list order, unless the flag is
    /// already set, so an entry is announced once.
    /// </summary>
    public void CheckAndNotify(SaveIDWithBoolValue flag)
    {
        if (NoSceneSaveData.Instance is not { } flags || flags.getBoolValue(flag))
            return;
        foreach (var entry in gallerySets)
        {
            if (entry.TriggerID == flag)
                ContentNotices.Post(NotificationPost.NoticeType.GAME, NoticeIcon, NoticeLeading, entry.TitleID, NoticeTrailing);
        }
    }

    /// <summary>The open entries, in the list's order.</summary>
    public List<GalleryObject> GetGallerys()
    {
        var open = new List<GalleryObject>();
        if (NoSceneSaveData.Instance is not { } flags)
            return open;
        foreach (var entry in gallerySets)
        {
            if (flags.getBoolValue(entry.TriggerID))
                open.Add(entry);
        }
        return open;
    }

    /// <summary>The entries that the flag opens, whether it is set or not.</summary>
    public List<GalleryObject> GetGallerys(SaveIDWithBoolValue flag)
    {
        var opened = new List<GalleryObject>();
        foreach (var entry in gallerySets)
        {
            if (entry.TriggerID == flag)
                opened.Add(entry);
        }
        return opened;
    }

    public GalleryObject? GetGallery(string titleID)
    {
        foreach (var entry in gallerySets)
        {
            if (entry.TitleID == titleID)
                return entry;
        }
        return null;
    }

    public void SetCurrentGallery(GalleryObject entry) =>
        NoSceneSaveData.Instance?.setStringValue(SaveIDWithStringValue.CURRENT_GALLERY_ID, entry.TitleID);

    public GalleryObject? GetCurrentGallery() =>
        GetGallery(NoSceneSaveData.Instance?.getStringValue(SaveIDWithStringValue.CURRENT_GALLERY_ID) ?? "");
}
