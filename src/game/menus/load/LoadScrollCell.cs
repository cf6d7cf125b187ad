namespace Lamplight.Game;

/// <summary>
/// One row of the load list: its place, time and slot kind, and the frame while it is the centred one. It
/// stands still while a dialog of the list is open.
/// </summary>
public sealed class LoadScrollCell : ListCell<LoadCellData>
{
    public SummarySaveData? summeryData;
    public ILoadSelectHandler? selectHandler;
    public int index = -1;
    public bool selected;
    public UIText? placeText;
    public UIText? lastTimeText;
    public UIText? autoSaveText;
    public UIImage? selectFrame;

    protected override void OnHostCreate()
    {
        if (GetComponent<Button>() is { } button)
            button.Clicked += OnPressedCell;
    }

    protected override void OnHostDisable()
    {
        summeryData = null;
        selectHandler = null;
        index = -1;
        selected = false;
    }

    public override void UpdateContent(LoadCellData row)
    {
        if (DialogOpen)
            return;
        // A cell that takes another slot, as when the one it showed is erased, has not yet told of this one.
        if (row.data != summeryData)
            selected = false;
        index = row.index;
        summeryData = row.data;
        selectHandler = row.selectHandler;
        var data = row.data;
        SetText(placeText, data is null ? LoadSlotTexts.StartPlace(row.isExtra) : LoadSlotTexts.RowPlace(data));
        SetText(lastTimeText, data is null ? "" : LoadSlotTexts.Date(data));
        SetText(autoSaveText, data is null ? "" : SlotKind(data));
    }

    public override void UpdatePosition(float position)
    {
        if (DialogOpen)
            return;
        if (selectFrame is not null)
            selectFrame.Enabled = false;
        var centred = ListCellPlacement.Place(this, position);
        if (centred && selectHandler is not null)
        {
            if (selectFrame is not null)
                selectFrame.Enabled = true;
            if (!selected)
            {
                ListMenuOperator.PlayFit();
                selectHandler.OnSelectData(summeryData);
            }
        }
        selected = centred;
    }

    public void OnPressedCell() => InputReceptor.Instance?.RequestWithInt(InputRequestID.SAVE, index);

    private static bool DialogOpen => InputReceptor.Instance?.GetLockPattern() == RequestLockPatternID.OK_CANCEL;

    private static string SlotKind(SummarySaveData data) =>
        data.isAutoSaveData ? LoadSlotTexts.Text(LoadSlotTexts.AutoSaveText)
        : data.isUserSaveData ? LoadSlotTexts.Text(LoadSlotTexts.UserSaveText)
        : "";

    private static void SetText(UIText? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
