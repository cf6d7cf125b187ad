namespace Lamplight.Game;

/// <summary>
/// A button's frame that holds its key only while the key shows. The frame stands on its right edge with the
/// button's picture against it; the key rides the left edge, so as the key fades out the frame closes in on the
/// picture, and as it fades back in the frame opens to the left again, the picture never moving.
/// </summary>
public sealed class KeyFrame : Component
{
    /// <summary>The frame's width around the picture alone, its padding included.</summary>
    public float width;

    /// <summary>The room between the key and the picture.</summary>
    public float spacing;

    /// <summary>The key's hint: its rectangle gives the key's width and its group how much of it shows.</summary>
    public ControllerMapIcon? key;

    private RectTransform? rect;

    protected override void OnHostCreate() => rect = GetComponent<RectTransform>();

    protected override void OnHostLateFrame()
    {
        if (rect is null)
            return;
        rect.SetWidth(Width);
    }

    /// <summary>The width for what shows now: the picture's, and the key's share by how far it has faded in.</summary>
    public float Width
    {
        get
        {
            if (key?.group is not { } group || key.rect is not { } keyRect)
                return width;
            var shown = keyRect.Size.X > 0f ? Math.Clamp(group.Alpha, 0f, 1f) : 0f;
            // Whole units, so that the frame's edges keep to the picture's pixels as it opens and closes.
            return MathF.Round(width + shown * (keyRect.Size.X + spacing));
        }
    }
}
