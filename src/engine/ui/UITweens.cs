/*
 * Each tweenable value is a shared getter and setter pair that takes its target as an argument, so
 * one static property serves every target; the extension methods pass it to Tweens.To and return
 * the resulting tween.
 */
namespace Lamplight.Engine;

/// <summary>Tweens of the UI: a rectangle's anchored position, a graphic's colour, a group's alpha and a scroll position.</summary>
public static class UITweens
{
    public static readonly TweenProperty<RectTransform, Vector2> AnchoredPosition =
        new(static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v);

    /// <summary>
    /// In expressions inside this class, the bare name Color means this field, not the colour type,
    /// so the type's static members need a qualified name here.
    /// </summary>
    public static readonly TweenProperty<UIGraphic, Color> Color =
        new(static g => g.Color, static (g, c) => g.Color = c);

    public static readonly TweenProperty<CanvasGroup, float> Alpha =
        new(static g => g.Alpha, static (g, a) => g.Alpha = a);

    public static readonly TweenProperty<ScrollRect, float> VerticalNormalizedPosition =
        new(static s => s.VerticalNormalizedPosition, static (s, v) => s.VerticalNormalizedPosition = v);

    public static Tween MoveAnchoredTo(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(rect, AnchoredPosition, end, duration);

    public static Tween ColorTo(this UIGraphic graphic, Color end, float duration) =>
        Tweens.To(graphic, Color, end, duration);

    /// <summary>
    /// Moves only the group's own alpha: ending at 0.5 under a parent group at 0.5 draws at 0.25,
    /// unless the group ignores parent groups.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(group, Alpha, alpha, duration);

    public static Tween ScrollVerticalTo(this ScrollRect scroll, float normalized, float duration) =>
        Tweens.To(scroll, VerticalNormalizedPosition, normalized, duration);
}
