/*
 * Builds the title's load list from the saved slots and keeps track of which row is centred.
 * Enabling registers the input handlers, fills the rows and then scrolls to the last one;
 * disabling unregisters and empties the view. A scroll only asks for a row: the cell that reaches
 * the centre calls back with its slot, and that call updates the selection, the picture and the
 * dialog labels. The dialogs' start, continue and delete steps then act on this selection.
 */
namespace Lamplight.Game;

/// <summary>
/// The load list of the title: a start row and a row for each slot, the centred row being the selection, with
/// a dialog to start or continue from it and one to delete it.
/// </summary>
public sealed partial class LoadOperator : DCScriptlet, IVoidRequestHandler, IIntRequestHandler, ILoadSelectHandler
{
    public const float TapScroll = 0.25f;
    public const float StepScroll = 0.1f;
    public const float EndScroll = 0.25f;

    /// <summary>
    /// SAVE is missing here because it carries a row index and is registered separately as an int
    /// request.
    /// </summary>
    private static readonly InputRequestID[] VoidRequests =
    [
        InputRequestID.TOP, InputRequestID.UP, InputRequestID.OK, InputRequestID.DOWN, InputRequestID.BOTTOM,
        InputRequestID.CANCEL, InputRequestID.DELETE,
    ];

    public LoadScrollView? scrollView;
    public ListScroller? controller;
    public UIImage? thumbnail;
    public UIText? dialogInfoLabel;
    public UIText? dialogTimeLabel;
    public UIText? dialogNoAutoLabel;

    /// <summary>The list's own key hints, which step aside while a dialog asks its question.</summary>
    public CanvasGroup? chooseKeys;
    public CanvasGroup? eraseKeys;

    /// <summary>The scene a new game begins in.</summary>
    public string newGameScene = "Scenes/SchoolroadScene";

    /// <summary>
    /// The row last asked for; a drag moves the selection without changing it.
    /// </summary>
    public int targetIndex;
    public int selectIndex;

    /// <summary>A start or continue is under way.</summary>
    public bool isStarted;

    /// <summary>The start row has been deleted.</summary>
    public bool isExtra;

    /// <summary>
    /// Null while the start row is selected, and also after a slot is deleted until a cell reports
    /// the next one.
    /// </summary>
    public SummarySaveData? currentSelectData;

    /// <summary>
    /// Its order fixes the row numbers: the slot at position i stands in row i + 1.
    /// </summary>
    private List<SummarySaveData> summeryList = [];
    private readonly List<LoadCellData> loadCellDatas = [];

    public IReadOnlyList<LoadCellData> Rows => loadCellDatas;

    /// <summary>
    /// Clearing isStarted matters because both dialogs ignore OK while it is set.
    /// </summary>
    public override void DCReset()
    {
        base.DCReset();
        isStarted = false;
        SetPicture(LoadSlotTexts.StartPicture);
    }

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        selectIndex = 0;
        if (InputReceptor.Instance is { } receptor)
        {
            receptor.AddIntHandler(InputRequestID.SAVE, this);
            foreach (var id in VoidRequests)
                receptor.AddVoidHandler(id, this);
        }
        Log.Info("onLoad");
        summeryList = DataSaver.Instance?.GetSummarySaveDatas() ?? [];
        MakeSummery();
        scrollView?.SetLoadData(loadCellDatas, true);
        isExtra = false;
        // Zero seconds sets the hints at once instead of fading them in.
        ShowListKeys(true, 0f);
    }

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        // The row count includes the start row, so three slots give target 3, the last slot, and
        // no slots give 0, the start row.
        SetPosition(loadCellDatas.Count - 1, EndScroll);
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        if (InputReceptor.Instance is { } receptor)
        {
            receptor.RemoveIntHandler(InputRequestID.SAVE, this);
            foreach (var id in VoidRequests)
                receptor.RemoveVoidHandler(id, this);
        }
        scrollView?.RemoveAll();
    }

    /// <summary>The start row, then a row for each slot in the slot manager's order.</summary>
    public void MakeSummery()
    {
        loadCellDatas.Clear();
        loadCellDatas.Add(new LoadCellData { index = 0, selectHandler = this });
        for (var i = 0; i < summeryList.Count; i++)
        {
            var summary = summeryList[i];
            loadCellDatas.Add(new LoadCellData { index = i + 1, data = summary, selectHandler = this });
            if (onLog)
                Log.Info("所持している" + summary.lastSceneTitle, this);
        }
    }

    /// <summary>
    /// Leaves selectIndex alone; it changes once a cell settles in the centre and calls
    /// OnSelectData.
    /// </summary>
    public void SetPosition(int target, float duration)
    {
        targetIndex = target;
        controller?.ScrollTo(target, duration);
    }

    public void OnSelectData(SummarySaveData? data)
    {
        Log.Info("OnSelectData");
        currentSelectData = data;
        if (data is null)
        {
            SelectStartRow();
            return;
        }
        var row = summeryList.IndexOf(data) + 1;
        // Compared before selectIndex is overwritten, so reporting the same row again plays no
        // sound here.
        if (selectIndex != row)
            ListMenuOperator.PlayFit();
        selectIndex = row;
        SetLabel(dialogTimeLabel, LoadSlotTexts.Date(data));
        // An ending slot shows a fixed picture and texts, and returns before its own thumbnail and
        // place are used.
        if (LoadSlotTexts.Ending(data.dataType) is { } ending)
        {
            SetPicture(ending.Picture);
            SetLabel(dialogNoAutoLabel, LoadSlotTexts.Text(ending.Notice));
            SetLabel(dialogInfoLabel, LoadSlotTexts.Text(ending.Text));
            return;
        }
        if (thumbnail is not null)
            thumbnail.Sprite = data.GetThumbnail();
        SetLabel(dialogNoAutoLabel, data.isAutoSaveData ? "" : LoadSlotTexts.Text(LoadSlotTexts.OverwriteText));
        SetLabel(dialogInfoLabel, LoadSlotTexts.Place(data.folderName));
    }

    /// <summary>
    /// Also runs when the start row is deleted, after isExtra is set, to swap its picture and texts
    /// in place.
    /// </summary>
    private void SelectStartRow()
    {
        SetPicture(isExtra ? LoadSlotTexts.ExtraPicture : LoadSlotTexts.StartPicture);
        if (selectIndex != 0)
            ListMenuOperator.PlayFit();
        selectIndex = 0;
        SetLabel(dialogTimeLabel, "");
        SetLabel(dialogNoAutoLabel, LoadSlotTexts.Text(isExtra ? LoadSlotTexts.NotYetExtraText : LoadSlotTexts.OverwriteText));
        SetLabel(dialogInfoLabel, LoadSlotTexts.StartPlace(isExtra));
    }

    private void SetPicture(string name)
    {
        if (thumbnail is not null)
            thumbnail.Sprite = ImagePocket.Instance?.GetImage(name);
    }

    private static void SetLabel(UIText? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
