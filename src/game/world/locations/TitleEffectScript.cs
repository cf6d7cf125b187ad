/*
 * Runs a title card from its update, in phases told apart by the running tween, isInitialize and
 * the time since startTime. The first update starts the fade-in, whose completion stamps
 * startTime; the hold and the blinking are then measured from that stamp, and the object
 * deactivates itself at the end.
 */
namespace Lamplight.Game;

/// <summary>The place's title card: it fades in, holds, blinks out and is gone, once in the component's life.</summary>
public sealed class TitleEffectScript : FCScriptlet
{
    public const string IntensityParameter = "_Intensity";

    private static readonly TweenProperty<TitleEffectScript, float> Intensity =
        new(static t => t.intensity, static (t, v) => t.intensity = v);

    public float startTime;
    public float openDuration = 3f;
    public float displayDuration = 2f;
    public float closeDuration = 1f;
    public float intensity;
    public bool isInitialize;
    public Material? target;
    public int count;
    public SpriteRenderer? renderer;

    private Action? opened;

    public override void FCStart()
    {
        base.FCStart();
        target?.SetFloat(IntensityParameter, 0f);
        opened = Opened;
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        target?.SetFloat(IntensityParameter, intensity);
        if (Tweens.IsTweening(this))
            return;
        // Reached with the flag unset only before the fade has started, since the tween carries
        // this component as its id and the check above returns while it runs.
        if (!isInitialize)
        {
            Tweens.To(this, Intensity, 1f, openDuration).SetEase(Ease.OutSine).SetId(this).OnComplete(opened!);
            return;
        }
        // With the default durations the card holds up to 2 seconds, blinks until 3, then goes
        // dark.
        var t = (float)Time.Now - startTime;
        if (t <= displayDuration)
            return;
        if (t < displayDuration + closeDuration)
        {
            // Odd counts hide the sprite and even ones show it, so the blink rate follows the
            // frame rate.
            count++;
            if (renderer is not null)
                renderer.Enabled = count % 2 == 0;
            return;
        }
        target?.SetFloat(IntensityParameter, 0f);
        if (renderer is not null)
            renderer.Enabled = false;
        SceneObject.SetActive(false);
    }

    private void Opened()
    {
        isInitialize = true;
        startTime = (float)Time.Now;
    }
}
