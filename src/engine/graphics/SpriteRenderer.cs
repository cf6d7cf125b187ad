namespace Lamplight.Engine;

/// <summary>Draws a sprite at its object's position, angle and scale, tinted, optionally mirrored.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;

    /// <summary>Among sprites at the same depth, higher orders are drawn over lower ones.</summary>
    public int SortingOrder;

    /// <summary>How the sprite is drawn; none draws it plainly, and plain sprites of one texture share a draw.</summary>
    public Material? Material;

    internal readonly long serial = SceneRenderer.NextSerial();
    internal int slot = -1;

    protected internal override void OnHostEnable() => SceneRenderer.Add(this);

    protected internal override void OnHostDisable() => SceneRenderer.Remove(this);
}
