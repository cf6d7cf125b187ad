/*
 * Replaces the alpha of a UI text's colour through WithAlpha.
 */
namespace Dunmar.DunmarUtils;

public static class TextExtensions
{
    public static void SetAlpha(this UIText text, float alpha) => text.Color = text.Color.WithAlpha(alpha);
}
