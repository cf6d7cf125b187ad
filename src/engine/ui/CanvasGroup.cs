namespace Lamplight.Engine;

/// <summary>
/// Settings for an object and everything below it: an alpha that multiplies down the tree, and whether its
/// selectables may be used and its graphics hit by pointers. A group that ignores its parents starts afresh.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;
    public bool IgnoreParentGroups;

    /// <summary>Whether the groups at and above an object let its selectables be used.</summary>
    public static bool AllowsInteraction(Transform transform) => Allows(transform, raycasts: false);

    /// <summary>Whether the groups at and above an object let pointers hit its graphics.</summary>
    public static bool AllowsRaycasts(Transform transform) => Allows(transform, raycasts: true);

    private static bool Allows(Transform transform, bool raycasts)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            if (!(raycasts ? group.BlocksRaycasts : group.Interactable))
                return false;
            if (group.IgnoreParentGroups)
                return true;
        }
        return true;
    }
}
