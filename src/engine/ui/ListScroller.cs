namespace Lamplight.Engine;

/// <summary>
/// The scroll position of a list view, in rows, and what moves it: an automatic scroll to a row over a given
/// time on an exponentially slowing curve, and dragging, after which the list glides on, slows and snaps to
/// the nearest row. While an automatic scroll runs (a snap is one), a request for another is ignored; one of
/// no duration arrives at the next update. The position runs from 0 to the last row, and every change of it
/// is told to the one listener, the view.
/// </summary>
public sealed class ListScroller : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler
{
    private const float VelocityFollow = 10f;

    /// <summary>The rectangle dragged over; this object's own when none is given.</summary>
    public RectTransform? Viewport;

    /// <summary>Rows follow one another downwards; otherwise to the right.</summary>
    public bool Vertical = true;

    public bool Draggable = true;

    /// <summary>Rows the position moves when the list is dragged across the whole viewport.</summary>
    public float Sensitivity = 5f;

    public bool Inertia = true;

    /// <summary>The part of its speed a gliding list keeps after a second.</summary>
    public float DecelerationRate = 0.03f;

    public bool Snap = true;

    /// <summary>Rows a second below which a glide ends in a snap.</summary>
    public float SnapVelocityThreshold = 0.5f;

    public float SnapDuration = 0.3f;
    public Ease SnapEase = Ease.OutCubic;

    public Ease ScrollEase = Ease.OutExpo;

    private Action<float>? listener;
    private float position;
    private float velocity;
    private bool dragging;
    private float dragStartPointer;
    private float dragStartPosition;
    private float lastPosition;
    private bool scrolling;
    private float scrollFrom;
    private float scrollTo;
    private float scrollTime;
    private float scrollElapsed;
    private Ease scrollEase;

    public int RowCount { get; private set; }

    /// <summary>The position in rows; 1.5 lies halfway between rows 1 and 2.</summary>
    public float Position => position;

    /// <summary>Whether an automatic scroll, a requested one or a snap, is running.</summary>
    public bool IsScrolling => scrolling;

    public bool IsDragging => dragging;

    public void SetRowCount(int count)
    {
        RowCount = Math.Max(0, count);
        var held = Clamp(position);
        if (held != position)
            MoveTo(held);
    }

    /// <summary>Tells this listener, in place of any before, every new position.</summary>
    public void Listen(Action<float>? positionChanged) => listener = positionChanged;

    /// <summary>Scrolls to a row over the duration; ignored while an automatic scroll runs.</summary>
    public void ScrollTo(int row, float duration)
    {
        if (scrolling)
            return;
        Begin(Clamp(row), duration, ScrollEase);
    }

    /// <summary>Puts the list at a position at once, ending any scroll or glide.</summary>
    public void JumpTo(float row)
    {
        scrolling = false;
        velocity = 0f;
        MoveTo(Clamp(row));
    }

    /// <summary>Forgets the rows and every movement, back at position 0.</summary>
    public void Clear()
    {
        RowCount = 0;
        scrolling = false;
        dragging = false;
        velocity = 0f;
        position = 0f;
    }

    public void OnPointerDown(PointerEvent pointer) => velocity = 0f;

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!dragging && !scrolling && Snap && position != MathF.Round(position))
            SnapToRow();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!Draggable)
            return;
        dragging = true;
        scrolling = false;
        velocity = 0f;
        dragStartPointer = Along(Input.ToCanvas(pointer.PressPosition));
        dragStartPosition = position;
        lastPosition = position;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!dragging)
            return;
        var length = Vertical ? View.Rect.Height : View.Rect.Width;
        if (length <= 0f)
            return;
        var moved = (Along(pointer.CanvasPosition) - dragStartPointer) / length * Sensitivity;
        MoveTo(Clamp(dragStartPosition + (Vertical ? moved : -moved)));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!dragging)
            return;
        dragging = false;
        if (!Inertia || MathF.Abs(velocity) < SnapVelocityThreshold)
        {
            velocity = 0f;
            if (Snap)
                SnapToRow();
        }
    }

    protected internal override void OnHostFrame()
    {
        var dt = Time.UnscaledDelta;
        if (scrolling)
            Advance(dt);
        else if (dragging)
            Follow(dt);
        else if (velocity != 0f)
            Glide(dt);
    }

    protected internal override void OnHostDisable()
    {
        dragging = false;
        velocity = 0f;
    }

    private RectTransform View => Viewport ?? RectTransform.Of(SceneObject);

    private float Along(Vector2 canvasPoint)
    {
        var local = View.CanvasToLocal(canvasPoint);
        return Vertical ? local.Y : local.X;
    }

    private void Begin(float target, float duration, Ease ease)
    {
        scrolling = true;
        velocity = 0f;
        scrollFrom = position;
        scrollTo = target;
        scrollTime = MathF.Max(duration, 0f);
        scrollElapsed = 0f;
        scrollEase = ease;
    }

    private void Advance(float dt)
    {
        scrollElapsed += dt;
        if (scrollTime <= 0f || scrollElapsed >= scrollTime)
        {
            scrolling = false;
            MoveTo(scrollTo);
            return;
        }
        var t = Easing.Evaluate(scrollEase, scrollElapsed / scrollTime);
        MoveTo(scrollFrom + (scrollTo - scrollFrom) * t);
    }

    private void Follow(float dt)
    {
        if (dt > 0f)
            velocity += ((position - lastPosition) / dt - velocity) * MathF.Min(1f, dt * VelocityFollow);
        lastPosition = position;
    }

    private void Glide(float dt)
    {
        velocity *= MathF.Pow(DecelerationRate, dt);
        var next = Clamp(position + velocity * dt);
        if (next != position + velocity * dt)
            velocity = 0f;
        MoveTo(next);
        if (MathF.Abs(velocity) < SnapVelocityThreshold)
        {
            velocity = 0f;
            if (Snap)
                SnapToRow();
        }
    }

    private void SnapToRow()
    {
        var row = Clamp(MathF.Round(position));
        if (row != position)
            Begin(row, SnapDuration, SnapEase);
    }

    private float Clamp(float row) => RowCount == 0 ? 0f : Math.Clamp(row, 0f, RowCount - 1);

    private void MoveTo(float next)
    {
        if (next == position)
            return;
        position = next;
        listener?.Invoke(position);
    }
}
