/*
 * Shows the row it is given and tells that row's handler when scrolling brings it to the centre.
 * UpdateContent fills the cell and UpdatePosition watches for the centre. A press changes nothing
 * here: it sends the index through the input receptor, and the menu decides between scrolling and
 * OK.
 */
namespace Lamplight.Game;

/// <summary>One row of the action menu: the action's picture and name, or the use of the current item.</summary>
public sealed class ActionScrollCell : ListCell<ActionCellData>
{
    public MultiMethodScript? method;
    public IActionSelectHandler? selectHandler;
    public int index = -1;
    public bool isItem;
    public bool selected;
    public UIText? text;
    public UIImage? icon;

    protected override void OnHostCreate()
    {
        if (GetComponent<Button>() is { } button)
            button.Clicked += OnPressedCell;
    }

    protected override void OnHostDisable()
    {
        method = null;
        selectHandler = null;
        index = -1;
        // Without this, a cell disabled at the centre would not report the next row it shows
        // there.
        selected = false;
        isItem = false;
    }

    public override void UpdateContent(ActionCellData row)
    {
        index = row.index;
        method = row.method;
        selectHandler = row.selectHandler;
        isItem = row.isItem;
        if (icon is not null)
        {
            icon.Sprite = row.sprite;
            icon.Enabled = row.sprite is not null;
        }
        if (text is null)
            return;
        if (!isItem)
            text.Text = LanguageDictionary.Instance?.GetText(row.method?.actionNameID ?? "") ?? "";
        else if (ItemPocket.Instance?.GetCurrentItem() is { } item)
            text.Text = ActionItemLabel.For(item);
    }

    public override void UpdatePosition(float position)
    {
        var centred = ListCellPlacement.Place(this, position);
        // Reports only on arrival: while the cell stays centred, selected is already true and
        // OnSelectData is not called again.
        if (centred && selectHandler is not null && !selected)
            selectHandler.OnSelectData(method, isItem);
        selected = centred;
    }

    public void OnPressedCell() => InputReceptor.Instance?.RequestWithInt(InputRequestID.ACTION, index);
}
