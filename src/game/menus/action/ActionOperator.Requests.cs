/*
 * Moving requests only aim the scroll; the choice changes when a cell reaches the centre and calls
 * OnSelectData. OK runs nothing itself: it sets trigger and closes the screen, and DCEndOnDisable
 * then triggers the selected method.
 */
namespace Lamplight.Game;

// The menu's requests: steps along the rows, a tap on a row, and OK on the centred one.
public sealed partial class ActionOperator
{
    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (!Acts())
            return;
        switch (requestKey)
        {
            case InputRequestID.OK:
                trigger = true;
                DCScriptletController.Instance?.ChangeActive(RegisteredUIID.ACTION_SCREEN, false);
                break;
            case InputRequestID.UP or InputRequestID.DOWN:
                // Steps count from selectIndex, not targetIndex, so a second step before the next
                // row is centred starts from the old row again.
                SetPosition(ListSteps.Target(requestKey, selectIndex, actionCellDatas.Count), isLoop ? 0f : StepScroll);
                break;
            case InputRequestID.TOP or InputRequestID.BOTTOM:
                SetPosition(ListSteps.Target(requestKey, selectIndex, actionCellDatas.Count), EndScroll);
                break;
        }
    }

    public void RequestWithInt(InputRequestID requestKey, int requestValue)
    {
        if (!Acts() || requestKey != InputRequestID.ACTION)
            return;
        if (requestValue == selectIndex)
            InputReceptor.Instance?.Request(InputRequestID.OK, false);
        else
            SetPosition(requestValue, TapScroll);
    }

    private bool Acts() => IsValid() && InputReceptor.Instance?.GetLockPattern() == RequestLockPatternID.ACTION;
}
