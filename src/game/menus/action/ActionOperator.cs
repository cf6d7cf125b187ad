namespace Lamplight.Game;

/// <summary>
/// The action menu on the object Hal came to: while it is open the world stands still but for Hal, its rows are
/// the object's scripts that could run now and the use of the current item there, and the centred row is the
/// choice, which runs once the menu has closed and the world goes on.
/// </summary>
public sealed partial class ActionOperator : DCScriptlet, IVoidRequestHandler, IIntRequestHandler, IActionSelectHandler
{
    public const float TapScroll = 0.25f;
    public const float StepScroll = 0.1f;
    public const float EndScroll = 0.25f;

    private static readonly InputRequestID[] VoidRequests =
    [
        InputRequestID.TOP, InputRequestID.UP, InputRequestID.OK, InputRequestID.DOWN, InputRequestID.BOTTOM,
        InputRequestID.CANCEL,
    ];

    public ActionScrollView? scrollView;
    public ListScroller? controller;
    public List<ActionCellData> actionCellDatas = [];
    public List<ActionIcon> actionIcons = [];

    public NCDioramaScriptlet? target;
    public MultiMethodScript? selectedMethod;
    public int targetIndex;
    public int selectIndex;

    /// <summary>OK chose the selected row, which runs when the close ends.</summary>
    public bool trigger;

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        FCScriptletController.Instance?.AllPause();
        if (Hal.Instance is { } hal)
            hal.GetComponent<FCPausableScriptlet>()?.FCResume();
        if (InputReceptor.Instance is { } receptor)
        {
            receptor.AddIntHandler(InputRequestID.ACTION, this);
            foreach (var id in VoidRequests)
                receptor.AddVoidHandler(id, this);
        }
        target = Hal.Instance?.GetActionTarget();
        if (Hal.Instance is { } h && target is not null)
            h.lastDioramaOffset = target.GetOffset();
        MakeRows();
        scrollView?.SetActionData(actionCellDatas);
    }

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        // The cells were first placed before their rectangles were laid out, which puts them back; place them again.
        if (controller is not null)
            scrollView?.UpdatePosition(controller.Position);
        SetPosition(0, EndScroll);
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        if (InputReceptor.Instance is { } receptor)
        {
            receptor.RemoveIntHandler(InputRequestID.ACTION, this);
            foreach (var id in VoidRequests)
                receptor.RemoveVoidHandler(id, this);
        }
        FCScriptletController.Instance?.AllResume();
        if (trigger && selectedMethod is not null)
            selectedMethod.Trigger();
        else
            BackToSearch();
        controller?.JumpTo(0f);
        trigger = false;
        target = null;
        selectedMethod = null;
        actionCellDatas.Clear();
        scrollView?.SetActionData(actionCellDatas);
        targetIndex = 0;
        selectIndex = 0;
    }

    /// <summary>The picture of the first icon record of that kind, or none.</summary>
    public Sprite? GetAction(ActionIconValue icon)
    {
        foreach (var record in actionIcons)
        {
            if (record.id == icon)
                return record.sprite;
        }
        return null;
    }

    public void SetPosition(int row, float duration)
    {
        targetIndex = row;
        controller?.ScrollTo(row, duration);
    }

    public void OnSelectData(MultiMethodScript? method, bool isItem)
    {
        if (method is null || selectedMethod is null)
            return;
        selectIndex = RowOf(method, isItem);
        selectedMethod = method;
        ListMenuOperator.PlayFit();
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.ACTION_ITEMICON, isItem);
    }

    /// <summary>The object's scripts that could run now, then the item row when the object takes the current item.</summary>
    private void MakeRows()
    {
        actionCellDatas.Clear();
        selectedMethod = null;
        if (target is null)
            return;
        foreach (var method in target.actionList)
        {
            if (Alive(method) && method.CheckAllFlag())
                AddRow(method, false, GetAction(method.actionIconID));
        }
        if (ItemPocket.Instance?.GetCurrentItem() is not null && target.itemEvent is { } item && Alive(item)
            && item.CheckAllFlag())
        {
            AddRow(item, true, GetAction(ActionIconValue.ITEM));
        }
        if (actionCellDatas.Count > 0)
            selectedMethod = actionCellDatas[0].method;
    }

    private void AddRow(MultiMethodScript method, bool isItem, Sprite? sprite) =>
        actionCellDatas.Add(new ActionCellData
        {
            index = actionCellDatas.Count,
            method = method,
            selectHandler = this,
            sprite = sprite,
            isItem = isItem,
        });

    private int RowOf(MultiMethodScript method, bool isItem)
    {
        for (var i = 0; i < actionCellDatas.Count; i++)
        {
            if (actionCellDatas[i].method == method && actionCellDatas[i].isItem == isItem)
                return i;
        }
        return selectIndex;
    }

    // Nothing was chosen: the camera comes back to Hal and so does the search, so the player is never left without control.
    private static void BackToSearch()
    {
        Hal.Instance?.Focus(Hal.RefocusSpeed, true);
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, true);
    }
}
