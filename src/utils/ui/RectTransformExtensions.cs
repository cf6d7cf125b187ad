namespace Dunmar.DunmarUtils;

/// <summary>
/// One value of a UI rectangle at a time. The lower offset is the lower-left corner counted from the lower
/// anchor, the upper offset the upper-right corner counted from the upper anchor; moving one corner keeps the other.
/// </summary>
public static class RectTransformExtensions
{
    public static void SetAnchoredPositionX(this RectTransform rect, float value) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { X = value };

    public static void SetAnchoredPositionY(this RectTransform rect, float value) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = value };

    public static void SetLeft(this RectTransform rect, float value) => SetLowerOffset(rect, LowerOffset(rect) with { X = value });

    public static void SetBottom(this RectTransform rect, float value) => SetLowerOffset(rect, LowerOffset(rect) with { Y = value });

    /// <summary>The upper offset's x, as it stands: a positive value moves the right edge outward.</summary>
    public static void SetRight(this RectTransform rect, float value) => SetUpperOffset(rect, UpperOffset(rect) with { X = value });

    public static void SetTop(this RectTransform rect, float value) => SetUpperOffset(rect, UpperOffset(rect) with { Y = value });

    private static Vector2 LowerOffset(RectTransform rect) => rect.AnchoredPosition - rect.SizeDelta * rect.Pivot;

    private static Vector2 UpperOffset(RectTransform rect) => rect.AnchoredPosition + rect.SizeDelta * (Vector2.One - rect.Pivot);

    private static void SetLowerOffset(RectTransform rect, Vector2 value)
    {
        var shift = value - LowerOffset(rect);
        rect.SizeDelta -= shift;
        rect.AnchoredPosition += shift * (Vector2.One - rect.Pivot);
    }

    private static void SetUpperOffset(RectTransform rect, Vector2 value)
    {
        var shift = value - UpperOffset(rect);
        rect.SizeDelta += shift;
        rect.AnchoredPosition += shift * rect.Pivot;
    }
}
