namespace Lamplight.Engine;

/// <summary>
/// A UI object's rectangle, placed in its parent's rectangle by two anchors, a pivot, an offset and a size.
/// It sits beside the object's transform: the layout writes where the pivot lies into the transform's local
/// position, and the transform keeps the tree, the scale and the turn. Local positions are counted from the
/// parent's pivot, as the rectangle's own corners are counted from its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>The point of the parent's rectangle that the lower-left corner follows, 0 to 1 on each axis.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);

    /// <summary>The point of the parent's rectangle that the upper-right corner follows.</summary>
    public Vector2 AnchorMax = new(0.5f, 0.5f);

    /// <summary>The rectangle's own origin: 0,0 its lower-left corner, 1,1 its upper-right.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Where the pivot lies from the point between the anchors that the pivot picks out.</summary>
    public Vector2 AnchoredPosition;

    /// <summary>The size beyond the span of the anchors; the size itself when the anchors meet.</summary>
    public Vector2 SizeDelta;

    // What the last layout placed, so the next one can tell whether anything changed.
    private Vector2 placedAnchorMin;
    private Vector2 placedAnchorMax;
    private Vector2 placedPivot;
    private Vector2 placedPosition;
    private Vector2 placedSizeDelta;
    private Vector2 writtenLocal;
    private bool placed;

    /// <summary>The rectangle as the last layout placed it, around the pivot.</summary>
    internal Rect laidOut;

    /// <summary>The rectangle of an object, added to it if it has none yet.</summary>
    public static RectTransform Of(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    /// <summary>The rectangle around the pivot, from the fields as they stand now.</summary>
    public Rect Rect => Around(Size, Pivot);

    public Vector2 Size => SizeIn(ParentRect);

    /// <summary>The rectangle in the parent's local space, where the layout puts it.</summary>
    public Rect RectInParent
    {
        get
        {
            var parent = ParentRect;
            var size = SizeIn(parent);
            var pivotAt = PivotIn(parent);
            return new Rect(pivotAt.X - Pivot.X * size.X, pivotAt.Y - Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rectangle; an object above that has none gives an empty one at its origin.</summary>
    public Rect ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>()?.Rect ?? Rect.Empty;

    /// <summary>Gives the rectangle this size, whatever the span of its anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var span = ParentRect.Size * (AnchorMax - AnchorMin);
        SizeDelta = size - span;
    }

    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));

    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    /// <summary>From this rectangle's local space to the canvas, as the last layout placed it.</summary>
    public Matrix4x4 LocalToCanvas => Canvas.RootOf(Transform) is { } root
        ? Transform.LocalToWorld * root.WorldToCanvas
        : Transform.LocalToWorld;

    /// <summary>A canvas position in this rectangle's local space.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint) =>
        Matrix4x4.Invert(LocalToCanvas, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : canvasPoint;

    internal Vector2 SizeIn(Rect parent) => parent.Size * (AnchorMax - AnchorMin) + SizeDelta;

    internal Vector2 PivotIn(Rect parent)
    {
        var min = parent.Min + parent.Size * AnchorMin;
        var max = parent.Min + parent.Size * AnchorMax;
        return min + (max - min) * Pivot + AnchoredPosition;
    }

    internal static Rect Around(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>
    /// Places the rectangle in its parent's and says whether its size or pivot changed, which is all that its
    /// children depend on. A local position that someone else moved since the last layout moves the anchored
    /// position with it.
    /// </summary>
    internal bool Place(Rect parent, bool parentChanged)
    {
        var local = Transform.LocalPosition;
        if (placed && (local.X != writtenLocal.X || local.Y != writtenLocal.Y))
            AnchoredPosition += new Vector2(local.X - writtenLocal.X, local.Y - writtenLocal.Y);
        if (placed && !parentChanged && AnchorMin == placedAnchorMin && AnchorMax == placedAnchorMax &&
            Pivot == placedPivot && AnchoredPosition == placedPosition && SizeDelta == placedSizeDelta)
            return false;
        placed = true;
        placedAnchorMin = AnchorMin;
        placedAnchorMax = AnchorMax;
        placedPivot = Pivot;
        placedPosition = AnchoredPosition;
        placedSizeDelta = SizeDelta;
        var rect = Around(SizeIn(parent), Pivot);
        var pivotAt = PivotIn(parent);
        writtenLocal = pivotAt;
        if (local.X != pivotAt.X || local.Y != pivotAt.Y)
            Transform.LocalPosition = new Vector3(pivotAt, local.Z);
        var changed = rect != laidOut;
        laidOut = rect;
        return changed;
    }

    /// <summary>Fixes the rectangle to a size that its own object decides, such as a canvas.</summary>
    internal bool PlaceAlone(Vector2 size)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        SizeDelta = size;
        var rect = Around(size, Pivot);
        var changed = rect != laidOut || !placed;
        placed = true;
        laidOut = rect;
        return changed;
    }
}
