namespace Lamplight.Game;

/// <summary>A scroll view that starts at its top and scrolls by itself when a timeline or a button calls it.</summary>
public class AutoScrollExternalMethod : FCScriptlet
{
    public ScrollRect? scrollRect;
    public float toNomalizedPos = 1f;
    public float duration = 1f;
    public Ease curve;

    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = true;
    }

    public override void FCStart()
    {
        base.FCStart();
        if (scrollRect is not null)
            scrollRect.VerticalNormalizedPosition = 1f;
    }

    public void Scroll()
    {
        if (scrollRect is null)
            return;
        Tweens.Kill(scrollRect);
        scrollRect.ScrollVerticalTo(toNomalizedPos, duration).SetEase(curve).SetId(scrollRect);
    }
}
