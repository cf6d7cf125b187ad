namespace Lamplight.Engine;

/// <summary>
/// A row or a column: the active child rectangles follow one another in order, each at its own size, with
/// spacing between them and padding inside the edges, and the group can grow along its direction to hold them.
/// It ties each child to its own upper-left corner.
/// </summary>
public sealed class LayoutGroup : Component
{
    private static readonly Vector2 UpperLeft = new(0f, 1f);

    public LayoutDirection Direction;
    public LayoutAlignment Alignment;
    public float Spacing;
    public float PaddingLeft;
    public float PaddingRight;
    public float PaddingTop;
    public float PaddingBottom;

    /// <summary>Sizes the group along its direction to what it holds, padding included.</summary>
    public bool FitContent;

    private bool IsColumn => Direction == LayoutDirection.Column;

    /// <summary>The length along the direction that the active children need.</summary>
    private float ContentLength
    {
        get
        {
            var length = IsColumn ? PaddingTop + PaddingBottom : PaddingLeft + PaddingRight;
            var count = 0;
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                if (Laid(Transform.GetChild(i)) is not { } child)
                    continue;
                length += IsColumn ? child.SizeDelta.Y : child.SizeDelta.X;
                count++;
            }
            return count > 1 ? length + Spacing * (count - 1) : length;
        }
    }

    internal void Fit(RectTransform own, Rect parent)
    {
        var span = parent.Size * (own.AnchorMax - own.AnchorMin);
        var length = ContentLength;
        own.SizeDelta = IsColumn ? own.SizeDelta with { Y = length - span.Y } : own.SizeDelta with { X = length - span.X };
    }

    /// <summary>Sets each child's anchors and position inside the group's rectangle.</summary>
    internal void Arrange(Rect own)
    {
        var corner = new Vector2(own.X, own.YMax);
        var cursor = IsColumn ? own.YMax - PaddingTop : own.X + PaddingLeft;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Laid(Transform.GetChild(i)) is not { } child)
                continue;
            var size = child.SizeDelta;
            float left, top;
            if (IsColumn)
            {
                top = cursor;
                left = Across(own.X + PaddingLeft, own.XMax - PaddingRight, size.X);
                cursor -= size.Y + Spacing;
            }
            else
            {
                left = cursor;
                top = own.YMax - PaddingTop - Across(0f, own.Height - PaddingTop - PaddingBottom, size.Y);
                cursor += size.X + Spacing;
            }
            child.AnchorMin = UpperLeft;
            child.AnchorMax = UpperLeft;
            var pivotAt = new Vector2(left + child.Pivot.X * size.X, top - (1f - child.Pivot.Y) * size.Y);
            child.AnchoredPosition = pivotAt - corner;
        }
    }

    /// <summary>Where a length starts between two edges, by the alignment.</summary>
    private float Across(float start, float end, float length) => Alignment switch
    {
        LayoutAlignment.Middle => start + (end - start - length) * 0.5f,
        LayoutAlignment.End => end - length,
        _ => start,
    };

    private static RectTransform? Laid(Transform child) =>
        child.SceneObject.ActiveSelf ? child.SceneObject.GetComponent<RectTransform>() : null;
}
