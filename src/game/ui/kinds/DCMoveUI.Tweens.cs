namespace Lamplight.Game;

public partial class DCMoveUI
{
    /// <summary>
    /// Slides the rectangle's anchored position to the position so that the move ends <paramref name="duration"/>
    /// seconds from now, starting after the delay; earlier slides of the rectangle stop.
    /// </summary>
    public static void tween(RectTransform rect, Vector2 position, float duration, float delay, Ease ease)
    {
        Tweens.Kill(rect);
        rect.MoveAnchoredTo(position, MathF.Max(0f, duration - delay)).SetDelay(delay).SetEase(ease).SetId(rect);
    }

    public static void tweenColor(UIImage? image, Color color, float duration, float delay, Ease ease) =>
        ColorOf(image, color, duration, delay, ease);

    public static void tweenColor(UIText? text, Color color, float duration, float delay, Ease ease) =>
        ColorOf(text, color, duration, delay, ease);

    public static void tweenColor(CanvasGroup? group, float alpha, float duration, float delay, Ease ease)
    {
        if (ease == Ease.Unset || group is null)
            return;
        Tweens.Kill(group);
        group.FadeTo(alpha, MathF.Max(0f, duration - delay)).SetDelay(delay).SetEase(ease).SetId(group);
    }

    private static void ColorOf(UIGraphic? graphic, Color color, float duration, float delay, Ease ease)
    {
        if (ease == Ease.Unset || graphic is null)
            return;
        Tweens.Kill(graphic);
        graphic.ColorTo(color, MathF.Max(0f, duration - delay)).SetDelay(delay).SetEase(ease).SetId(graphic);
    }
}
