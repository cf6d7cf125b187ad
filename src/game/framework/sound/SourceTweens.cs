namespace Lamplight.Game;

/// <summary>Fades and glides of a sound source; the source is the tween's target.</summary>
public static class SourceTweens
{
    public static readonly TweenProperty<AudioSource, float> Volume =
        new(static s => s.Volume, static (s, v) => s.Volume = v);

    public static readonly TweenProperty<AudioSource, float> Pitch =
        new(static s => s.Pitch, static (s, p) => s.Pitch = p);

    /// <summary>Fades the source to the volume; the source is also the tween's id.</summary>
    public static Tween FadeTo(this AudioSource source, float volume, float duration, Ease ease) =>
        Tweens.To(source, Volume, volume, duration).SetEase(ease).SetId(source);
}
