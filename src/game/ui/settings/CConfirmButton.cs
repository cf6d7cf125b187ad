namespace Lamplight.Game;

/// <summary>Closes the settings screen and keeps its changes: the settings file is written, with its notice.</summary>
public class CConfirmButton : SettingsKey
{
    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        ShowAtRest();
    }

    public override void OnConfirm()
    {
        DataSaver.Instance?.SaveConfig(true);
        UISelection.Select(SceneObject);
        pressedState = true;
        UpdateFace();
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.CONFIG_SCREEN, false);
    }

    public override void OnOnPointerDown(PointerEvent? pointer) => SettingsControls.Play(SettingsControls.Press);

    public override void OnOnPointerUp(PointerEvent? pointer)
    {
        base.OnOnPointerUp(pointer);
        SettingsControls.Play(SettingsControls.Release);
    }
}
