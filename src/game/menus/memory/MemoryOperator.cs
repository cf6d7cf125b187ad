namespace Lamplight.Game;

/// <summary>
/// The memory list: the memories the player holds, the centred one made current, with its picture of the past
/// beside the list. OK runs the menu's event script on the current memory, which looks at it in meditation.
/// </summary>
public sealed class MemoryOperator : ListMenuOperator, IStringRequestHandler, IMemorySelectHandler
{
    public const float StepScroll = 0.075f;
    public const float EndScroll = 0.25f;

    private const string HeldLine = "所持している";
    private const string SelectedLine = "選択されました。 index:";

    private static readonly InputRequestID[] Requests =
        [InputRequestID.TOP, InputRequestID.UP, InputRequestID.OK, InputRequestID.DOWN, InputRequestID.BOTTOM];

    public MemoryScrollView? scrollView;

    /// <summary>The picture of the past of the selected memory.</summary>
    public UIImage? thumbnail;

    /// <summary>The event script that OK triggers.</summary>
    public MultiMethodScript? script;

    public List<MemoryPocket.MemoryDataSet> memoryList = [];

    private readonly List<MemoryCellData> rows = [];

    public IReadOnlyList<MemoryCellData> Rows => rows;

    protected override RequestLockPatternID LockPattern => RequestLockPatternID.MEMORY_PREVIEW;

    protected override InputRequestID[] VoidRequests => Requests;

    protected override InputRequestID? RowRequest => InputRequestID.MEMORY;

    protected override int RowCount => rows.Count;

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        AddHandlers();
        var pocket = MemoryPocket.Instance;
        memoryList = pocket?.GetMemorys() ?? [];
        var current = pocket?.GetCurrentMemory();
        rows.Clear();
        foreach (var memory in memoryList)
        {
            rows.Add(new MemoryCellData { param = memory, selectHandler = this });
            if (onLog)
                Log.Info(HeldLine + memory.nameId, this);
        }
        scrollView?.SetMemoryData(rows);
        // With nothing held the list stays empty, and Back still leaves it.
        if (!ShowRows(thumbnail))
            return;
        // Without a current memory the first becomes current.
        OnSelectMemory(current ?? memoryList[0]);
        OpenAt(current is null ? -1 : RowOf(current.boolId));
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        RemoveHandlers();
    }

    public override void Request(InputRequestID requestKey, bool isLoop)
    {
        if (!MayAct() || MeditationOpen)
            return;
        if (requestKey == InputRequestID.OK)
        {
            Confirm();
            return;
        }
        Step(requestKey, isLoop ? 0f : StepScroll, EndScroll);
    }

    public void RequestWithString(InputRequestID requestKey, string requestValue)
    {
        if (requestKey != InputRequestID.MEMORY || !MayAct())
            return;
        if (MemoryPocket.Instance?.GetMemory(requestValue) is { } memory)
            TapRow(RowOf(memory.boolId));
    }

    public void OnSelectMemory(MemoryPocket.MemoryDataSet? param)
    {
        if (param is null || MemoryPocket.Instance is not { } pocket)
            return;
        pocket.SetCurrentMemory(param);
        if (thumbnail is not null)
        {
            thumbnail.Sprite = pocket.GetOldImage(param);
            thumbnail.RectTransform.AnchoredPosition = -param.thmbnailOffset;
        }
        selectIndex = RowOf(param.boolId);
        if (onLog)
            Log.Info(param.imageId + SelectedLine + selectIndex, this);
        PlayFit();
    }

    private void Confirm()
    {
        if (MemoryPocket.Instance?.GetCurrentMemory() is not null)
            StartScript(script);
    }

    private int RowOf(SaveIDWithBoolValue flag)
    {
        for (var i = 0; i < memoryList.Count; i++)
        {
            if (memoryList[i].boolId == flag)
                return i;
        }
        return -1;
    }

    private static bool MeditationOpen => DCScriptletController.Instance?.IsActive(RegisteredUIID.MEDITATION_SCREEN) ?? false;
}
