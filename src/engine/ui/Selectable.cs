namespace Lamplight.Engine;

/// <summary>
/// A control that a pointer can hover, press and select: a button, a toggle or a slider. Its state shows on
/// its target graphic by a colour tint or a sprite swap. It can be used only while it is interactable itself
/// and every canvas group above lets it.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler
{
    public bool Interactable = true;
    public SelectableTransition Transition = SelectableTransition.ColorTint;

    /// <summary>The graphic that shows the state; the graphic on the same object when none is given.</summary>
    public UIGraphic? TargetGraphic;

    public ColorBlock Colors = new();
    public SpriteStates Sprites = new();

    /// <summary>A look the game holds on the control whatever the pointer does; none shows its own state.</summary>
    public SelectionState? HeldLook;

    private bool hovered;
    private bool held;

    public bool IsSelected => UISelection.Selected == SceneObject;

    /// <summary>Whether a pointer holds it down while over it.</summary>
    public bool IsPressed => held && hovered;

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsSelected ? SelectionState.Selected
        : hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Makes this the selected UI object.</summary>
    public void Select() => UISelection.Select(SceneObject);

    protected internal override void OnHostCreate() => TargetGraphic ??= GetComponent<UIGraphic>();

    protected internal override void OnHostEnable() => UI.Add(this);

    protected internal override void OnHostDisable()
    {
        UI.Remove(this);
        hovered = false;
        held = false;
        Show(HeldLook ?? SelectionState.Normal);
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => hovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => hovered = false;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable())
            return;
        held = true;
        Select();
    }

    public virtual void OnPointerUp(PointerEvent pointer) => held = false;

    internal void RefreshLook() => Show(HeldLook ?? State);

    private void Show(SelectionState state)
    {
        switch (Transition)
        {
            case SelectableTransition.ColorTint when TargetGraphic is not null:
                TargetGraphic.StateTint = Colors.For(state);
                break;
            case SelectableTransition.SpriteSwap when TargetGraphic is UIImage image:
                image.OverrideSprite = Sprites.For(state);
                break;
        }
    }
}
