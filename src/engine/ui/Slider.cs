namespace Lamplight.Engine;

/// <summary>
/// A selectable that holds a value between a minimum and a maximum, set by pressing or dragging along it or by
/// code. Its fill rectangle reaches to the value and its handle sits at it; both are tied to their parent's
/// rectangle by their anchors, and the handle's parent is the track a pointer moves along.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    public RectTransform? FillRect;
    public RectTransform? HandleRect;
    public SliderDirection Direction;
    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;

    /// <summary>The value it starts at.</summary>
    public float StartValue;

    private float value;

    /// <summary>Told the new value whenever it changes, by a pointer or by code.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The calls scene data makes whenever the value changes, after the event.</summary>
    public CallList OnValueChanged = new();

    public float Value
    {
        get => value;
        set
        {
            var old = this.value;
            SetWithoutNotice(value);
            if (this.value == old)
                return;
            ValueChanged?.Invoke(this.value);
            OnValueChanged.Invoke();
        }
    }

    /// <summary>The value from 0 at the minimum to 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    public void SetWithoutNotice(float newValue)
    {
        var low = MathF.Min(MinValue, MaxValue);
        var high = MathF.Max(MinValue, MaxValue);
        newValue = Math.Clamp(newValue, low, high);
        value = WholeNumbers ? MathF.Round(newValue) : newValue;
        ShowValue();
    }

    protected internal override void OnHostCreate()
    {
        base.OnHostCreate();
        SetWithoutNotice(StartValue);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable())
            Follow(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable())
            Follow(pointer);
    }

    /// <summary>Sets the value from where the pointer lies along the track.</summary>
    private void Follow(PointerEvent pointer)
    {
        var track = Track();
        var local = track.CanvasToLocal(pointer.CanvasPosition);
        var rect = track.Rect;
        var along = Vertical
            ? (rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f)
            : (rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f);
        along = Math.Clamp(along, 0f, 1f);
        NormalizedValue = Reversed ? 1f - along : along;
    }

    private RectTransform Track() =>
        Parent(HandleRect) ?? Parent(FillRect) ?? RectTransform.Of(SceneObject);

    private static RectTransform? Parent(RectTransform? rect) =>
        rect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    private void ShowValue()
    {
        var at = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = With(FillRect.AnchorMin, axis, Reversed ? 1f - at : 0f);
            FillRect.AnchorMax = With(FillRect.AnchorMax, axis, Reversed ? 1f : at);
        }
        if (HandleRect is not null)
        {
            var point = Reversed ? 1f - at : at;
            HandleRect.AnchorMin = With(HandleRect.AnchorMin, axis, point);
            HandleRect.AnchorMax = With(HandleRect.AnchorMax, axis, point);
        }
    }

    private static Vector2 With(Vector2 v, int axis, float x) => axis == 0 ? v with { X = x } : v with { Y = x };
}
