namespace Lamplight.Engine;

/// <summary>
/// Draws the canvases over the scene picture at the window's resolution: each canvas's tree is walked in
/// order, parents before children, carrying the canvas groups' alpha and the masks' clip; every graphic adds
/// its quads, which the mesh effects on its object may change, and runs of one texture, material and clip go
/// to the device as single draws. The walk also notes what a pointer can hit. Nothing here allocates once the
/// buffers have grown to the UI.
/// </summary>
internal static class UIRenderer
{
    private static readonly UIQuads quads = new();
    private static int depth;

    /// <summary>This frame's quads, for tests to look at.</summary>
    public static UIQuads Quads => quads;

    public static void Render(Host host, List<Canvas> canvases)
    {
        quads.Clear();
        var area = DisplayArea.Fit(host.WindowWidth, host.WindowHeight);
        if (canvases.Count == 0 || area.Width <= 0f)
            return;
        var scale = area.Size / Canvas.Size;
        var canvasToWindow = Matrix4x4.CreateScale(scale.X, scale.Y, 1f) * Matrix4x4.CreateTranslation(area.X, area.Y, 0f);
        depth = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.drawn.Clear();
            if (canvas.IsActiveAndEnabled)
                Walk(canvas, canvas.Transform, canvas.WorldToCanvas * canvasToWindow, area, 1f, scale.X);
        }
        Submit(host);
    }

    private static void Walk(Canvas canvas, Transform transform, in Matrix4x4 worldToWindow, Rect clip, float alpha,
        float pixelsPerUnit)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveInHierarchy)
            return;
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            switch (obj.GetComponentAt(i))
            {
                case Canvas other when other != canvas && other.IsActiveAndEnabled:
                    return;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case RectMask { IsActiveAndEnabled: true } mask:
                    clip = Intersect(clip, Bounds(mask.RectTransform, worldToWindow));
                    break;
            }
        }
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is UIGraphic { IsActiveAndEnabled: true } graphic)
                Draw(canvas, graphic, worldToWindow, clip, alpha, pixelsPerUnit);
        }
        for (var i = 0; i < transform.ChildCount; i++)
            Walk(canvas, transform.GetChild(i), worldToWindow, clip, alpha, pixelsPerUnit);
    }

    private static void Draw(Canvas canvas, UIGraphic graphic, in Matrix4x4 worldToWindow, Rect clip, float alpha,
        float pixelsPerUnit)
    {
        var rect = graphic.RectTransform.laidOut;
        var toWindow = graphic.Transform.LocalToWorld * worldToWindow;
        var tint = graphic.Color * graphic.StateTint;
        // Mesh effects see the graphic's own colours; the groups' alpha fades whatever they made of them.
        var effects = UIMeshEffects.Any(graphic.SceneObject);
        quads.Begin(toWindow, rect, tint with { A = effects ? tint.A : tint.A * alpha }, graphic.Material, clip,
            pixelsPerUnit);
        var first = quads.QuadCount;
        try
        {
            graphic.BuildQuads(quads);
        }
        catch (Exception e)
        {
            Log.Exception(e, graphic);
        }
        if (effects)
            UIMeshEffects.Apply(graphic.SceneObject, quads.VerticesFrom(first), alpha);
        if (graphic.RaycastTarget)
        {
            canvas.drawn.Add(new DrawnGraphic(graphic, Corner(toWindow, rect.X, rect.Y), Corner(toWindow, rect.XMax, rect.Y),
                Corner(toWindow, rect.XMax, rect.YMax), Corner(toWindow, rect.X, rect.YMax), clip, depth));
        }
        depth++;
    }

    private static void Submit(Host host)
    {
        if (quads.RunCount == 0)
            return;
        var device = host.Graphics;
        device.BeginPass(0, Matrix4x4.CreateOrthographicOffCenter(0f, host.WindowWidth, 0f, host.WindowHeight, -1f, 1f), null);
        Rect? clip = null;
        Material? material = null;
        for (var i = 0; i < quads.RunCount; i++)
        {
            ref readonly var run = ref quads.Run(i);
            if (i == 0 || material != run.Material)
            {
                material = run.Material;
                SceneRenderer.UseMaterial(material, lit: false, device);
            }
            if (clip != run.Clip)
            {
                clip = run.Clip;
                device.ClipTo(run.Clip);
            }
            device.Draw(run.Texture.Prepare(device), quads.VerticesOf(run));
        }
        device.ClipTo(null);
    }

    /// <summary>The box around a rectangle on the window, on whole pixels.</summary>
    private static Rect Bounds(RectTransform rect, in Matrix4x4 worldToWindow)
    {
        var local = rect.laidOut;
        var m = rect.Transform.LocalToWorld * worldToWindow;
        var a = Corner(m, local.X, local.Y);
        var b = Corner(m, local.XMax, local.Y);
        var c = Corner(m, local.XMax, local.YMax);
        var d = Corner(m, local.X, local.YMax);
        var min = Vector2.Round(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)));
        var max = Vector2.Round(Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        return Rect.FromMinMax(min, max);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return Rect.FromMinMax(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }

    private static Vector2 Corner(in Matrix4x4 m, float x, float y) =>
        new(m.M11 * x + m.M21 * y + m.M41, m.M12 * x + m.M22 * y + m.M42);

    public static void Reset() => quads.Clear();
}
