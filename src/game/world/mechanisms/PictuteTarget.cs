namespace Lamplight.Game;

/// <summary>A picture in the world that Hal can remember, to draw it with the brush elsewhere.</summary>
public sealed class PictuteTarget : NCScriptlet
{
    /// <summary>The picture this object shows.</summary>
    public string name = "";

    public void RememberTarget() => PicturePocket.Instance?.ChangeCurrentPictureData(name);
}
