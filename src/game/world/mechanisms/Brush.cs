namespace Lamplight.Game;

/// <summary>What the brush pictures ask of the flags: the remembered picture and whether Hal holds the brush.</summary>
internal static class Brush
{
    public const float FadeSeconds = 0.5f;

    /// <summary>The flag of the brush, as the item in Hal's hand names it.</summary>
    public static readonly string ItemName = nameof(SaveIDWithBoolValue.ITEM_HAS_BRUSH);

    public static string RememberedName =>
        NoSceneSaveData.Instance?.getStringValue(SaveIDWithStringValue.CURRENT_PCTURE_ID) ?? "";

    public static bool IsHeld =>
        NoSceneSaveData.Instance?.getStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID) == ItemName;

    public static Tween FadeTo(SpriteRenderer renderer, float alpha) =>
        Tweens.To(renderer, SpriteTweens.Alpha, alpha, FadeSeconds).SetEase(Ease.OutExpo);
}
