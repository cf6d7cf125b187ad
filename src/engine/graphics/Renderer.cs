namespace Lamplight.Engine;

/// <summary>
/// Something the scene renderer draws in the picture: quads in runs of one texture, its parts, tinted by its
/// colour, drawn through its material and placed among the others by depth and sorting order.
/// </summary>
public abstract class Renderer : Component, ISlotted
{
    public Color Color = Color.White;

    /// <summary>Among renderers at the same depth, higher orders are drawn over lower ones.</summary>
    public int SortingOrder;

    /// <summary>How the parts are drawn; none draws them plainly, and plain parts of one texture share a draw.</summary>
    public Material? Material;

    internal readonly long serial = SceneRenderer.NextSerial();
    int ISlotted.Slot { get; set; } = -1;

    /// <summary>How many runs of one texture the renderer draws this frame; asked first in each camera's gathering.</summary>
    internal abstract int PartCount { get; }

    internal abstract Texture? PartTexture(int part);

    internal abstract int PartQuads(int part);

    /// <summary>Writes the part's quads in world space, four vertices each.</summary>
    internal abstract void WritePart(int part, Span<SpriteVertex> quads);

    protected internal override void OnHostEnable() => SceneRenderer.Add(this);

    protected internal override void OnHostDisable() => SceneRenderer.Remove(this);
}
