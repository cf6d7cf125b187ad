namespace Lamplight.Game;

/// <summary>
/// Knows every registered UI element, opens and closes them by id, runs screen changes (close one element,
/// then open the next), and tells the subscribers of an id when it starts or ends opening or closing.
/// </summary>
public partial class DCScriptletController : FCSingletonScriptlet<DCScriptletController>
{
    private static readonly Action<ChangeUIIDHandler, RegisteredUIID> StartOnEnabled =
        static (h, id) => h.StartOnEnabledUIID(id);
    private static readonly Action<ChangeUIIDHandler, RegisteredUIID> EndOnEnabled =
        static (h, id) => h.EndOnEnabledUIID(id);
    private static readonly Action<ChangeUIIDHandler, RegisteredUIID> StartOnDisabled =
        static (h, id) => h.StartOnDisabledUIID(id);
    private static readonly Action<ChangeUIIDHandler, RegisteredUIID> EndOnDisabled =
        static (h, id) => h.EndOnDisabledUIID(id);

    // Elements in registration order; one that goes while the list is walked leaves when the walk ends.
    private readonly DeferredList<DCScriptlet> lineup = new();
    private readonly Dictionary<RegisteredUIID, HandlerList<ChangeUIIDHandler>> changeUIIDHandlers =
        new(RegisteredUIIDComparer.Default);

    /// <summary>The whole tree has been reset once, on the first frame.</summary>
    public bool initialize { get; private set; }

    /// <summary>The element whose closing a screen change waits for; UNKNOWN when none is pending.</summary>
    public RegisteredUIID transitionUIID { get; private set; } = RegisteredUIID.UNKNOWN;

    public RegisteredUIID nextUIID { get; private set; } = RegisteredUIID.UNKNOWN;

    internal int LineUpCount => lineup.Count;

    public override void FCAwake()
    {
        base.FCAwake();
        foreach (var id in Enum.GetValues<RegisteredUIID>())
            changeUIIDHandlers[id] = new HandlerList<ChangeUIIDHandler>();
    }

    public override void FCStart()
    {
        if (onLog)
            Log.Info("FCStart DCScriptletController", this);
        base.FCStart();
    }

    // Elements open by default open now; one under a parent that passes nothing down keeps its scene state.
    public override void FCUpdate()
    {
        base.FCUpdate();
        if (initialize)
            return;
        noticeResetActive(RegisteredUIID.ROOT, true);
        initialize = true;
    }

    /// <summary>
    /// Registers an element; after the first frame it is reset at once, under its parent as that stands now, or
    /// as under a visible one when the parent is the root or not registered.
    /// </summary>
    public void AddLineUp(DCScriptlet scriptlet)
    {
        if (onLog)
            Log.Info("AddLineUp " + scriptlet.selfUIID, this);
        lineup.Add(scriptlet);
        if (initialize)
            scriptlet.ResetActive(Find(scriptlet.parentUIID) is not { } parent || parent.IsValid());
    }

    public void RemoveLineUp(DCScriptlet scriptlet) => lineup.Remove(scriptlet);

    /// <summary>
    /// Opens the element of the id from its default state under a visible parent and gives its opening time, or
    /// closes it and gives its closing time; an id no element has gives 0.
    /// </summary>
    public float ChangeActive(RegisteredUIID id, bool active)
    {
        if (Find(id) is not { } element)
            return 0f;
        if (!active)
        {
            element.SetDCActive(false);
            return element.closeDuration;
        }
        element.ResetActive(true);
        element.SetDCActive(true);
        return element.openDuration;
    }

    /// <summary>Flips the element's open state and gives the time that takes; an id no element has gives 0.</summary>
    public float ToggleActive(RegisteredUIID id)
    {
        if (Find(id) is not { } element)
            return 0f;
        var active = !element.DCActive;
        if (onLog)
            Log.Info("DCScriptletController ChangeActive " + id + " " + (active ? "True" : "False"), this);
        element.SetDCActive(active);
        return active ? element.openDuration : element.closeDuration;
    }

    public void ResetActive(RegisteredUIID id)
    {
        if (Find(id) is { } element)
            ResetActive(element);
    }

    public void ResetActive(DCScriptlet element)
    {
        if (onLog)
            Log.Info("DCScriptletController RecetActive", this);
        element.ResetActive(true);
    }

    /// <summary>Whether the element of the id is open (from the start of its opening) and visible.</summary>
    public bool IsActive(RegisteredUIID id) => Find(id)?.IsValid() ?? false;

    /// <summary>
    /// Locks input, closes the parent and opens the next element the moment the parent's object turns off;
    /// gives the parent's closing time plus the next element's opening time. A second change replaces a pending one.
    /// </summary>
    public float ChangeScreen(RegisteredUIID parentUIID, RegisteredUIID openUIID)
    {
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.INVALID);
        transitionUIID = parentUIID;
        nextUIID = openUIID;
        var close = ChangeActive(parentUIID, false);
        return close + (Find(openUIID)?.openDuration ?? 0f);
    }

    /// <summary>An element's object turned off: the pending screen change opens its next element.</summary>
    public void CallbackDisable(RegisteredUIID id)
    {
        if (id == RegisteredUIID.UNKNOWN || id != transitionUIID)
            return;
        ChangeActive(nextUIID, true);
        transitionUIID = RegisteredUIID.UNKNOWN;
        nextUIID = RegisteredUIID.UNKNOWN;
    }

    public RegisteredUIID GetTransitionID() => transitionUIID;

    public RegisteredUIID GetNextID() => nextUIID;

    public void DestroyUI(RegisteredUIID id)
    {
        if (Find(id) is { } element)
            Destroy(element.SceneObject);
    }

    /// <summary>Restart teardown: the objects of every registered element go.</summary>
    public void DestroyObjects()
    {
        for (var i = 0; i < lineup.Count; i++)
        {
            var element = lineup[i];
            if (Alive(element))
                Destroy(element.SceneObject);
        }
    }

    private DCScriptlet? Find(RegisteredUIID id)
    {
        for (var i = 0; i < lineup.Count; i++)
        {
            var element = lineup[i];
            if (element.selfUIID == id && Alive(element))
                return element;
        }
        return null;
    }
}
