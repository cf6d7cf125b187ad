namespace Lamplight.Engine;

/// <summary>
/// Pointer events for the UI, early in each frame after the input is read. Each touch, and the mouse with
/// its left button, is one pointer: the raycasters find what lies under it, and it enters and leaves objects,
/// presses, releases, clicks, drags and, for the mouse, scrolls the wheel over them. Nothing here allocates
/// once the pointers have been seen.
/// </summary>
public static partial class PointerEvents
{
    /// <summary>Canvas units a pressed pointer moves before it drags.</summary>
    public const float DragThreshold = 2f;

    private static readonly List<PointerRaycaster> raycasters = [];
    private static readonly List<PointerHit> hits = [];
    private static readonly List<PointerEvent> touches = [];
    private static readonly Stack<PointerEvent> spare = new();
    private static PointerEvent mouse = new(Input.MouseTouchId);

    /// <summary>The settings that a scene holds, if any.</summary>
    internal static PointerSettings? settings;

    internal static void Add(PointerRaycaster raycaster)
    {
        if (!raycasters.Contains(raycaster))
            raycasters.Add(raycaster);
    }

    internal static void Remove(PointerRaycaster raycaster) => raycasters.Remove(raycaster);

    internal static void Run()
    {
        if (Application.Host is null)
            return;
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var pointer = touch.Id == Input.MouseTouchId ? mouse : TouchPointer(touch.Id);
            pointer.seen = true;
            Follow(pointer, touch.Position, touch.Phase);
        }
        if (!mouse.seen)
            Follow(mouse, Input.Mouse.Position, null);
        if (Input.Mouse.Wheel != 0f)
            Scroll(mouse, Input.Mouse.Wheel);
        mouse.seen = false;
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            var pointer = touches[i];
            if (pointer.seen)
            {
                pointer.seen = false;
                continue;
            }
            Leave(pointer);
            touches.RemoveAt(i);
            spare.Push(pointer);
        }
    }

    private static PointerEvent TouchPointer(long id)
    {
        foreach (var pointer in touches)
        {
            if (pointer.PointerId == id)
                return pointer;
        }
        var fresh = spare.Count > 0 ? spare.Pop() : new PointerEvent(id);
        fresh.PointerId = id;
        fresh.placed = false;
        touches.Add(fresh);
        return fresh;
    }

    /// <summary>A pointer's frame: where it is, what it is over, and its press, drag or release.</summary>
    private static void Follow(PointerEvent pointer, Vector2 position, TouchPhase? phase)
    {
        pointer.Delta = pointer.placed ? position - pointer.Position : Vector2.Zero;
        pointer.Position = position;
        pointer.placed = true;
        pointer.ScrollDelta = 0f;
        var target = Raycast(pointer);
        switch (phase)
        {
            case TouchPhase.Began:
                Hover(pointer, target);
                Press(pointer, target);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                Release(pointer, target, phase == TouchPhase.Ended);
                Hover(pointer, pointer.IsMouse ? target : null);
                break;
            default:
                Hover(pointer, target);
                Drag(pointer);
                break;
        }
    }

    /// <summary>Asks every raycaster, keeps the first hit of all and gives its object.</summary>
    private static SceneObject? Raycast(PointerEvent pointer)
    {
        hits.Clear();
        for (var i = 0; i < raycasters.Count; i++)
        {
            var raycaster = raycasters[i];
            if (!raycaster.IsActiveAndEnabled)
                continue;
            try
            {
                raycaster.Raycast(pointer, hits);
            }
            catch (Exception e)
            {
                Log.Exception(e, raycaster);
            }
        }
        var first = default(PointerHit);
        for (var i = 0; i < hits.Count; i++)
        {
            if (first.Target is null || PointerHit.ComesBefore(hits[i], first))
                first = hits[i];
        }
        pointer.Hit = first;
        return EngineObject.Alive(first.Target) ? first.Target : null;
    }

    /// <summary>Leaves what the pointer left, deepest first, then enters what it came over, deepest first.</summary>
    private static void Hover(PointerEvent pointer, SceneObject? target)
    {
        var hovered = pointer.hovered;
        for (var i = 0; i < hovered.Count; i++)
        {
            var obj = hovered[i];
            if (EngineObject.Alive(obj) && target is not null && target.Transform.IsChildOf(obj.Transform))
                continue;
            hovered.RemoveAt(i--);
            if (EngineObject.Alive(obj))
                Execute(obj, pointer, Exit);
        }
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (hovered.Contains(obj))
                break;
            hovered.Add(obj);
            Execute(obj, pointer, Enter);
        }
        pointer.Hovered = target;
    }

    private static void Press(PointerEvent pointer, SceneObject? target)
    {
        pointer.IsPressed = true;
        pointer.IsDragging = false;
        pointer.eligibleForClick = true;
        pointer.PressPosition = pointer.Position;
        if (UISelection.Selected is { } selected && FindHandler<Selectable>(target) != selected)
            UISelection.Select(null);
        pointer.Pressed = ExecuteUp(target, pointer, Down) ?? FindHandler<IPointerClickHandler>(target);
        pointer.Dragged = FindHandler<IDragHandler>(target);
    }

    /// <summary>
    /// A pressed pointer that moves past the threshold begins to drag; a drag that takes over from another
    /// object releases that one, which then gets no click.
    /// </summary>
    private static void Drag(PointerEvent pointer)
    {
        if (!pointer.IsPressed || pointer.Dragged is not { } dragged)
            return;
        if (!pointer.IsDragging)
        {
            if (!MovedPastThreshold(pointer))
                return;
            pointer.IsDragging = true;
            Execute(dragged, pointer, BeginDrag);
            if (pointer.Pressed is { } pressed && pressed != dragged)
            {
                Execute(pressed, pointer, Up);
                pointer.Pressed = null;
                pointer.eligibleForClick = false;
            }
        }
        if (pointer.Delta != Vector2.Zero && EngineObject.Alive(dragged))
            Execute(dragged, pointer, DragMove);
    }

    private static bool MovedPastThreshold(PointerEvent pointer) =>
        settings is { PixelDragThreshold: > 0 } own
            ? Vector2.Distance(pointer.Position, pointer.PressPosition) >= own.PixelDragThreshold
            : Vector2.Distance(pointer.CanvasPosition, Input.ToCanvas(pointer.PressPosition)) >= DragThreshold;

    private static void Release(PointerEvent pointer, SceneObject? target, bool click)
    {
        if (pointer.Pressed is { } pressed && EngineObject.Alive(pressed))
        {
            Execute(pressed, pointer, Up);
            if (click && pointer.eligibleForClick && FindHandler<IPointerClickHandler>(target) == pressed)
                Execute(pressed, pointer, Click);
        }
        if (pointer.IsDragging && pointer.Dragged is { } dragged && EngineObject.Alive(dragged))
            Execute(dragged, pointer, EndDrag);
        pointer.IsPressed = false;
        pointer.IsDragging = false;
        pointer.eligibleForClick = false;
        pointer.Pressed = null;
        pointer.Dragged = null;
    }

    private static void Scroll(PointerEvent pointer, float steps)
    {
        pointer.ScrollDelta = steps;
        ExecuteUp(pointer.Hovered, pointer, Wheel);
    }

    /// <summary>A pointer that is gone ends its press and leaves everything it was over.</summary>
    private static void Leave(PointerEvent pointer)
    {
        if (pointer.IsPressed)
            Release(pointer, null, click: false);
        Hover(pointer, null);
    }

    internal static void Reset()
    {
        raycasters.Clear();
        hits.Clear();
        touches.Clear();
        spare.Clear();
        mouse = new PointerEvent(Input.MouseTouchId);
        settings = null;
    }
}
