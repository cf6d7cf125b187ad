namespace Lamplight.Engine;

/// <summary>
/// Hits the graphics of the canvas on its object that lie under a pointer where they were last drawn: those
/// that are raycast targets, inside their masks and under canvas groups that block raycasts.
/// </summary>
public class GraphicRaycaster : PointerRaycaster
{
    protected internal override void Raycast(PointerEvent pointer, List<PointerHit> hits)
    {
        if (GetComponent<Canvas>() is not { IsActiveAndEnabled: true } canvas)
            return;
        var drawn = canvas.drawn;
        for (var i = 0; i < drawn.Count; i++)
        {
            var entry = drawn[i];
            var graphic = entry.Graphic;
            if (graphic.IsActiveAndEnabled && graphic.RaycastTarget && entry.Contains(pointer.Position) &&
                CanvasGroup.AllowsRaycasts(graphic.Transform))
                hits.Add(new PointerHit(graphic.SceneObject, graphic, this, canvas.SortOrder, entry.Depth));
        }
    }
}
