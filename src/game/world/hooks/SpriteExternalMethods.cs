namespace Lamplight.Game;

/// <summary>Fades and tints the sprite of its own object on an event's call.</summary>
public sealed class SpriteExternalMethods : FCScriptlet
{
    public const float DefaultSeconds = 0.5f;

    public SpriteRenderer? sprite;
    public float fadeinTime = DefaultSeconds;
    public Ease fadeinEase = Ease.OutExpo;
    public float fadeoutTime = DefaultSeconds;
    public Ease fadeoutEase = Ease.OutExpo;
    public float colorChangeTime = DefaultSeconds;
    public Ease colorChangeEase = Ease.OutExpo;
    public Color toColor = Color.White;

    /// <summary>The sprite's colour at start, where <see cref="ReturnColor"/> goes back to.</summary>
    public Color defaultColor = Color.White;

    public override void FCAwake() => isStartOnly = true;

    public override void FCStart()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null)
            defaultColor = sprite.Color;
    }

    // A fade always runs its whole way, whatever the alpha was; none of these stops an earlier one.
    public void FadeOut() => Fade(1f, 0f, fadeoutTime, fadeoutEase);

    public void FadeIn() => Fade(0f, 1f, fadeinTime, fadeinEase);

    public void ChangeColor() => TintTo(toColor);

    public void ReturnColor() => TintTo(defaultColor);

    private void Fade(float from, float to, float seconds, Ease ease)
    {
        if (sprite is { } target)
            Tweens.To(target, SpriteTweens.Alpha, to, seconds).From(from).SetEase(ease);
    }

    private void TintTo(Color color)
    {
        if (sprite is { } target)
            Tweens.To(target, SpriteTweens.Color, color, colorChangeTime).SetEase(colorChangeEase);
    }
}
