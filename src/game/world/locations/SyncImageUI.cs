namespace Lamplight.Game;

/// <summary>Shows in its own image whatever sprite another image shows, and black while that one is drawn by a material of its own.</summary>
public sealed class SyncImageUI : FCScriptlet
{
    private const string MaterialLine = "material";

    public UIImage? ownImage;
    public UIImage? targetImage;

    /// <summary>The sprite last copied, so an unchanged one is not copied again; -1 for none.</summary>
    public int lastId = -1;

    /// <summary>Shown while the target image is drawn by a material.</summary>
    public Sprite? blackSprite;

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (ownImage is null || targetImage is null)
            return;
        if (targetImage.Sprite is not { } sprite)
        {
            lastId = -1;
            ownImage.Sprite = null;
            return;
        }
        var id = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(sprite);
        if (id == lastId)
            return;
        if (targetImage.Material is { } material)
        {
            if (onLog && Log.IsOn)
                Log.Info(MaterialLine + material.Name, this);
            ownImage.Sprite = blackSprite;
            lastId = -1;
            return;
        }
        ownImage.Sprite = sprite;
        lastId = id;
    }
}
