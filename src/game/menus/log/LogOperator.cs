namespace Lamplight.Game;

/// <summary>
/// The talk log: a page for every talk-window page shown so far, after seven story pages that change once the
/// railroad crossing has been found. It only scrolls; it reopens on the page where the player left it, and on
/// the newest page the first time.
/// </summary>
public sealed class LogOperator : ListMenuOperator, ILogSelectHandler
{
    public const float StepScroll = 0.075f;
    public const float EndScroll = 0.25f;

    public static readonly string[] ForgetKeys =
    [
        "SCENE_FORGET_0000", "SCENE_FORGET_0010", "SCENE_FORGET_0020", "SCENE_FORGET_0030", "SCENE_FORGET_0040",
        "SCENE_FORGET_0050", "SCENE_FORGET_0060",
    ];

    public static readonly string[] RememberKeys =
    [
        "SCENE_REMEMBER_0000", "SCENE_REMEMBER_0010", "SCENE_REMEMBER_0020", "SCENE_REMEMBER_0030",
        "SCENE_REMEMBER_0040", "SCENE_REMEMBER_0050", "SCENE_REMEMBER_0060",
    ];

    private static readonly InputRequestID[] Steps =
        [InputRequestID.TOP, InputRequestID.UP, InputRequestID.DOWN, InputRequestID.BOTTOM];

    public LogScrollView? scrollView;

    /// <summary>The text keys of this opening, story pages first.</summary>
    public List<string> logList = [];

    public int logCount;

    public List<string> forgetLogList = [];

    private readonly List<LogCellData> rows = [];

    public LogOperator() => selectIndex = -1;

    public IReadOnlyList<LogCellData> Rows => rows;

    protected override RequestLockPatternID LockPattern => RequestLockPatternID.LOG;

    protected override InputRequestID[] VoidRequests => Steps;

    protected override int RowCount => logCount;

    /// <summary>The seven story pages, by whether the railroad crossing has been found.</summary>
    public void SetDefaultLogList()
    {
        var found = NoSceneSaveData.Instance?.getBoolValue(SaveIDWithBoolValue.STORY_RAILROADCROSSING_FOUND) ?? false;
        forgetLogList = [.. found ? RememberKeys : ForgetKeys];
        logList.AddRange(forgetLogList);
    }

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        AddHandlers();
        logList.Clear();
        SetDefaultLogList();
        if (LogPocket.Instance is { } log)
            logList.AddRange(log.GetLogs());
        MakeRows();
        logCount = rows.Count;
        // The view tells the row it stands on at once, so the page to return to is settled first.
        var page = selectIndex == -1 ? logCount - 1 : selectIndex;
        var last = Math.Max(logCount - 1, 0);
        targetIndex = Math.Clamp(targetIndex, 0, last);
        page = Math.Clamp(page, 0, last);
        scrollView?.SetLogData(rows);
        selectIndex = page;
        controller?.ScrollTo(page, openDuration);
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        RemoveHandlers();
    }

    public override void Request(InputRequestID requestKey, bool isLoop)
    {
        if (!MayAct())
            return;
        Step(requestKey, isLoop ? 0f : StepScroll, EndScroll);
    }

    /// <summary>Scrolls only to a row other than the selected one.</summary>
    public override void SetPosition(int target, float duration)
    {
        targetIndex = target;
        if (target != selectIndex)
            controller?.ScrollTo(target, duration);
    }

    public void OnSelectData(int index)
    {
        if (!DCActive)
            return;
        selectIndex = index;
        if (!closing)
            PlayFit();
    }

    // A row for every page a key takes in the talk window in the current language; a key of no page has none.
    private void MakeRows()
    {
        rows.Clear();
        var texts = LanguageDictionary.Instance;
        foreach (var key in logList)
        {
            var pages = texts?.GetPageCount(key) ?? 1;
            for (var page = 1; page <= pages; page++)
                rows.Add(new LogCellData { ID = key, index = rows.Count, page = page, handler = this });
        }
    }
}
