namespace Lamplight.Engine;

/// <summary>
/// Shows part of a content column through a viewport and moves it up and down by dragging, by the mouse wheel
/// and by its position from 0 to 1, keeping the content inside the viewport; a drag let go glides on and slows.
/// The content is a child of the viewport. Content shorter than the viewport stays at its top.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;
    private const float VelocityFollow = 10f;

    public RectTransform? Content;

    /// <summary>The rectangle the content is seen through; this object's own when none is given.</summary>
    public RectTransform? Viewport;

    /// <summary>The part of its speed a gliding content keeps after a second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units a wheel step moves the content.</summary>
    public float WheelStep = 16f;

    private float velocity;
    private float dragStartPointer;
    private float dragStartContent;
    private float lastContent;
    private bool dragging;

    /// <summary>How fast the content moves up, in canvas units a second.</summary>
    public float Velocity => velocity;

    public bool IsDragging => dragging;

    /// <summary>The viewport in use: the one given, or this object's rectangle.</summary>
    public RectTransform ViewRect => Viewport ?? RectTransform.Of(SceneObject);

    /// <summary>From 0 with the content's bottom at the viewport's, to 1 with its top there.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content is null)
                return 0f;
            var bounds = ContentBounds();
            var view = ViewRect.Rect;
            var hidden = bounds.Height - view.Height;
            return hidden <= 0f ? 0f : Math.Clamp((view.Y - bounds.Y) / hidden, 0f, 1f);
        }
        set
        {
            if (Content is null)
                return;
            var bounds = ContentBounds();
            var view = ViewRect.Rect;
            var hidden = bounds.Height - view.Height;
            if (hidden > 0f)
                Content.AnchoredPosition += new Vector2(0f, view.Y - Math.Clamp(value, 0f, 1f) * hidden - bounds.Y);
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Content is null)
            return;
        dragging = true;
        velocity = 0f;
        dragStartPointer = ViewRect.CanvasToLocal(Input.ToCanvas(pointer.PressPosition)).Y;
        dragStartContent = Content.AnchoredPosition.Y;
        lastContent = dragStartContent;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!dragging || Content is null)
            return;
        var moved = ViewRect.CanvasToLocal(pointer.CanvasPosition).Y - dragStartPointer;
        MoveContentTo(dragStartContent + moved);
    }

    public void OnEndDrag(PointerEvent pointer) => dragging = false;

    public void OnScroll(PointerEvent pointer)
    {
        if (Content is null)
            return;
        velocity = 0f;
        MoveContentTo(Content.AnchoredPosition.Y - pointer.ScrollDelta * WheelStep);
    }

    protected internal override void OnHostLateFrame()
    {
        if (Content is null)
            return;
        var dt = Time.UnscaledDelta;
        var position = Content.AnchoredPosition.Y;
        if (dragging)
        {
            if (dt > 0f)
                velocity += ((position - lastContent) / dt - velocity) * MathF.Min(1f, dt * VelocityFollow);
        }
        else if (velocity != 0f)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(velocity) < StopSpeed)
                velocity = 0f;
            position += velocity * dt;
        }
        MoveContentTo(position);
        lastContent = Content.AnchoredPosition.Y;
    }

    protected internal override void OnHostDisable()
    {
        dragging = false;
        velocity = 0f;
    }

    /// <summary>
    /// Moves the content up or down to that anchored height, held so that it covers the viewport or, shorter
    /// than it, sits at its top; a glide stops where it meets an edge.
    /// </summary>
    private void MoveContentTo(float anchoredY)
    {
        var content = Content!;
        var bounds = ContentBounds();
        var view = ViewRect.Rect;
        var wanted = bounds.Y + anchoredY - content.AnchoredPosition.Y;
        var held = bounds.Height <= view.Height
            ? view.Y + view.Height - bounds.Height
            : Math.Clamp(wanted, view.Y + view.Height - bounds.Height, view.Y);
        if (held != wanted)
            velocity = 0f;
        content.AnchoredPosition += new Vector2(0f, held - bounds.Y);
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
}
