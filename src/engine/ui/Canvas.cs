namespace Lamplight.Engine;

/// <summary>
/// The root of a UI tree: a 256x144 space, x right and y up from its lower-left corner, laid over the same
/// 16:9 area of the window as the scene picture and drawn at the window's own resolution after it. Canvases
/// draw in ascending sort order, and a canvas placed under another one draws on its own by its order.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = DisplayArea.CanvasWidth;
    public const float Height = DisplayArea.CanvasHeight;
    public static readonly Vector2 Size = new(Width, Height);

    /// <summary>Canvases with higher orders draw over lower ones and are hit first.</summary>
    public int SortOrder;

    internal readonly long serial = SceneRenderer.NextSerial();

    /// <summary>The graphics this canvas drew last frame that a pointer may hit, in drawing order.</summary>
    internal readonly List<DrawnGraphic> drawn = [];

    private RectTransform? rect;

    public RectTransform RectTransform => rect ??= RectTransform.Of(SceneObject);

    /// <summary>Whether no canvas stands above this one, so that it covers the whole canvas space.</summary>
    public bool IsRoot => Transform.Parent is not { } parent || RootOf(parent) is null;

    /// <summary>From the world space of the canvas's objects to canvas space; for a canvas under another, the root's.</summary>
    internal Matrix4x4 WorldToCanvas
    {
        get
        {
            var root = RootOf(Transform) ?? this;
            var pivot = root.RectTransform.Pivot * Size;
            var world = Matrix4x4.Invert(root.Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
            return world * Matrix4x4.CreateTranslation(pivot.X, pivot.Y, 0f);
        }
    }

    /// <summary>The outermost canvas at or above the transform, or none.</summary>
    public static Canvas? RootOf(Transform transform)
    {
        Canvas? root = null;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas)
                root = canvas;
        }
        return root;
    }

    protected internal override void OnHostCreate() => rect ??= RectTransform.Of(SceneObject);

    protected internal override void OnHostEnable() => UI.Add(this);

    protected internal override void OnHostDisable()
    {
        UI.Remove(this);
        drawn.Clear();
    }
}
