namespace Lamplight.Engine;

/// <summary>
/// Draws the frame: each camera in order fills its light buffer when it has lit layers, gathers the parts of the
/// renderers its mask sees, sorts them far to near and sends runs of one texture and material as single draws,
/// or shows its kept picture when it would draw the same as before; then its object hears the after-render
/// callback and its passes and post-processing run. Last, the scene picture goes to the window. Nothing here
/// allocates once the buffers have grown to the scene.
/// </summary>
internal static partial class SceneRenderer
{
    private const int VerticesPerQuad = 4;

    private static readonly List<Camera> cameras = [];
    private static readonly SlotList<Renderer> renderers = new();
    private static Camera[] walk = new Camera[8];
    private static DrawItem[] items = new DrawItem[256];
    private static SpriteVertex[] vertices = new SpriteVertex[256 * VerticesPerQuad];
    private static long lastSerial;

    // The camera being drawn: its gathered parts, and how it draws them, for a drawing made again after its callbacks.
    private static int drawnCount;
    private static Matrix4x4 drawnView;

    // Kept in a field: a sort given a comparer object wraps it in a new delegate on every call.
    private static readonly Comparison<DrawItem> FarToNear = CompareDepth;

    /// <summary>Numbers components in the order they were made, the last tie-breaker of the draw order.</summary>
    public static long NextSerial() => Interlocked.Increment(ref lastSerial);

    public static void Add(Renderer renderer) => renderers.Add(renderer);

    public static void Remove(Renderer renderer) => renderers.Remove(renderer);

    public static void Add(Camera camera)
    {
        if (!cameras.Contains(camera))
            cameras.Add(camera);
    }

    public static void Remove(Camera camera) => cameras.Remove(camera);

    /// <summary>Draws every camera, then shows the scene picture in the window.</summary>
    public static void Render(Host host)
    {
        var device = host.Graphics;
        device.BeginFrame();
        NearlySorted.Sort(cameras, DrawsAfter);
        var picture = Display.ScenePicture;
        var pictureDrawn = false;
        var count = SnapshotCameras();
        for (var i = 0; i < count; i++)
        {
            var camera = walk[i];
            if (!camera.IsActiveAndEnabled)
                continue;
            pictureDrawn |= camera.RenderTarget == picture;
            var kept = KeptPicture.For(camera);
            Draw(camera, device, kept);
            CallPostRender(camera);
            PassChain.Run(camera, device, kept);
        }
        if (!pictureDrawn)
            device.BeginPass(picture.Prepare(device), Matrix4x4.Identity, Display.EmptyPictureColor);
        Present(host, picture, device);
        Array.Clear(walk, 0, count);
    }

    private static void Present(Host host, RenderTexture picture, IGraphicsDevice device)
    {
        var layout = Display.Layout(host.WindowWidth, host.WindowHeight);
        var handle = picture.Prepare(device);
        var sharp = Display.PictureMaterialOnlySmooths && layout.OnWholePixels;
        if (!sharp && Display.PictureMaterial is { Shader: { } shader } material && shader.Prepare(device) is var program and not 0)
        {
            var values = DrawValues.For(material, shader, program, device);
            device.PresentPicture(handle, layout.Area, layout.Picture, program, values);
        }
        else
            device.PresentPicture(handle, layout.Area, layout.Picture, 0, []);
    }

    /// <summary>Copies the cameras aside, since an after-render callback may enable or disable one.</summary>
    private static int SnapshotCameras()
    {
        if (walk.Length < cameras.Count)
            walk = new Camera[cameras.Count * 2];
        cameras.CopyTo(walk);
        return cameras.Count;
    }

    private static void Draw(Camera camera, IGraphicsDevice device, KeptPicture? kept)
    {
        var viewProjection = camera.ViewProjection;
        var target = camera.RenderTarget;
        sceneLight = camera.LitLayers != 0
            ? new SceneLight(DrawLights(camera, viewProjection, device), camera.AmbientLight, camera.LightSteps)
            : SceneLight.Unlit;
        var count = Gather(camera, target);
        items.AsSpan(0, count).Sort(FarToNear);
        WriteVertices(count);
        (drawnCount, drawnView) = (count, viewProjection);
        if (kept is not null)
        {
            Record(kept.BeginDrawing(), camera, target, count);
            if (kept.ShowInstead(target, device))
                return;
        }
        DrawAgain(camera, device);
    }

    /// <summary>Draws the camera's gathered parts into its target; again when a kept picture stood in that its passes cannot use.</summary>
    internal static void DrawAgain(Camera camera, IGraphicsDevice device)
    {
        device.BeginPass(camera.RenderTarget.Prepare(device), drawnView, camera.ClearsTarget ? camera.ClearColor : null);
        if (drawnCount > 0)
            Submit(drawnCount, device);
    }

    /// <summary>Writes what the drawing depends on: the target and view, and each part's texture, material and quads.</summary>
    private static void Record(DrawRecord record, Camera camera, RenderTexture target, int count)
    {
        record.Add((object)target);
        record.Add(target.Width);
        record.Add(target.Height);
        record.Add(drawnView);
        record.Add(camera.ClearColor);
        var quads = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var item = ref items[i];
            record.Add(item.Texture);
            record.Add(item.Material);
            record.Add(item.Quads);
            quads += item.Quads;
        }
        record.Add<SpriteVertex>(vertices.AsSpan(0, quads * VerticesPerQuad));
    }

    private static int Gather(Camera camera, RenderTexture target)
    {
        var count = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Color.A <= 0f || !camera.Sees(renderer.SceneObject.Layer))
                continue;
            var lit = camera.IsLit(renderer.SceneObject.Layer);
            var parts = renderer.PartCount;
            for (var part = 0; part < parts; part++)
            {
                var texture = renderer.PartTexture(part);
                var quads = renderer.PartQuads(part);
                if (texture is null || !texture.IsAlive || texture == target || quads <= 0)
                    continue;
                if (count == items.Length)
                    Array.Resize(ref items, items.Length * 2);
                items[count++] = new DrawItem(renderer.Transform.Position.Z, renderer.SortingOrder, renderer.serial,
                    renderer, part, quads, texture, renderer.Material, lit);
            }
        }
        return count;
    }

    /// <summary>Writes every gathered part's quads, far to near, one after another.</summary>
    private static void WriteVertices(int count)
    {
        var quads = 0;
        for (var i = 0; i < count; i++)
            quads += items[i].Quads;
        var needed = quads * VerticesPerQuad;
        if (vertices.Length < needed)
            vertices = new SpriteVertex[Math.Max(needed, vertices.Length * 2)];
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var item = ref items[i];
            item.Renderer.WritePart(item.Part, vertices.AsSpan(written * VerticesPerQuad, item.Quads * VerticesPerQuad));
            written += item.Quads;
        }
    }

    private static void Submit(int count, IGraphicsDevice device)
    {
        var runStart = 0;
        var runFirstQuad = 0;
        var runQuads = items[0].Quads;
        for (var i = 1; i <= count; i++)
        {
            if (i < count && SameRun(items[i], items[runStart]) &&
                runQuads + items[i].Quads <= IGraphicsDevice.MaxQuadsPerDraw)
            {
                runQuads += items[i].Quads;
                continue;
            }
            var first = items[runStart];
            UseMaterial(first.Material, first.Lit, device);
            device.Draw(first.Texture.Prepare(device), vertices.AsSpan(runFirstQuad * VerticesPerQuad, runQuads * VerticesPerQuad));
            runFirstQuad += runQuads;
            runStart = i;
            runQuads = i < count ? items[i].Quads : 0;
        }
    }

    private static void CallPostRender(Camera camera)
    {
        var obj = camera.SceneObject;
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            var c = obj.GetComponentAt(i);
            if (c.callbacks.PostRender && c.started && c.enableCalled && !c.destroyed)
                Lifecycle.Call(c, static c => c.OnHostPostRender());
        }
    }

    private static bool DrawsAfter(Camera a, Camera b) => a.Order != b.Order ? a.Order > b.Order : a.serial > b.serial;

    public static void Reset()
    {
        renderers.Clear();
        cameras.Clear();
        Array.Clear(items);
        ResetLights();
        RenderTargets.Reset();
        PostProcessing.Reset();
    }

    private readonly record struct DrawItem(float Z, int Order, long Serial, Renderer Renderer, int Part, int Quads,
        Texture Texture, Material? Material, bool Lit);

    private static bool SameRun(in DrawItem a, in DrawItem b) =>
        a.Texture == b.Texture && a.Material == b.Material && a.Lit == b.Lit;

    /// <summary>Larger z is farther and drawn first; then lower sorting orders, then older renderers, then parts in order.</summary>
    private static int CompareDepth(DrawItem a, DrawItem b)
    {
        var byDepth = b.Z.CompareTo(a.Z);
        if (byDepth != 0)
            return byDepth;
        var byOrder = a.Order.CompareTo(b.Order);
        if (byOrder != 0)
            return byOrder;
        var bySerial = a.Serial.CompareTo(b.Serial);
        return bySerial != 0 ? bySerial : a.Part.CompareTo(b.Part);
    }
}
