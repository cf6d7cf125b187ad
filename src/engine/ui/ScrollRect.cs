namespace Lamplight.Engine;

/// <summary>
/// Shows part of a content rectangle through a viewport and moves it by dragging, by the mouse wheel and by
/// its positions from 0 to 1, keeping the content inside the viewport; a drag let go glides on and slows.
/// The content is a child of the viewport. Content shorter than the viewport stays at its top and left.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;
    private const float VelocityFollow = 10f;

    public RectTransform? Content;

    /// <summary>The rectangle the content is seen through; this object's own when none is given.</summary>
    public RectTransform? Viewport;

    public bool Horizontal;
    public bool Vertical = true;
    public bool Inertia = true;

    /// <summary>The part of its speed a gliding content keeps after a second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units a wheel step moves the content.</summary>
    public float WheelStep = 16f;

    private Vector2 velocity;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 lastContent;
    private bool dragging;

    /// <summary>How fast the content moves, in canvas units a second.</summary>
    public Vector2 Velocity => velocity;

    public bool IsDragging => dragging;

    /// <summary>The viewport in use: the one given, or this object's rectangle.</summary>
    public RectTransform ViewRect => Viewport ?? RectTransform.Of(SceneObject);

    /// <summary>From 0 with the content's left edge at the viewport's, to 1 with its right edge there.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>From 0 with the content's bottom at the viewport's, to 1 with its top there.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Content is null)
            return;
        dragging = true;
        velocity = Vector2.Zero;
        dragStartPointer = ViewRect.CanvasToLocal(Input.ToCanvas(pointer.PressPosition));
        dragStartContent = Content.AnchoredPosition;
        lastContent = dragStartContent;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!dragging || Content is null)
            return;
        var moved = ViewRect.CanvasToLocal(pointer.CanvasPosition) - dragStartPointer;
        MoveContentTo(dragStartContent + Only(moved));
    }

    public void OnEndDrag(PointerEvent pointer) => dragging = false;

    public void OnScroll(PointerEvent pointer)
    {
        if (Content is null)
            return;
        var steps = pointer.ScrollDelta * WheelStep;
        var move = Vertical ? new Vector2(0f, -steps) : new Vector2(steps, 0f);
        velocity = Vector2.Zero;
        MoveContentTo(Content.AnchoredPosition + move);
    }

    protected internal override void OnHostLateFrame()
    {
        if (Content is null)
            return;
        var dt = Time.UnscaledDelta;
        var position = Content.AnchoredPosition;
        if (dragging)
        {
            if (dt > 0f)
                velocity = Vector2.Lerp(velocity, (position - lastContent) / dt, MathF.Min(1f, dt * VelocityFollow));
        }
        else if (Inertia && velocity != Vector2.Zero)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (velocity.Length() < StopSpeed)
                velocity = Vector2.Zero;
            position += velocity * dt;
        }
        else
        {
            velocity = Vector2.Zero;
        }
        MoveContentTo(position);
        lastContent = Content.AnchoredPosition;
    }

    protected internal override void OnHostDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    /// <summary>
    /// Moves the content along the axes it scrolls on, held inside the viewport there; a glide stops on the
    /// axis where it meets an edge.
    /// </summary>
    private void MoveContentTo(Vector2 anchored)
    {
        var content = Content!;
        var bounds = ContentBounds();
        var view = ViewRect.Rect;
        var wanted = bounds.Min + Only(anchored - content.AnchoredPosition);
        var held = new Vector2(Hold(wanted.X, bounds.Width, view.X, view.Width, fromEnd: false),
            Hold(wanted.Y, bounds.Height, view.Y, view.Height, fromEnd: true));
        if (held.X != wanted.X)
            velocity.X = 0f;
        if (held.Y != wanted.Y)
            velocity.Y = 0f;
        content.AnchoredPosition += Only(held - bounds.Min);
    }

    /// <summary>Where an edge goes so that the span covers the viewport, or, shorter than it, sits at its start.</summary>
    private static float Hold(float min, float length, float viewMin, float viewLength, bool fromEnd)
    {
        if (length <= viewLength)
            return fromEnd ? viewMin + viewLength - length : viewMin;
        return Math.Clamp(min, viewMin + viewLength - length, viewMin);
    }

    /// <summary>The content's rectangle in the viewport's local space.</summary>
    private Rect ContentBounds()
    {
        var content = Content!;
        var rect = content.RectInParent;
        var scale = content.Transform.LocalScale;
        var pivot = new Vector2(rect.X + content.Pivot.X * rect.Width, rect.Y + content.Pivot.Y * rect.Height);
        var size = rect.Size * new Vector2(scale.X, scale.Y);
        return new Rect(pivot.X - content.Pivot.X * size.X, pivot.Y - content.Pivot.Y * size.Y, size.X, size.Y);
    }

    private float Normalized(int axis)
    {
        if (Content is null)
            return 0f;
        var bounds = ContentBounds();
        var view = ViewRect.Rect;
        var hidden = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        if (hidden <= 0f)
            return 0f;
        var offset = axis == 0 ? view.X - bounds.X : view.Y - bounds.Y;
        return Math.Clamp(offset / hidden, 0f, 1f);
    }

    private void SetNormalized(int axis, float normalized)
    {
        if (Content is null)
            return;
        var bounds = ContentBounds();
        var view = ViewRect.Rect;
        var hidden = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        if (hidden <= 0f)
            return;
        var min = (axis == 0 ? view.X : view.Y) - Math.Clamp(normalized, 0f, 1f) * hidden;
        var shift = min - (axis == 0 ? bounds.X : bounds.Y);
        Content.AnchoredPosition += axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift);
    }

    private Vector2 Only(Vector2 move) => new(Horizontal ? move.X : 0f, Vertical ? move.Y : 0f);
}
