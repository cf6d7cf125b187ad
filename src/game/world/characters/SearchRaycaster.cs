namespace Lamplight.Game;

/// <summary>
/// Tap-to-search: a tap or click released on the scene picture searches the nearest searchable object under
/// it that Hal may search, as OK does for the one the search area picked.
/// </summary>
public sealed class SearchRaycaster : FCScriptlet, IPointerDownHandler, IPointerUpHandler
{
    private const float WalkingAxis = 0.2f;
    private const int MostHits = 16;

    /// <summary>The camera that draws the scene picture.</summary>
    public Camera? rtCamera;

    private readonly Collider2D[] hits = new Collider2D[MostHits];

    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = true;
    }

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (InputReceptor.Instance is not { } receptor || receptor.isLockRequest(InputRequestID.SEARCH))
            return;
        if (InputRequestBuffer.Instance is { } buffer && MathF.Abs(buffer.axisX) > WalkingAxis)
            return;
        if (rtCamera is null || Application.Host is not { } host)
            return;
        // The display knows where the picture lies in the window at the magnification it has now.
        var layout = Display.Layout(host.WindowWidth, host.WindowHeight);
        var world = rtCamera.TargetToWorld(layout.WindowToPicture(pointer.Position));
        var count = Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), hits);
        SortNearestFirst(count);
        for (var i = 0; i < count; i++)
        {
            var hit = hits[i].SceneObject;
            if (!hit.CompareTag(NCDioramaScriptlet.SEARCHABLE_TAG))
                continue;
            if (EventSequenser.Instance?.GetAliveCount(true) > 0)
                break;
            if (hit.GetComponent<ISearchable>()?.GetDioramaObject() is not { } target || !MaySearch(target))
                continue;
            receptor.Request(InputRequestID.SEARCH, false);
            Hal.Instance?.SetTarget(target);
            break;
        }
        Array.Clear(hits, 0, count);
    }

    private static bool MaySearch(NCDioramaScriptlet target)
    {
        var group = Hal.Instance?.GetSearchGroup() ?? "";
        return (target.searchGroup.Length == 0 || target.searchGroup == group) && target.isSearch;
    }

    /// <summary>Nearer colliders, of smaller depth, first; a few hits at most, so an insertion sort.</summary>
    private void SortNearestFirst(int count)
    {
        for (var i = 1; i < count; i++)
        {
            var hit = hits[i];
            var z = hit.Transform.Position.Z;
            var j = i - 1;
            for (; j >= 0 && hits[j].Transform.Position.Z > z; j--)
                hits[j + 1] = hits[j];
            hits[j + 1] = hit;
        }
    }
}
