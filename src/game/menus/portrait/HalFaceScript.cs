namespace Lamplight.Game;

/// <summary>
/// Hal's portrait on the menu screens: it turns and slides to a place of its own for each listed element that
/// opens, settles when the element has opened, and goes back to rest when it closes.
/// </summary>
public sealed partial class HalFaceScript : DCMoveUI, ChangeUIIDHandler
{
    public List<MoveGroup> moveList = [];
    public ClipPlayer? clipAnimation;

    public override void FCStart()
    {
        base.FCStart();
        if (DCScriptletController.Instance is not { } panels)
            return;
        foreach (var group in moveList)
            panels.AddChangedUIIDHandler(group.targetUIID, this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (QuitScript.applicationIsQuitting || DCScriptletController.Instance is not { } panels)
            return;
        foreach (var group in moveList)
            panels.RemoveChangedUIIDHandler(group.targetUIID, this);
    }

    public void StartOnEnabledUIID(RegisteredUIID id)
    {
        if (id == RegisteredUIID.MAIN_FOLDER || GroupOf(id) is not { } group)
            return;
        Play(group.openAnimationName);
        Slide(group.targetPosition, group.openTime, group.openEaseType);
    }

    public void EndOnEnabledUIID(RegisteredUIID id)
    {
        if (GroupOf(id) is { } group)
            Play(group.idleAnimationName);
    }

    public void StartOnDisabledUIID(RegisteredUIID id)
    {
        if (id == RegisteredUIID.MAIN_FOLDER || GroupOf(id) is not { } group)
            return;
        Play(group.closeAnimationName);
        Slide(stopPosition, group.closeTime, group.closeEaseType);
    }

    public void EndOnDisabledUIID(RegisteredUIID id) { }

    /// <summary>The group of the id, while the portrait itself is open.</summary>
    private MoveGroup? GroupOf(RegisteredUIID id)
    {
        if (!DCActive || !DCActiveInHierarchy)
            return null;
        foreach (var group in moveList)
        {
            if (group.targetUIID == id)
                return group;
        }
        return null;
    }

    private void Play(string clip)
    {
        if (clipAnimation is not null && clip.Length > 0)
            clipAnimation.Play(clip);
    }

    private void Slide(Vector2 position, float duration, Ease ease)
    {
        if (ease != Ease.Unset && rectTransform is not null)
            tween(rectTransform, position, duration, 0f, ease);
    }
}
