namespace Lamplight.Engine;

/// <summary>
/// One pointer as the UI follows it: the mouse, or a finger on a touch screen. The same object is handed to
/// every handler it reaches and used again in later frames, so a handler reads it and does not keep it.
/// </summary>
public sealed class PointerEvent
{
    internal readonly List<SceneObject> hovered = [];
    internal bool eligibleForClick;
    internal bool seen;
    internal bool placed;

    internal PointerEvent(long id) => PointerId = id;

    /// <summary>The touch id; the mouse's is <see cref="Input.MouseTouchId"/>.</summary>
    public long PointerId { get; internal set; }

    public bool IsMouse => PointerId == Input.MouseTouchId;

    /// <summary>Where the pointer is, in window pixels from the lower left. A raycaster may move it for what follows.</summary>
    public Vector2 Position;

    /// <summary>Where the pointer was pressed, in window pixels. A raycaster may move it with the position.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>How far it moved since the last frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel steps this frame, positive away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    public Vector2 CanvasPosition => Input.ToCanvas(Position);

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The object under the pointer this frame.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that took the press, and hears the release.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object that a move of the pressed pointer drags.</summary>
    public SceneObject? Dragged { get; internal set; }

    /// <summary>The first hit under the pointer this frame.</summary>
    public PointerHit Hit { get; internal set; }
}
