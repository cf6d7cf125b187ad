/*
 * Routes the item menu's input to the grid or, while the item dialog is active, to the dialog's
 * answer. For Request the lock pattern must fit the target: OK_CANCEL for the dialog, ITEM for the
 * grid.
 */
namespace Lamplight.Game;

public sealed partial class ItemOperator
{
    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (!IsValid() || InputReceptor.Instance is not { } receptor || DCScriptletController.Instance is not { } panels)
            return;
        var pattern = receptor.GetLockPattern();
        if (panels.IsActive(RegisteredUIID.ITEM_DIALOG))
        {
            if (pattern == RequestLockPatternID.OK_CANCEL)
                Answer(requestKey, panels);
            // Returns even when the pattern does not fit, so Request cannot move the cursor
            // beneath an open dialog.
            return;
        }
        if (pattern != RequestLockPatternID.ITEM)
            return;
        if (requestKey is InputRequestID.UP or InputRequestID.DOWN or InputRequestID.LEFT or InputRequestID.RIGHT)
            MoveCursor(requestKey);
        else if (requestKey == InputRequestID.OK)
            SelectItem();
    }

    /// <summary>A press on a slot: the cursor goes there and its dialog opens, in one step.</summary>
    public void RequestWithString(InputRequestID requestKey, string requestValue)
    {
        if (requestKey != InputRequestID.ITEM || !IsValid())
            return;
        // While items are held, a name that matches none of them leaves targetParam null, and
        // SelectItem then opens nothing.
        SetCursor(requestValue);
        SelectItem();
    }

    private void Answer(InputRequestID requestKey, DCScriptletController panels)
    {
        if (requestKey == InputRequestID.CANCEL)
        {
            panels.ChangeActive(RegisteredUIID.ITEM_DIALOG, false);
            // The grid answers Request only under the ITEM pattern, which ChangeLock sets after
            // the 0.25 delay.
            Invoke(nameof(ChangeLock), LockReturn);
        }
        else if (requestKey == InputRequestID.OK && targetParam is { } item)
        {
            ItemPocket.Instance?.ChangeCurrentItem(item);
            panels.ChangeScreen(RegisteredUIID.ITEM_SCREEN, RegisteredUIID.SEARCH_SCREEN);
        }
    }
}
