namespace Lamplight.Game;

/// <summary>
/// The area that moves with Hal and picks, each physics step of free exploring, the searchable object that OK
/// would search: the one whose marker is horizontally nearest, in his search group and not too far behind the
/// way he faces. The search icon glides to the choice and fades in and out with it.
/// </summary>
public class SearchAreaScript : FCScriptlet, IVoidRequestHandler
{
    private const float GlideSeconds = 0.25f;
    private const string EnterLine = "Search object entered: ";
    private const string ExitLine = "Search object left: ";

    /// <summary>The searchable objects inside, in order of entry; one may be here more than once.</summary>
    public List<NCDioramaScriptlet> searchList = [];

    public UIImage? searchIcon;
    public CanvasGroup? canvasGroup;

    /// <summary>How far behind the way Hal faces a marker may lie, in world units.</summary>
    public int THRETHHOLD = 12;

    /// <summary>The last physics step was one of free exploring.</summary>
    public bool isSearching;

    public NCDioramaScriptlet? currentFocusObject;

    private readonly SearchFade iconFade = new();

    public override void FCStart() => InputReceptor.Instance?.AddVoidHandler(InputRequestID.OK, this);

    public override void FCOnDestroy()
    {
        if (!QuitScript.applicationIsQuitting)
            InputReceptor.Instance?.RemoveVoidHandler(InputRequestID.OK, this);
    }

    public override void FCOnSceneUnloaded(Scene scene) => searchList.Clear();

    protected override void OnHostTriggerEnter(Collider2D other)
    {
        if (onLog && Log.IsOn)
            Log.Info(EnterLine, other.Name, this);
        if (DioramaOf(other) is { } diorama)
            searchList.Add(diorama);
    }

    protected override void OnHostTriggerExit(Collider2D other)
    {
        if (onLog && Log.IsOn)
            Log.Info(ExitLine, other.Name, this);
        if (DioramaOf(other) is not { } diorama)
            return;
        searchList.Remove(diorama);
        if (currentFocusObject == diorama)
            currentFocusObject = null;
    }

    public override void FCFixedUpdate()
    {
        var hal = Hal.Instance;
        if (hal is not null && hal.isBlueShoesWait)
        {
            if (canvasGroup is not null)
                canvasGroup.Alpha = 0f;
            return;
        }
        if (IsExploring())
        {
            if (!isSearching && currentFocusObject is not null && !currentFocusObject.isHide())
                FadeIcon(1f);
            isSearching = true;
            SetNearestObject();
            return;
        }
        currentFocusObject = null;
        FadeIcon(0f);
        isSearching = false;
    }

    /// <summary>Chooses the object and moves the icon with the choice.</summary>
    public void SetNearestObject()
    {
        var hal = Hal.Instance;
        if (hal is null)
            return;
        var old = currentFocusObject;
        var p = hal.Transform.Position.AsVector2();
        currentFocusObject = Nearest(hal, p);
        var chosen = currentFocusObject;
        if (chosen != old)
        {
            if (chosen is null || chosen.isHide())
            {
                FadeIcon(0f);
                return;
            }
            if (old is null || old.isHide())
            {
                FadeIcon(1f);
                PlaceIcon(p);
            }
        }
        else
        {
            if (chosen is null || chosen.isHide() || Tweens.IsTweening(this))
                return;
            PlaceIcon(chosen.GetMarkerPosition());
            if (canvasGroup is not null && canvasGroup.Alpha != 0f)
                return;
            FadeIcon(1f);
        }
        if (searchIcon is not null)
        {
            searchIcon.Transform.MoveTo(new Vector3(chosen.GetMarkerPosition(), 0f), GlideSeconds)
                .SetEase(Ease.OutExpo).SetId(this);
        }
    }

    /// <summary>OK while exploring searches the choice: Hal goes to it.</summary>
    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (!IsExploring() || currentFocusObject is not { } target)
            return;
        InputReceptor.Instance?.Request(InputRequestID.SEARCH, false);
        Hal.Instance?.SetTarget(target);
    }

    // On a tie the object that came in first stays chosen.
    private NCDioramaScriptlet? Nearest(Hal hal, Vector2 p)
    {
        var facing = Facing(hal.currentState);
        var group = hal.GetSearchGroup();
        NCDioramaScriptlet? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in searchList)
        {
            if (candidate.searchGroup.Length > 0 && candidate.searchGroup != group)
                continue;
            var mx = candidate.GetMarkerPosition().X;
            if ((facing > 0 && mx < p.X - THRETHHOLD) || (facing < 0 && mx > p.X + THRETHHOLD) || !candidate.isSearch)
                continue;
            var distance = MathF.Abs(p.X - mx);
            if (distance < bestDistance)
                (best, bestDistance) = (candidate, distance);
        }
        return best;
    }

    private static int Facing(CharactorState state) => state switch
    {
        CharactorState.HAL_LEFT_IDLE or CharactorState.HAL_LEFT_WALK => -1,
        CharactorState.HAL_RIGHT_IDLE or CharactorState.HAL_RIGHT_WALK => 1,
        _ => 0,
    };

    private static bool IsExploring() => InputReceptor.Instance?.GetLockPattern() == RequestLockPatternID.SEARCH;

    private static NCDioramaScriptlet? DioramaOf(Collider2D other) =>
        other.CompareTag(NCDioramaScriptlet.SEARCHABLE_TAG) ? other.GetComponent<ISearchable>()?.GetDioramaObject() : null;

    private void PlaceIcon(Vector2 point)
    {
        if (searchIcon is not null)
            searchIcon.Transform.Position = new Vector3(point, 0f);
    }

    private void FadeIcon(float alpha)
    {
        if (canvasGroup is not null)
            iconFade.Toward(canvasGroup, alpha);
    }
}
