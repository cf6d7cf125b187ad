namespace Lamplight.Engine;

/// <summary>
/// Clips what is drawn at and below its object to its rectangle, and keeps pointers from hitting it outside.
/// The clip is the rectangle's bounds on the window, so a turned mask clips to the box around it.
/// </summary>
public sealed class RectMask : Component
{
    private RectTransform? rect;

    public RectTransform RectTransform => rect ??= RectTransform.Of(SceneObject);

    protected internal override void OnHostCreate() => rect ??= RectTransform.Of(SceneObject);
}
