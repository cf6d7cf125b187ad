namespace Lamplight.Game;

/// <summary>
/// One slot of the item grid, standing for one item: opened only while the player holds it, lit while the
/// cursor is on it, and linked to its neighbours in each direction, in order of preference.
/// </summary>
public sealed class ItemScript : DCMoveUI, IPointerDownHandler
{
    public SaveIDWithBoolValue hasFlag = SaveIDWithBoolValue.UNSET;

    /// <summary>Shown while the cursor is on the slot.</summary>
    public SceneObject? selectArea;

    /// <summary>The item's name, shown only while selected.</summary>
    public UIText? itemLabel;

    public List<ItemScript> leftItems = [];
    public List<ItemScript> rightItems = [];
    public List<ItemScript> overItems = [];
    public List<ItemScript> underItems = [];

    /// <summary>The button hint of the slot, shown while selected.</summary>
    public ControllerMapIcon? mapIcon;

    /// <summary>The shown name.</summary>
    public string name = "";

    public SaveIDWithBoolValue GetFlag() => hasFlag;

    public void SelectItem(bool selected)
    {
        selectArea?.SetActive(selected);
        if (itemLabel is not null)
            itemLabel.Enabled = selected;
        if (selected)
            mapIcon?.Valid();
        else
            mapIcon?.InValid();
    }

    public override void DCReset()
    {
        base.DCReset();
        SelectItem(false);
    }

    /// <summary>Shows the name, with the label sized to it in whole, even units so that it sits on the pixel grid.</summary>
    public void SetName(string name)
    {
        this.name = name;
        if (itemLabel is null)
            return;
        itemLabel.Text = name;
        var preferred = itemLabel.Layout.Measure(name, 0f);
        itemLabel.RectTransform.SetSize(new Vector2(LanguageText.EvenCeiling(preferred.X), LanguageText.EvenCeiling(preferred.Y)));
    }

    public void OnPointerDown(PointerEvent pointer) => OnPointerDownItem();

    /// <summary>A press on the slot picks it, through the receptor's gates like any input.</summary>
    public void OnPointerDownItem() => InputReceptor.Instance?.RequestWithString(InputRequestID.ITEM, hasFlag.ToString());

    public ItemScript? UpSearch(List<ItemScript> searched) => Search(searched, overItems, s => s.overItems);

    public ItemScript? DownSearch(List<ItemScript> searched) => Search(searched, underItems, s => s.underItems);

    public ItemScript? LeftSearch(List<ItemScript> searched) => Search(searched, leftItems, s => s.leftItems);

    public ItemScript? RightSearch(List<ItemScript> searched) => Search(searched, rightItems, s => s.rightItems);

    /// <summary>The shown slot that the search passed last, or none.</summary>
    public ItemScript? ReverceSearch(List<ItemScript> searched)
    {
        searched.Reverse();
        foreach (var slot in searched)
        {
            if (slot.IsValid())
                return slot;
        }
        return null;
    }

    // A move skips hidden slots along the first link; the searched list stops cycles in the links.
    private ItemScript? Search(List<ItemScript> searched, List<ItemScript> neighbours, Func<ItemScript, List<ItemScript>> way)
    {
        if (!searched.Contains(this))
        {
            searched.Add(this);
            foreach (var neighbour in neighbours)
            {
                if (neighbour.IsValid())
                    return neighbour;
            }
            if (neighbours.Count > 0)
                return neighbours[0].Search(searched, way(neighbours[0]), way);
        }
        return IsValid() ? this : ReverceSearch(searched);
    }
}
