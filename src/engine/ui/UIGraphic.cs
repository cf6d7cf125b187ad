namespace Lamplight.Engine;

/// <summary>
/// Something a canvas draws in its object's rectangle: an image, a raw image or a text. Each frame the canvas
/// asks it for its quads, in its rectangle's local units, and draws them tinted by its colour and by the
/// alpha of the canvas groups above it, clipped by the masks above it.
/// </summary>
public abstract class UIGraphic : Component
{
    public Color Color = Color.White;

    /// <summary>The material the graphic is drawn with; none draws it plainly.</summary>
    public Material? Material;

    /// <summary>Whether a pointer over the rectangle hits this graphic.</summary>
    public bool RaycastTarget = true;

    private RectTransform? rect;

    /// <summary>The tint of the look a selectable gives its target graphic, on top of the colour.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => rect ??= RectTransform.Of(SceneObject);

    protected internal override void OnHostCreate() => rect ??= RectTransform.Of(SceneObject);

    /// <summary>Writes the graphic's quads; the rectangle to fill is <see cref="UIQuads.Rect"/>.</summary>
    protected internal abstract void BuildQuads(UIQuads quads);
}
