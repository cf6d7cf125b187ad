namespace Lamplight.Engine;

/// <summary>A selectable that says when it is clicked: pressed and released over it without a drag between.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>The calls scene data makes when it is clicked, after the event.</summary>
    public CallList OnClick = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable())
            return;
        Clicked?.Invoke();
        OnClick.Invoke();
    }
}
