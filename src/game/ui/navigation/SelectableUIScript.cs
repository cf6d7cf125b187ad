namespace Lamplight.Game;

/// <summary>
/// A node of a four-way graph of controls. Exactly one node in the whole game is selected; selecting one lets
/// the last one go, changes the looks of both, lights the new one's glow and plays the cursor sound. Touch and
/// the pad's OK button press and release the selected node.
/// </summary>
public partial class SelectableUIScript : DCScriptlet, IPointerDownHandler, IPointerUpHandler
{
    [CommonSound]
    public const string CursorSound = "scroll_cursor";
    public const string IntensityParameter = "_Intensity";
    public const string MainTextureParameter = "_MainTex";

    /// <summary>The node selected now, shared by every graph.</summary>
    public static SelectableUIScript? currentSelect { get; private set; }

    /// <summary>Take <see cref="relativePosition"/> from the node's own place at creation.</summary>
    public bool relativeSelf = true;

    /// <summary>The node's position for scrolling.</summary>
    public Vector2 relativePosition;

    public SelectableUIScript? left;
    public SelectableUIScript? right;
    public SelectableUIScript? up;
    public SelectableUIScript? down;

    /// <summary>The glow of the target image, lit while the node is selected.</summary>
    public Material? material;

    /// <summary>The node shows its pressed look whether selected or not, as toggles do.</summary>
    public bool pressedState;

    static SelectableUIScript() => Application.WasReset += static () =>
    {
        currentSelect = null;
        liveNodes = 0;
    };

    public RectTransform? rect { get; private set; }

    /// <summary>The control whose looks the node shows, found on its object at creation.</summary>
    public Selectable? selectable { get; private set; }

    public bool IsCurrent => currentSelect == this;

    public override void FCAwake()
    {
        base.FCAwake();
        rect = GetComponent<RectTransform>();
        if (relativeSelf)
            relativePosition = LocalPosition(SceneObject);
        selectable = GetComponent<Selectable>();
        // A node shows one of its own looks from the start; left to itself, a control lit up under the mouse
        // would look selected beside the node that is.
        ShowLook(pressedState ? SelectionState.Pressed : SelectionState.Disabled);
        material?.SetFloat(IntensityParameter, 0f);
        liveNodes++;
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        liveNodes--;
        if (currentSelect == this)
            currentSelect = null;
    }

    public void Select(InDirect enterDirect)
    {
        if (EngineObject.Alive(currentSelect))
            currentSelect.Deselect();
        currentSelect = this;
        ShowLook(pressedState ? SelectionState.Pressed : SelectionState.Highlighted);
        Glow(on: true);
        SEPlayer.Instance?.PlayOneShot(CursorSound, 1f, true);
        OnSelect(enterDirect);
    }

    /// <summary>Lets the node go; the caller puts the next one in its place.</summary>
    public void Deselect()
    {
        ShowLook(pressedState ? SelectionState.Pressed : SelectionState.Disabled);
        Glow(on: false);
        OnDeselect();
    }

    public void Confirm()
    {
        Select(InDirect.SELF);
        OnConfirm();
        UpdateFace();
    }

    public void UpdateFace()
    {
        if (selectable is null)
            return;
        ShowLook(pressedState ? SelectionState.Pressed
            : IsCurrent ? SelectionState.Highlighted
            : SelectionState.Disabled);
        RefreshGlowTexture();
    }

    public virtual void OnPointerDown(PointerEvent? pointer)
    {
        if (selectable is not null)
        {
            ShowLook(SelectionState.Pressed);
            RefreshGlowTexture();
        }
        OnOnPointerDown(pointer);
    }

    public virtual void OnPointerUp(PointerEvent? pointer)
    {
        if (selectable is not null)
        {
            Select(InDirect.SELF);
            ShowLook(pressedState ? SelectionState.Pressed : SelectionState.Highlighted);
            RefreshGlowTexture();
        }
        OnOnPointerUp(pointer);
    }

    public virtual void OnDeselect() { }

    public virtual void OnSelect(InDirect enterDirect) { }

    public virtual void OnConfirm() { }

    public virtual void OnOnPointerDown(PointerEvent? pointer) { }

    public virtual void OnOnPointerUp(PointerEvent? pointer) { }

    /// <summary>Shows the value the control stands for again, as after the settings change under it.</summary>
    public virtual void ReloadValue() { }

    public Vector2 GetRelativePosition() => relativePosition;

    /// <summary>The scroll position becomes the parent's place plus the node's own, as for cells in a row.</summary>
    public void GetRelativePositionByParent()
    {
        var parent = Transform.Parent?.SceneObject;
        relativePosition = (parent is null ? Vector2.Zero : LocalPosition(parent)) + LocalPosition(SceneObject);
        relativeSelf = false;
    }

    public void SetLast() { }

    /// <summary>Where the object's pivot stands in its parent: its rectangle's place, or its transform's.</summary>
    private static Vector2 LocalPosition(SceneObject obj)
    {
        if (obj.GetComponent<RectTransform>() is not { } r)
            return new Vector2(obj.Transform.LocalPosition.X, obj.Transform.LocalPosition.Y);
        var placed = r.RectInParent;
        return placed.Min + placed.Size * r.Pivot;
    }

    private void ShowLook(SelectionState look)
    {
        if (selectable is not null)
            selectable.HeldLook = look;
    }

    private bool GlowApplies => material is not null;

    private void Glow(bool on)
    {
        if (!GlowApplies)
            return;
        RefreshGlowTexture();
        material!.SetFloat(IntensityParameter, on ? 1f : 0f);
    }

    private void RefreshGlowTexture()
    {
        if (GlowApplies)
            material!.SetTexture(MainTextureParameter, (selectable?.TargetGraphic as UIImage)?.ShownSprite?.Texture);
    }
}
