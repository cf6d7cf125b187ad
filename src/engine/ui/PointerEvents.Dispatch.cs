namespace Lamplight.Engine;

public static partial class PointerEvents
{
    // Kept in fields, so that sending an event makes no garbage.
    private static readonly Action<IPointerEnterHandler, PointerEvent> Enter = static (h, p) => h.OnPointerEnter(p);
    private static readonly Action<IPointerExitHandler, PointerEvent> Exit = static (h, p) => h.OnPointerExit(p);
    private static readonly Action<IPointerDownHandler, PointerEvent> Down = static (h, p) => h.OnPointerDown(p);
    private static readonly Action<IPointerUpHandler, PointerEvent> Up = static (h, p) => h.OnPointerUp(p);
    private static readonly Action<IPointerClickHandler, PointerEvent> Click = static (h, p) => h.OnPointerClick(p);
    private static readonly Action<IBeginDragHandler, PointerEvent> BeginDrag = static (h, p) => h.OnBeginDrag(p);
    private static readonly Action<IDragHandler, PointerEvent> DragMove = static (h, p) => h.OnDrag(p);
    private static readonly Action<IEndDragHandler, PointerEvent> EndDrag = static (h, p) => h.OnEndDrag(p);
    private static readonly Action<IScrollHandler, PointerEvent> Wheel = static (h, p) => h.OnScroll(p);

    /// <summary>Tells every live handler of the kind on the object; says whether there was one.</summary>
    private static bool Execute<T>(SceneObject obj, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        var handled = false;
        var count = obj.ComponentCount;
        for (var i = 0; i < count && i < obj.ComponentCount; i++)
        {
            var component = obj.GetComponentAt(i);
            if (component is not T handler || !component.IsActiveAndEnabled)
                continue;
            handled = true;
            try
            {
                call(handler, pointer);
            }
            catch (Exception e)
            {
                Log.Exception(e, component);
            }
        }
        return handled;
    }

    /// <summary>Tells the first object from the target upwards that has a handler of the kind, and gives it.</summary>
    private static SceneObject? ExecuteUp<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        var obj = FindHandler<T>(target);
        if (obj is not null)
            Execute(obj, pointer, call);
        return obj;
    }

    /// <summary>The first object from the target upwards with a live component of the kind.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? target) where T : class
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            for (var i = 0; i < obj.ComponentCount; i++)
            {
                var component = obj.GetComponentAt(i);
                if (component is T && component.IsActiveAndEnabled)
                    return obj;
            }
        }
        return null;
    }
}
