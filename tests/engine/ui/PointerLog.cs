namespace Lamplight.Tests;

/// <summary>A component that writes every pointer event it hears into a shared journal, as "Label.kind".</summary>
public class PointerLog : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IScrollHandler
{
    public List<string> Journal = [];
    public string Label = "";

    public void OnPointerEnter(PointerEvent pointer) => Journal.Add($"{Label}.enter");
    public void OnPointerExit(PointerEvent pointer) => Journal.Add($"{Label}.exit");
    public void OnPointerDown(PointerEvent pointer) => Journal.Add($"{Label}.down");
    public void OnPointerUp(PointerEvent pointer) => Journal.Add($"{Label}.up");
    public void OnPointerClick(PointerEvent pointer) => Journal.Add($"{Label}.click");
    public void OnScroll(PointerEvent pointer) => Journal.Add($"{Label}.scroll {pointer.ScrollDelta}");

    public static T On<T>(Component where, string label, List<string> journal) where T : PointerLog, new()
    {
        var log = where.SceneObject.AddComponent<T>();
        log.Label = label;
        log.Journal = journal;
        return log;
    }
}

/// <summary>A journal that also hears drags.</summary>
public sealed class DragLog : PointerLog, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEvent pointer) => Journal.Add($"{Label}.begin drag");
    public void OnDrag(PointerEvent pointer) => Journal.Add($"{Label}.drag {pointer.Delta}");
    public void OnEndDrag(PointerEvent pointer) => Journal.Add($"{Label}.end drag");
}

/// <summary>A raycaster of the game's kind: its object is hit wherever the pointer lies on the shown area, under all canvases.</summary>
public sealed class PictureRaycaster : PointerRaycaster
{
    protected internal override void Raycast(PointerEvent pointer, List<PointerHit> hits)
    {
        if (Input.ShownArea.Contains(pointer.Position))
            hits.Add(new PointerHit(SceneObject, null, this, int.MinValue, 0));
    }
}
