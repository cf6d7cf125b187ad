namespace Lamplight.Game;

/// <summary>
/// The item menu: the held items in a hand-laid grid of slots, a cursor that moves along the slots' links, and
/// a dialog with the item's picture, name and words, whose OK makes it the current item and returns to play.
/// </summary>
public sealed partial class ItemOperator : DCScriptlet, IVoidRequestHandler, IStringRequestHandler
{
    public const string SelectedValue = "SelectItem";
    public const float LockReturn = 0.25f;

    private static readonly InputRequestID[] Requests =
    [
        InputRequestID.UP, InputRequestID.OK, InputRequestID.DOWN, InputRequestID.RIGHT, InputRequestID.LEFT,
        InputRequestID.CANCEL,
    ];

    public List<ItemScript> itemScriptsLineup = [];

    public List<ItemPocket.ItemDataSet> itemLineup = [];

    /// <summary>The item under the cursor, or none.</summary>
    public ItemPocket.ItemDataSet? targetParam;

    public UIText? descriptionLabel;
    public UIText? nameLabel;
    public UIImage? itemIcon;

    private readonly List<ItemScript> searched = [];

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        if (InputReceptor.Instance is { } receptor)
        {
            receptor.AddStringHandler(InputRequestID.ITEM, this);
            foreach (var request in Requests)
                receptor.AddVoidHandler(request, this);
        }
        itemLineup = ItemPocket.Instance?.GetItems() ?? [];
        foreach (var item in itemLineup)
        {
            if (SlotOf(item.flagId, openOnly: false) is not { } slot)
                continue;
            slot.SetName(Text(item.nameId));
            slot.SetDCActive(true);
        }
    }

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        targetParam = ItemPocket.Instance?.GetCurrentItem();
        if (targetParam is not null)
            SetCursor(targetParam.flagId.ToString());
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        if (QuitScript.applicationIsQuitting || InputReceptor.Instance is not { } receptor)
            return;
        receptor.RemoveStringHandler(InputRequestID.ITEM, this);
        foreach (var request in Requests)
            receptor.RemoveVoidHandler(request, this);
    }

    /// <summary>Puts the cursor on the held item of the flag name, lighting its slot alone.</summary>
    public void SetCursor(string keyString)
    {
        if (itemLineup.Count == 0)
            return;
        targetParam = null;
        foreach (var item in itemLineup)
        {
            if (item.flagId.ToString() == keyString)
            {
                targetParam = item;
                break;
            }
        }
        foreach (var slot in itemScriptsLineup)
            slot.SelectItem(slot.hasFlag.ToString() == keyString);
        ListMenuOperator.PlayFit();
    }

    /// <summary>Opens the dialog on the item under the cursor.</summary>
    public void SelectItem()
    {
        if (targetParam is not { } item)
            return;
        InputReceptor.Instance?.SpecifyCommand(SelectedValue);
        if (itemIcon is not null)
            itemIcon.Sprite = ItemPocket.Instance?.GetIcon(item);
        if (nameLabel is not null)
            nameLabel.Text = Text(item.nameId);
        if (descriptionLabel is not null)
            descriptionLabel.Text = Text(item.descriptionsId);
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.ITEM_DIALOG, true);
    }

    /// <summary>Moves the cursor along the links of its slot, or onto the first shown slot when it is on none.</summary>
    public void MoveCursor(InputRequestID request)
    {
        if (targetParam is null)
        {
            foreach (var slot in itemScriptsLineup)
            {
                if (slot.IsValid())
                {
                    SetCursor(slot.hasFlag.ToString());
                    return;
                }
            }
            return;
        }
        if (SlotOf(targetParam.flagId, openOnly: true) is not { } current)
            return;
        searched.Clear();
        var next = request switch
        {
            InputRequestID.DOWN => current.DownSearch(searched),
            InputRequestID.UP => current.UpSearch(searched),
            InputRequestID.RIGHT => current.RightSearch(searched),
            InputRequestID.LEFT => current.LeftSearch(searched),
            _ => null,
        };
        if (next is null)
            return;
        current.SelectItem(false);
        SetCursor(next.hasFlag.ToString());
    }

    /// <summary>Gives the grid its input back once the dialog has gone.</summary>
    public void ChangeLock() => InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.ITEM);

    private ItemScript? SlotOf(SaveIDWithBoolValue flag, bool openOnly)
    {
        foreach (var slot in itemScriptsLineup)
        {
            if (slot.hasFlag == flag && (!openOnly || slot.IsValid()))
                return slot;
        }
        return null;
    }

    private static string Text(string key) => LanguageDictionary.Instance?.GetText(key) ?? key;
}
