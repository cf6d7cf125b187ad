namespace Lamplight.Game;

/// <summary>The tweened values of a sprite that the hooks and mechanisms fade and tint.</summary>
internal static class SpriteTweens
{
    public static readonly TweenProperty<SpriteRenderer, float> Alpha =
        new(static r => r.Color.A, static (r, a) => r.Color = r.Color.WithAlpha(a));

    public static readonly TweenProperty<SpriteRenderer, Color> Color =
        new(static r => r.Color, static (r, c) => r.Color = c);
}
