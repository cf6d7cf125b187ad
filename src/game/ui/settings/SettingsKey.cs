namespace Lamplight.Game;

/// <summary>A key of the settings screen that acts when it is let go, and keeps its pressed look while it is held.</summary>
public abstract class SettingsKey : SelectableUIScript
{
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

    /// <summary>Shows the key at rest, as it is when its screen has opened.</summary>
    protected void ShowAtRest()
    {
        pressedState = false;
        UpdateFace();
    }
}
