namespace Lamplight.Game;

/// <summary>
/// A UI element: opened and closed by its id over a fixed time, a close that interrupts an opening running back
/// from where it stood, and its visibility passed down to the elements placed under its id. What it shows while
/// it opens or closes is up to the kind of element; this base keeps the timing and calls the hooks. Scene data
/// leaves its object active, so that it registers: the first frame hides whatever is closed by default.
/// </summary>
public partial class DCScriptlet : FCScriptlet
{
    public RegisteredUIID parentUIID = RegisteredUIID.ROOT;

    public RegisteredUIID selfUIID = RegisteredUIID.UNKNOWN;

    /// <summary>When off, the elements whose parent id is this element's id follow its visibility.</summary>
    public bool dontHaveChild = true;

    /// <summary>The element itself is open or opening; as scene data sets it, the state a reset returns to.</summary>
    public bool DCActive;

    public float openDuration;

    public float closeDuration;

    /// <summary>The open state a reset returns to: <see cref="DCActive"/> as the scene data set it.</summary>
    public bool DefaultActive { get; private set; }

    /// <summary>Every element above this one in the id tree is visible.</summary>
    public bool DCActiveInHierarchy { get; private set; }

    public bool opening { get; private set; }

    public bool closing { get; private set; }

    /// <summary>The game time at which the running opening started.</summary>
    public float openTime { get; private set; }

    public float closeTime { get; private set; }

    /// <summary>How far the opening had come when a closing last reversed it.</summary>
    public float openingTimePos { get; private set; }

    /// <summary>How far the closing had come when an opening last reversed it.</summary>
    public float closingTimePos { get; private set; }

    protected bool fcstarted { get; private set; }

    /// <summary>Open, and every element above it visible, and the component running.</summary>
    public bool IsValid() => DCActive && DCActiveInHierarchy && IsActiveAndEnabled;

    public bool checkOnEnable() => DCActiveInHierarchy && DCActive;

    public bool checkOnDisable() => !checkOnEnable();

    /// <summary>Flips the element of the parent id; buttons bind it in scene data.</summary>
    public void SwichingSelf() => DCScriptletController.Instance?.ToggleActive(parentUIID);

    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = true;
        DefaultActive = DCActive;
    }

    public override void FCStart()
    {
        base.FCStart();
        DCScriptletController.Instance?.AddLineUp(this);
        fcstarted = true;
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (!QuitScript.applicationIsQuitting)
            DCScriptletController.Instance?.RemoveLineUp(this);
    }

    // Something that turns the object on from outside opens the element.
    protected override void OnHostEnable()
    {
        if (fcstarted)
            SetDCActive(true);
    }

    // The end of a screen change's closing is the moment its object turns off, however that came about.
    protected override void OnHostDisable()
    {
        if (QuitScript.applicationIsQuitting)
            return;
        DCScriptletController.Instance?.CallbackDisable(selfUIID);
    }

    public virtual void DCReset() { }

    /// <summary>An opening starts; isCancel when it reverses a closing.</summary>
    public virtual void DCStartOnEnable(bool isCancel) { }

    public virtual void DCEndOnEnable() { }

    /// <summary>An opening is reversed into a closing that takes <paramref name="returnTime"/> seconds.</summary>
    public virtual void DCCancelOnEnable(float returnTime) { }

    /// <summary>A closing starts; isCancel when it reverses an opening.</summary>
    public virtual void DCStartOnDisable(bool isCancel) { }

    public virtual void DCEndOnDisable() { }

    /// <summary>A closing is reversed into an opening that takes <paramref name="returnTime"/> seconds.</summary>
    public virtual void DCCancelOnDisable(float returnTime) { }
}
