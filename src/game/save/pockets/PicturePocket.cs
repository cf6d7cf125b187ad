namespace Lamplight.Game;

/// <summary>
/// The pictures Hal can remember and draw with the brush: the one he remembers, and what each canvas shows, both
/// in string flags by the picture's name.
/// </summary>
public sealed partial class PicturePocket : NCSingletonScriptlet<PicturePocket>
{
    public DrawableDatas? drawables;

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
