namespace Lamplight.Engine;

/// <summary>Tweens of a light's strength, colour and reach; the light is their target.</summary>
public static class LightTweens
{
    public static readonly TweenProperty<Light2D, float> Intensity =
        new(static l => l.Intensity, static (l, v) => l.Intensity = v);

    public static readonly TweenProperty<Light2D, Color> Color =
        new(static l => l.Color, static (l, c) => l.Color = c);

    public static readonly TweenProperty<Light2D, float> Radius =
        new(static l => l.Radius, static (l, r) => l.Radius = r);

    public static Tween FadeTo(this Light2D light, float intensity, float duration) =>
        Tweens.To(light, Intensity, intensity, duration);
}
