namespace Lamplight.Engine;

/// <summary>
/// An object under a pointer, as a raycaster found it. Hits of higher sort orders come first, then, within one
/// order, those drawn later.
/// </summary>
public readonly record struct PointerHit(SceneObject? Target, UIGraphic? Graphic, PointerRaycaster? Raycaster, int SortOrder,
    int Depth)
{
    public static bool ComesBefore(in PointerHit a, in PointerHit b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.Depth > b.Depth;
}
