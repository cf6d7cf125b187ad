namespace Lamplight.Game;

/// <summary>A volume in whole decibels, written to one exposed parameter of the game's mixer.</summary>
public class CMixerSlider : SettingSlider
{
    public float snapValue = 2f;
    public AudioMixer? mixer;

    /// <summary>The mixer's exposed parameter, such as "BGMVolume".</summary>
    public string mixerName = "";

    public CMixerSlider()
    {
        minValue = -80f;
        maxValue = 2f;
    }

    protected override float Step => 1f;

    public override void ReloadValue()
    {
        targetValue = Settings?.GetValue(configName) ?? 0f;
        ShowValue(targetValue);
        lastValue = SliderValue;
    }

    public override void OnChange()
    {
        Settle(MathF.Round(SliderValue, MidpointRounding.ToEven));
        Settings?.ChangeValue(configName, targetValue);
        mixer?.SetFloat(mixerName, targetValue);
    }
}
