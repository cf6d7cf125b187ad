namespace Dunmar.DunmarUtils;

/// <summary>A button that works as a two-state switch, showing one graphic while on and another while off.</summary>
public sealed class ToggleButton : Component
{
    public bool _isOn;
    public UIGraphic? onGraphic;
    public UIGraphic? offGraphic;

    /// <summary>The calls scene data makes when a click changes the state, after the event.</summary>
    public CallList onValueChanged = new();

    private bool isInit;

    /// <summary>The button on the same object, found at the first set-up.</summary>
    public Button? button { get; private set; }

    /// <summary>Told the new state when a click changes it; setting the state in code tells no one.</summary>
    public event Action<bool>? ValueChanged;

    public bool isOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            setImage();
        }
    }

    protected override void OnHostCreate()
    {
        if (!isInit)
            init();
    }

    public void init()
    {
        isInit = true;
        button = GetComponent<Button>();
        Lamplight.Engine.Log.Info("ToggleButton Awake : " + button);
        if (button is not null)
        {
            offGraphic ??= button.TargetGraphic;
            button.Clicked += OnClicked;
        }
        setImage();
    }

    public void setImage()
    {
        if (!isInit)
            init();
        var shown = _isOn ? onGraphic : offGraphic;
        var hidden = _isOn ? offGraphic : onGraphic;
        if (button is not null && shown is not null)
            button.TargetGraphic = shown;
        shown?.SceneObject.SetActive(true);
        hidden?.SceneObject.SetActive(false);
    }

    private void OnClicked()
    {
        _isOn = !_isOn;
        setImage();
        ValueChanged?.Invoke(_isOn);
        onValueChanged.Invoke();
    }
}
