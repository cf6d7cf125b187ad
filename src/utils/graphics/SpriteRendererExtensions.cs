/*
 * Sets a sprite renderer's alpha by writing its whole colour back.
 */
namespace Dunmar.DunmarUtils;

public static class SpriteRendererExtensions
{
    public static void SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color.WithAlpha(alpha);
}
