namespace Lamplight.Game;

// The list's requests, routed by what is open: the list itself, the load dialog or the delete dialog. Both
// dialogs act on the centred row, which is what the player sees selected, even after a drag.
public sealed partial class LoadOperator
{
    public const float StartDelay = 0.7f;
    [CommonSound]
    public const string ShatterSound = "shatter_glass";

    /// <summary>How long the list's key hints take to step aside for a dialog and back.</summary>
    public const float KeysFade = 0.15f;

    public void RequestWithInt(InputRequestID requestKey, int requestValue)
    {
        if (!IsValid())
            return;
        if (controller?.IsScrolling ?? false)
        {
            Log.Info("borkInt");
            return;
        }
        if (requestKey != InputRequestID.SAVE || Receptor?.GetLockPattern() != RequestLockPatternID.LOAD_SELECT)
            return;
        if (requestValue != selectIndex)
        {
            SetPosition(requestValue, TapScroll);
            return;
        }
        targetIndex = requestValue;
        Receptor?.Request(InputRequestID.OK, false);
    }

    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (!IsValid())
            return;
        if (controller?.IsScrolling ?? false)
        {
            Log.Info("borkBool");
            return;
        }
        var pattern = Receptor?.GetLockPattern();
        var switcher = DCScriptletController.Instance;
        var loadOpen = switcher?.IsActive(RegisteredUIID.LOAD_DIALOG) ?? false;
        var deleteOpen = switcher?.IsActive(RegisteredUIID.DELETE_DIALOG) ?? false;
        if (loadOpen && pattern == RequestLockPatternID.OK_CANCEL)
            RequestLoadDialog(requestKey);
        else if (deleteOpen && pattern == RequestLockPatternID.OK_CANCEL)
            RequestDeleteDialog(requestKey);
        else if (!loadOpen && !deleteOpen && pattern == RequestLockPatternID.LOAD_SELECT)
            RequestLoadScreen(requestKey);
    }

    public void RequestLoadScreen(InputRequestID requestKey)
    {
        switch (requestKey)
        {
            case InputRequestID.OK:
                OpenDialog(RegisteredUIID.LOAD_DIALOG);
                break;
            case InputRequestID.DELETE:
                OpenDialog(RegisteredUIID.DELETE_DIALOG);
                break;
            case InputRequestID.UP or InputRequestID.DOWN:
                SetPosition(ListSteps.Target(requestKey, selectIndex, loadCellDatas.Count), StepScroll);
                break;
            case InputRequestID.TOP or InputRequestID.BOTTOM:
                SetPosition(ListSteps.Target(requestKey, selectIndex, loadCellDatas.Count), EndScroll);
                break;
        }
    }

    public void RequestLoadDialog(InputRequestID requestKey)
    {
        if (requestKey == InputRequestID.CANCEL)
        {
            CloseDialog(RegisteredUIID.LOAD_DIALOG);
            return;
        }
        if (requestKey != InputRequestID.OK || isStarted)
            return;
        if (selectIndex == 0 && currentSelectData is null && !isExtra)
        {
            Begin(nameof(GameStart));
        }
        else if (selectIndex > 0 && currentSelectData?.dataType is SummarySaveData.DataType.NORMAL
            or SummarySaveData.DataType.ED4)
        {
            Begin(nameof(GameContinue));
        }
        else
        {
            CloseDialog(RegisteredUIID.LOAD_DIALOG);
        }
    }

    public void RequestDeleteDialog(InputRequestID requestKey)
    {
        if (requestKey == InputRequestID.CANCEL)
        {
            CloseDialog(RegisteredUIID.DELETE_DIALOG);
            return;
        }
        if (requestKey != InputRequestID.OK || isStarted)
            return;
        if (currentSelectData is { } data)
            DeleteSlot(data);
        else
            DeleteStartRow();
    }

    private void DeleteSlot(SummarySaveData data)
    {
        DataSaver.Instance?.Delete(data);
        currentSelectData = null;
        summeryList.Remove(data);
        if (summeryList.Count == 0)
        {
            DCScriptletController.Instance?.ChangeScreen(RegisteredUIID.LOAD_SCREEN, RegisteredUIID.TITLE_SCREEN);
            return;
        }
        MakeSummery();
        // The dialog goes and the view is free before it takes the rows: a locked view would keep showing the slot
        // that is gone, and no row would be chosen until the list moved.
        CloseDialog(RegisteredUIID.DELETE_DIALOG);
        scrollView?.SetLoadData(loadCellDatas, false);
        SetPosition(Math.Clamp(selectIndex, 0, loadCellDatas.Count - 1), EndScroll);
    }

    // The start row is forgotten: it stays in the list, but no longer starts a game.
    private void DeleteStartRow()
    {
        SetPicture(LoadSlotTexts.ExtraPicture);
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.DELETE_DIALOG, false);
        SEPlayer.Instance?.PlayOneShot(ShatterSound, 1f, false);
        loadCellDatas[0].isExtra = true;
        isExtra = true;
        OnSelectData(null);
        scrollView?.ForceUpdateContent();
        Unlock();
    }

    private void Begin(string next)
    {
        DCScriptletController.Instance?.ChangeScreen(RegisteredUIID.LOAD_SCREEN, RegisteredUIID.LOADING);
        isStarted = true;
        Invoke(next, StartDelay);
    }

    private void OpenDialog(RegisteredUIID dialog)
    {
        DCScriptletController.Instance?.ChangeActive(dialog, true);
        if (scrollView is not null)
            scrollView.Locked = true;
        ShowListKeys(false, KeysFade);
    }

    private void CloseDialog(RegisteredUIID dialog)
    {
        DCScriptletController.Instance?.ChangeActive(dialog, false);
        Unlock();
    }

    private void Unlock()
    {
        if (scrollView is not null)
            scrollView.Locked = false;
        ShowListKeys(true, KeysFade);
    }

    // The list's hints name keys that do nothing while a dialog is open; its own answers stand in for them.
    private void ShowListKeys(bool shown, float seconds)
    {
        foreach (var group in (ReadOnlySpan<CanvasGroup?>)[chooseKeys, eraseKeys])
        {
            if (group is null)
                continue;
            Tweens.Kill(group);
            group.BlocksRaycasts = shown;
            if (seconds > 0f)
                group.FadeTo(shown ? 1f : 0f, seconds).SetEase(Ease.OutSine).SetId(group);
            else
                group.Alpha = shown ? 1f : 0f;
        }
    }

    private static InputReceptor? Receptor => InputReceptor.Instance;
}
