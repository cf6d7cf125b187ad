namespace Lamplight.Game;

/// <summary>
/// A world object that a UI element's opening and closing move between two local positions, with an optional
/// particle system and sprite fade-in. Its moves overlap rather than stop each other.
/// </summary>
public class DCMoveObject : DCScriptlet
{
    private static readonly TweenProperty<SpriteRenderer, float> Alpha =
        new(static r => r.Color.A, static (r, a) => r.Color = r.Color with { A = a });

    public Vector3 startPosition;
    public Vector3 stopPosition;
    public ParticleEmitter? particle;

    /// <summary>Never moves back to the start position: not on reset, close nor cancel.</summary>
    public bool noBack;

    public bool useFadeIn;
    public float fadeInTime;
    public Ease fadeInEase = Ease.Linear;

    public SpriteRenderer? renderer;

    public override void DCReset()
    {
        base.DCReset();
        if (!noBack)
            MoveTo(startPosition, 0f);
        if (useFadeIn && renderer is not null)
            renderer.Color = new Color(1f, 1f, 1f, 0f);
    }

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        if (!isCancel)
        {
            MoveTo(stopPosition, openDuration);
            particle?.Play();
        }
        if (useFadeIn && renderer is not null)
            Tweens.To(renderer, Alpha, 1f, fadeInTime).SetEase(fadeInEase);
    }

    public override void DCCancelOnEnable(float returnTime)
    {
        base.DCCancelOnEnable(returnTime);
        if (!noBack)
            MoveTo(startPosition, returnTime);
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        base.DCStartOnDisable(isCancel);
        if (isCancel)
            return;
        if (!noBack)
            MoveTo(startPosition, closeDuration);
        particle?.Stop();
    }

    public override void DCCancelOnDisable(float returnTime)
    {
        base.DCCancelOnDisable(returnTime);
        if (!noBack)
            MoveTo(stopPosition, returnTime);
    }

    private void MoveTo(Vector3 position, float duration) => Transform.MoveLocalTo(position, duration);
}
