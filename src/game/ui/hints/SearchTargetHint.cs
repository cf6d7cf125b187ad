namespace Lamplight.Game;

/// <summary>
/// The words of the search key, shown only while something is in front of Hal for OK to search: they fade in
/// and out with the search area's choice, as its icon does. The group is the object's own.
/// </summary>
public sealed class SearchTargetHint : FCScriptlet
{
    private readonly SearchFade fade = new();

    private CanvasGroup? group;

    private SearchAreaScript? area;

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
        fade.Toward(group, shown ? 1f : 0f);
    }

    // Looked up once Hal is there, and again should his area ever go.
    private SearchAreaScript? Area()
    {
        if (area is null || !EngineObject.Alive(area))
            area = Hal.Instance?.GetComponentInChildren<SearchAreaScript>();
        return area;
    }
}
