namespace Lamplight.Game;

/// <summary>Closes the settings screen and keeps its changes: the settings file is written, with its notice.</summary>
public class CConfirmButton : SelectableUIScript
{
    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        pressedState = false;
        UpdateFace();
    }

    public override void OnConfirm()
    {
        DataSaver.Instance?.SaveConfig(true);
        UISelection.Select(SceneObject);
        pressedState = true;
        UpdateFace();
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.CONFIG_SCREEN, false);
    }

    // The key is still the selected one while it is let go, so only its pressed look is shown again.
    public override void OnDeselect()
    {
        base.OnDeselect();
        if (pressedState)
            UpdateFace();
    }

    public override void OnOnPointerDown(PointerEvent? pointer) => SettingsControls.Play(SettingsControls.Press);

    public override void OnOnPointerUp(PointerEvent? pointer)
    {
        pressedState = false;
        Confirm();
        UpdateFace();
        SettingsControls.Play(SettingsControls.Release);
    }
}
