namespace Lamplight.Game;

/// <summary>Applies the default settings without saving them and has the listed controls show them.</summary>
public class CResetButton : SettingsKey
{
    /// <summary>The controls that show their value again after a reset, in order.</summary>
    public List<SelectableUIScript> reloads = [];

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        ShowAtRest();
    }

    public override void OnConfirm()
    {
        DataSaver.Instance?.ResetConfig();
        foreach (var control in reloads)
            control.ReloadValue();
    }
}
