/*
 * Tweens the volume of one audio source from its present level down to zero when an event calls
 * it.
 */
namespace Lamplight.Game;

/// <summary>Lets an event fade a scene sound out.</summary>
public sealed class AudioExternalMethods : NCScriptlet
{
    private static readonly TweenProperty<AudioSource, float> Volume =
        new(static s => s.Volume, static (s, v) => s.Volume = v);

    public AudioSource? source;

    /// <summary>Seconds.</summary>
    public int fadeoutTime;

    /// <summary>
    /// Null leaves the tween on its default easing.
    /// </summary>
    public Curve? fadeoutEase;

    public void FadeOut()
    {
        if (source is null)
            return;
        var tween = Tweens.To(source, Volume, 0f, fadeoutTime);
        if (fadeoutEase is not null)
            tween.SetEase(fadeoutEase);
    }
}
