namespace Lamplight.Game;

/// <summary>
/// The words of the search key, shown only while something is in front of Hal for OK to search: they fade in
/// and out with the search area's choice, as its icon does. The group is the object's own.
/// </summary>
public sealed class SearchTargetHint : FCScriptlet
{
    public const float FadeSeconds = 0.4f;

    private CanvasGroup? group;

    private SearchAreaScript? area;

    // The alpha of the fade under way, so that one already going there is left to finish.
    private float fadingTo = -1f;

    public override void FCAwake()
    {
        base.FCAwake();
        group = GetComponent<CanvasGroup>();
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (group is null)
            return;
        var shown = Area()?.currentFocusObject is { } target && !target.isHide();
        group.BlocksRaycasts = shown;
        var alpha = shown ? 1f : 0f;
        if (Tweens.IsTweening(group) ? alpha == fadingTo : group.Alpha == alpha)
            return;
        fadingTo = alpha;
        Tweens.Kill(group);
        Tweens.To(group, UITweens.Alpha, alpha, FadeSeconds).SetEase(Ease.OutExpo).SetId(group);
    }

    // Looked up once Hal is there, and again should his area ever go.
    private SearchAreaScript? Area()
    {
        if (area is null || !EngineObject.Alive(area))
            area = Hal.Instance?.GetComponentInChildren<SearchAreaScript>();
        return area;
    }
}
