namespace Lamplight.Game;

/// <summary>Opens the dialog that asks whether to quit the game, unless it is open already.</summary>
public class CQuitDialogButton : SelectableUIScript
{
    public override void FCStart()
    {
        base.FCStart();
        UpdateFace();
    }

    public override void ReloadValue() => UpdateFace();

    public override void OnConfirm()
    {
        if (DCScriptletController.Instance is { } panels && !panels.IsActive(RegisteredUIID.QUIT_DIALOG))
            panels.ChangeActive(RegisteredUIID.QUIT_DIALOG, true);
    }

    public override void OnOnPointerUp(PointerEvent? pointer) => Confirm();
}
