namespace Lamplight.Game;

/// <summary>
/// What the in-game list menus share: the requests they take from the start of their opening to the end of
/// their closing, the guard that lets a request act only while the menu is open in its own lock pattern, and
/// the steps of the centred row, which is the selection.
/// </summary>
public abstract class ListMenuOperator : DCScriptlet, IVoidRequestHandler
{
    /// <summary>The time of a scroll to a tapped row and of the opening's scroll.</summary>
    public const float TapScroll = 0.25f;

    [CommonSound]
    public const string FitSound = "scroll_fit";

    public ListScroller? controller;

    /// <summary>Shown in place of the list while it has no row.</summary>
    public SceneObject? emptyNotice;

    /// <summary>The frame that marks the centred row, hidden while there is none.</summary>
    public UIImage? selectionFrame;

    /// <summary>The row last asked for.</summary>
    public int targetIndex;

    /// <summary>The centred row.</summary>
    public int selectIndex;

    protected abstract RequestLockPatternID LockPattern { get; }

    /// <summary>The void requests the menu takes.</summary>
    protected abstract InputRequestID[] VoidRequests { get; }

    /// <summary>The request a tap on a row sends, with a string naming the row; none for a menu without.</summary>
    protected virtual InputRequestID? RowRequest => null;

    protected abstract int RowCount { get; }

    public abstract void Request(InputRequestID requestKey, bool isLoop);

    public virtual void SetPosition(int target, float duration)
    {
        targetIndex = target;
        controller?.ScrollTo(target, duration);
    }

    protected void AddHandlers()
    {
        if (InputReceptor.Instance is not { } receptor)
            return;
        if (RowRequest is { } id && this is IStringRequestHandler rows)
            receptor.AddStringHandler(id, rows);
        foreach (var request in VoidRequests)
            receptor.AddVoidHandler(request, this);
    }

    protected void RemoveHandlers()
    {
        if (QuitScript.applicationIsQuitting || InputReceptor.Instance is not { } receptor)
            return;
        if (RowRequest is { } id && this is IStringRequestHandler rows)
            receptor.RemoveStringHandler(id, rows);
        foreach (var request in VoidRequests)
            receptor.RemoveVoidHandler(request, this);
    }

    /// <summary>The menu is open and input is in its lock pattern.</summary>
    protected bool MayAct() => IsValid() && InputReceptor.Instance?.GetLockPattern() == LockPattern;

    /// <summary>Scrolls one row, or to an end, for a step request; gives false for a request that is no step.</summary>
    protected bool Step(InputRequestID requestKey, float stepDuration, float endDuration)
    {
        var target = ListSteps.Target(requestKey, selectIndex, RowCount);
        if (target < 0 || RowCount == 0)
            return target >= 0;
        var duration = requestKey is InputRequestID.UP or InputRequestID.DOWN ? stepDuration : endDuration;
        SetPosition(target, duration);
        return true;
    }

    /// <summary>A tap on a row: the selected row is confirmed with OK, another is scrolled to.</summary>
    protected void TapRow(int row)
    {
        if (row < 0)
            return;
        if (row == selectIndex)
            InputReceptor.Instance?.Request(InputRequestID.OK, false);
        else
            SetPosition(row, TapScroll);
    }

    /// <summary>Shows the rows with the selection's picture, or the empty notice in their place; false for an empty list.</summary>
    protected bool ShowRows(UIImage? picture)
    {
        var any = RowCount > 0;
        emptyNotice?.SetActive(!any);
        if (selectionFrame is not null)
            selectionFrame.Enabled = any;
        if (picture is not null)
            picture.Enabled = any;
        return any;
    }

    /// <summary>Opens on the current entry's row, or on the last row when there is no current entry in the list.</summary>
    protected void OpenAt(int currentRow)
    {
        targetIndex = currentRow < 0 ? RowCount - 1 : currentRow;
        controller?.ScrollTo(targetIndex, TapScroll);
    }

    /// <summary>Starts the event script on the selection with input locked, unless it runs already.</summary>
    protected static void StartScript(MultiMethodScript? script)
    {
        if (script is null || script.alive)
            return;
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.INVALID);
        script.Trigger();
    }

    /// <summary>The sound of a row settling in the centre, which every list menu plays.</summary>
    public static void PlayFit() => SEPlayer.Instance?.PlayOneShot(FitSound, 1f, false);
}
