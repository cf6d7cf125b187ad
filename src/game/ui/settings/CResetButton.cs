namespace Lamplight.Game;

/// <summary>Applies the default settings without saving them and has the listed controls show them.</summary>
public class CResetButton : SelectableUIScript
{
    /// <summary>The controls that show their value again after a reset, in order.</summary>
    public List<SelectableUIScript> reloads = [];

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        pressedState = false;
        UpdateFace();
    }

    public override void OnConfirm()
    {
        DataSaver.Instance?.ResetConfig();
        foreach (var control in reloads)
            control.ReloadValue();
    }

    // The key is still the selected one while it is let go, so only its pressed look is shown again.
    public override void OnDeselect()
    {
        base.OnDeselect();
        if (pressedState)
            UpdateFace();
    }

    public override void OnOnPointerUp(PointerEvent? pointer)
    {
        pressedState = false;
        Confirm();
        UpdateFace();
    }
}
