namespace Lamplight.Game;

/// <summary>
/// A settings control on a slider: the pad's left and right step its value within a range, every change of the
/// slider settles on the control's grid, and the settled value goes live and into the settings store unsaved.
/// </summary>
public abstract class SettingSlider : SelectableUIScript
{
    public float minValue;
    public float maxValue;
    public float targetValue = 1f;

    /// <summary>The setting of the settings store that the control stands for.</summary>
    public string configName = "";

    public Slider? slider { get; private set; }

    /// <summary>The slider value after the last change.</summary>
    public float lastValue { get; protected set; }

    /// <summary>How far one step of the pad moves the value.</summary>
    protected abstract float Step { get; }

    public override void FCAwake()
    {
        base.FCAwake();
        slider = GetComponent<Slider>();
        if (slider is not null)
            slider.ValueChanged += Changed;
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (slider is not null)
            slider.ValueChanged -= Changed;
    }

    /// <summary>Every opening shows the value that the settings store holds now.</summary>
    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        ReloadValue();
    }

    public override void Right() => StepBy(Step);

    public override void Left() => StepBy(-Step);

    public override void OnSelect(InDirect enterDirect)
    {
        base.OnSelect(enterDirect);
        if (slider is not null)
            UISelection.Select(slider.SceneObject);
    }

    /// <summary>Settles the slider's value on the grid and makes it live.</summary>
    public abstract void OnChange();

    protected static ConfigSaveData? Settings => ConfigSaveData.Instance;

    protected float SliderValue => slider?.Value ?? targetValue;

    protected void ShowValue(float value)
    {
        if (slider is not null)
            slider.Value = value;
    }

    /// <summary>Puts the settled value on the slider and sounds the settling once per new value.</summary>
    protected void Settle(float settled)
    {
        targetValue = settled;
        ShowValue(settled);
        if (targetValue != lastValue)
            SettingsControls.Play(SettingsControls.Fit);
        lastValue = SliderValue;
    }

    private void StepBy(float step)
    {
        targetValue = Math.Clamp(targetValue + step, minValue, maxValue);
        ShowValue(targetValue);
        OnChange();
    }

    private void Changed(float value) => OnChange();
}
