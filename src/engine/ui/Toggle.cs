namespace Lamplight.Engine;

/// <summary>A selectable that a click turns on and off; its checkmark graphic is drawn only while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Whether it starts on.</summary>
    public bool StartOn;

    public UIGraphic? Checkmark;

    private bool isOn;

    /// <summary>Told the new value whenever it changes, by a click or by code.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The calls scene data makes whenever the value changes, after the event.</summary>
    public CallList OnValueChanged = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            SetWithoutNotice(value);
            ValueChanged?.Invoke(value);
            OnValueChanged.Invoke();
        }
    }

    public void SetWithoutNotice(bool value)
    {
        isOn = value;
        if (Checkmark is not null)
            Checkmark.Enabled = value;
    }

    protected internal override void OnHostCreate()
    {
        base.OnHostCreate();
        SetWithoutNotice(StartOn);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable())
            IsOn = !isOn;
    }
}
