namespace Lamplight.Game;

/// <summary>
/// A sliding button that stays locked until its story flag is set, and holds its place while the screen change it
/// started closes it.
/// </summary>
public abstract class UnlockableButton : DCMoveUI
{
    /// <summary>The flag that unlocks the button; UNSET unlocks it from the start.</summary>
    public SaveIDWithBoolValue releaseKey = SaveIDWithBoolValue.UNSET;

    /// <summary>Unlocked, for good.</summary>
    public bool released;

    /// <summary>The button started the change that closes its screen, so it holds its place meanwhile.</summary>
    public bool selected;

    private RequestRegistration? registration;

    protected RequestRegistration Registration => registration ??= new RequestRegistration(this);

    public override void FCStart()
    {
        base.FCStart();
        if (releaseKey == SaveIDWithBoolValue.UNSET)
            released = true;
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        registration?.Remove();
    }

    public override void DCReset()
    {
        base.DCReset();
        selected = false;
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        if (selected)
            setPositionLock(true);
        base.DCStartOnDisable(isCancel);
    }

    /// <summary>Unlocks the button when its flag has been set; says whether it is unlocked.</summary>
    protected bool ReleaseByFlag()
    {
        if (!released && StoryFlags.IsTrue(releaseKey))
            released = true;
        return released;
    }

    /// <summary>A locked button closes again at once and hides its object.</summary>
    protected void HideWhileLocked()
    {
        if (released)
            return;
        SetDCActive(false);
        SceneObject.SetActive(false);
    }
}
