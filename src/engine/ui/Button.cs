namespace Lamplight.Engine;

/// <summary>A selectable that says when it is clicked: pressed and released over it without a drag between.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable())
            Clicked?.Invoke();
    }
}
