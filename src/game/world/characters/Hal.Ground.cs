namespace Lamplight.Game;

// What the ground under Hal's feet gives him: the moving ground he rides, his depth layer and search group.
public sealed partial class Hal
{
    /// <summary>Rides the moving ground under him while he may, and goes back under his own parent off it.</summary>
    private void FollowGround()
    {
        if (footCollider is null || !footCollider.isLink)
        {
            EndLink();
            return;
        }
        if (linkable && linkTransform != footCollider.linkTarget && footCollider.linkTarget is { } target)
            StartLink(target);
    }

    public void StartLink(Transform linkTarget)
    {
        linkTransform = linkTarget;
        Transform.SetParent(linkTarget);
    }

    public void EndLink()
    {
        linkTransform = null;
        if (Transform.Parent == baseTransfrom)
            return;
        Transform.SetParent(baseTransfrom);
        // Back at the top of the tree, Hal rejoins what outlives scene loads; under moving ground he had left it.
        if (baseTransfrom is null && dontdestory)
            Scenes.Keep(SceneObject);
    }

    public void SetLinkable(bool linkable) => this.linkable = linkable;

    /// <summary>Takes a ground's record as if Hal had stepped onto it, as the escalator's steps do.</summary>
    public void ForceSetGroundInfo(GroundInfo? info) => footCollider?.SetGroundInfo(info);

    /// <summary>The depth layer Hal walks on.</summary>
    public int GetFootLayer() => footCollider is null ? 0 : footCollider.SceneObject.Layer;

    /// <summary>The search group of the ground under him; empty off grouped ground.</summary>
    public string GetSearchGroup() => footCollider?.searchGroup ?? "";

    /// <summary>Puts Hal's colliders on the layer of a scene object, so he walks on that object's depth layer.</summary>
    private void TakeLayer(SceneObject from) => TakeLayer(from.Layer);

    private void TakeLayer(int layer)
    {
        if (colliders is null)
            return;
        colliders.Layer = layer;
        var transform = colliders.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).SceneObject.Layer = layer;
    }
}
