namespace Lamplight.Engine;

/// <summary>
/// Hits the 2D colliders under a pointer, as the camera on its object sees them, so that scene objects hear
/// pointer events as UI graphics do. Its hits come after those of every canvas unless its order says otherwise.
/// </summary>
public sealed class ColliderRaycaster : PointerRaycaster
{
    private const int MostHits = 16;

    private readonly Collider2D[] found = new Collider2D[MostHits];

    /// <summary>Where its hits stand among those of the canvases, whose orders start at 0.</summary>
    public int SortOrder = -1;

    /// <summary>The layers whose colliders it hits.</summary>
    public int LayerMask = Physics2D.AllLayers;

    protected internal override void Raycast(PointerEvent pointer, List<PointerHit> hits)
    {
        if (GetComponent<Camera>() is not { IsActiveAndEnabled: true } camera || Application.Host is not { } host)
            return;
        var layout = Display.Layout(host.WindowWidth, host.WindowHeight);
        if (!layout.InArea(pointer.Position))
            return;
        var world = camera.TargetToWorld(layout.WindowToPicture(pointer.Position));
        var count = Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), found, LayerMask);
        for (var i = 0; i < count; i++)
        {
            var collider = found[i];
            // Nearer colliders, of smaller depth, come first.
            hits.Add(new PointerHit(collider.SceneObject, null, this, SortOrder, -(int)collider.Transform.Position.Z));
        }
    }
}
