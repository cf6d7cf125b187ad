namespace Lamplight.Game;

/// <summary>
/// The pictures Hal can remember and draw with the brush: the one he remembers, and what each canvas shows, both
/// in string flags by the picture's name.
/// </summary>
public sealed class PicturePocket : NCSingletonScriptlet<PicturePocket>
{
    public const string NoticeIcon = "hal";
    public const string NoticeText = "UI_NOTICE_REMEMBER_PICTURE_0000";

    public DrawableDatas? drawables;

    /// <summary>Hal remembers the picture of that name, or none for the empty name, and is told so; an unknown name changes nothing.</summary>
    public void ChangeCurrentPictureData(string name)
    {
        if (name.Length > 0 && Find(name) is null)
        {
            if (onLog)
                Log.Info("the picture name is unknown. : " + name);
            return;
        }
        NoSceneSaveData.Instance?.setStringValue(SaveIDWithStringValue.CURRENT_PCTURE_ID, name);
        ContentNotices.Post(NotificationPost.NoticeType.GAME, NoticeIcon, NoticeText);
    }

    public DrawableDatas.PictureData? GetCurrentPictureData() =>
        Find(NoSceneSaveData.Instance?.getStringValue(SaveIDWithStringValue.CURRENT_PCTURE_ID) ?? "");

    /// <summary>The canvas shows the picture Hal remembers.</summary>
    public void SetPictureData(SaveIDWithStringValue canvas)
    {
        if (NoSceneSaveData.Instance is { } flags)
            flags.setStringValue(canvas, flags.getStringValue(SaveIDWithStringValue.CURRENT_PCTURE_ID));
    }

    public void ErasePictureData(SaveIDWithStringValue canvas) => NoSceneSaveData.Instance?.setStringValue(canvas, "");

    public DrawableDatas.PictureData? GetPictureData(SaveIDWithStringValue canvas) =>
        Find(NoSceneSaveData.Instance?.getStringValue(canvas) ?? "");

    private DrawableDatas.PictureData? Find(string name) => drawables?.Find(name);
}
