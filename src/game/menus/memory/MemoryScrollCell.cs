/*
 * Ties a list row to the memory it stands for. UpdateContent binds the row's data, UpdatePosition
 * recolours the name and tells the handler when the cell arrives at the centre, and a press goes
 * out as a MEMORY request, which MemoryOperator turns into a tap on the row.
 */
namespace Lamplight.Game;

/// <summary>One row of the memory list: the memory's name, light while it is the centred one.</summary>
public sealed class MemoryScrollCell : ListCell<MemoryCellData>
{
    /// <summary>The text table of the memories' names.</summary>
    public const string NameTable = "MEMORY";

    public MemoryPocket.MemoryDataSet? memoryParam;
    public IMemorySelectHandler? selectHandler;
    public bool selected;
    public UIText? title;
    public Button? button;

    public Color centredColor = Color.White;
    public Color otherColor = Color.Black;

    protected override void OnHostCreate()
    {
        button ??= GetComponent<Button>();
        if (button is not null)
            button.Clicked += OnPressedCell;
    }

    public override void UpdateContent(MemoryCellData row)
    {
        memoryParam = row.param;
        selectHandler = row.selectHandler;
        if (title is not null && row.param is { } memory)
            title.Text = LanguageDictionary.Instance?.GetText(memory.nameId, NameTable) ?? memory.nameId;
    }

    public override void UpdatePosition(float position)
    {
        var centred = ListCellPlacement.Place(this, position);
        if (centred && selectHandler is not null)
        {
            SetColor(centredColor);
            // Here selected still holds the result of the previous call, so the handler hears once
            // per arrival and not on each move; OnSelectMemory sets the current memory and calls
            // PlayFit every time.
            if (!selected)
                selectHandler.OnSelectMemory(memoryParam);
        }
        else if (!centred)
        {
            SetColor(otherColor);
        }
        selected = centred;
    }

    public void OnPressedCell()
    {
        // The image id travels as text, and MemoryOperator hands it to GetMemory to find the
        // memory again.
        if (memoryParam is { } memory)
            InputReceptor.Instance?.RequestWithString(InputRequestID.MEMORY, memory.imageId.ToString());
    }

    private void SetColor(Color color)
    {
        if (title is not null)
            title.Color = color;
    }
}
