namespace Lamplight.Game;

/// <summary>
/// Fades a sprite that would stand in Hal's way, such as a wall or a roof in front of him, by the layer and the
/// search group of the ground he stands on, or on a hook's orders.
/// </summary>
public class SpriteAlphaControllScript : FCScriptlet
{
    private static readonly TweenProperty<SpriteRenderer, float> Alpha =
        new(static r => r.Color.A, static (r, a) => r.Color = r.Color.WithAlpha(a));

    public SpriteRenderer? renderer;
    public float duration = 0.5f;

    /// <summary>The alpha it fades to.</summary>
    public float alphaLevel;

    /// <summary>The layers on which Hal sees it.</summary>
    public int targetLayers;

    /// <summary>A search group from which Hal does not see it; empty for none.</summary>
    public string targetGroup = "";

    /// <summary>Its alpha while shown.</summary>
    public float alpha;

    public bool isVisible = true;

    /// <summary>A hook decides, not Hal's ground.</summary>
    public bool isForce;

    private Action? markVisible;
    private float fadingTo = -1f;

    public override void FCAwake()
    {
        renderer = GetComponent<SpriteRenderer>();
        if (renderer is not null)
            alpha = renderer.Color.A;
    }

    public override void FCUpdate()
    {
        var hal = Hal.Instance;
        if (renderer is null || isForce || hal is null)
            return;
        var hidden = (targetLayers & (1 << hal.GetFootLayer())) == 0
            || (targetGroup.Length > 0 && targetGroup == hal.GetSearchGroup());
        if (hidden)
            Invisible();
        else
            Visible();
        if (isVisible)
            alpha = renderer.Color.A;
    }

    /// <summary>Fades out, from wherever the alpha is now; called again each frame while hidden.</summary>
    public void Invisible()
    {
        isVisible = false;
        FadeTo(alphaLevel);
    }

    public void Visible()
    {
        if (!isVisible)
            FadeTo(alpha, markVisible ??= MarkVisible);
    }

    public void ForceVisible()
    {
        isForce = true;
        FadeTo(alpha, markVisible ??= MarkVisible);
    }

    public void ForceInvisible()
    {
        isVisible = false;
        isForce = true;
        FadeTo(alphaLevel);
    }

    public void FinishForceMode() => isForce = false;

    private void MarkVisible() => isVisible = true;

    // Asked again every frame while hidden, a fade already on its way to the same alpha goes on, and a sprite
    // already there is left alone.
    private void FadeTo(float target, Action? done = null)
    {
        if (renderer is null)
            return;
        var running = Tweens.IsTweening(this);
        if (running && target == fadingTo)
            return;
        if (!running && renderer.Color.A == target)
        {
            done?.Invoke();
            return;
        }
        fadingTo = target;
        Tweens.Kill(this);
        var fade = Tweens.To(renderer, Alpha, target, duration).SetEase(Ease.OutExpo).SetId(this);
        if (done is not null)
            fade.OnComplete(done);
    }
}
