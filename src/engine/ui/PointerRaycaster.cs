namespace Lamplight.Engine;

/// <summary>
/// Finds what lies under a pointer. Every live raycaster is asked each frame and the first hit of all wins;
/// a game can put its own beside the graphic raycasters, as one that hits the scene picture.
/// </summary>
public abstract class PointerRaycaster : Component
{
    /// <summary>Adds the hits under the pointer to the list, in any order.</summary>
    protected internal abstract void Raycast(PointerEvent pointer, List<PointerHit> hits);

    protected internal override void OnHostEnable() => PointerEvents.Add(this);

    protected internal override void OnHostDisable() => PointerEvents.Remove(this);
}
