namespace Lamplight.Engine;

/// <summary>
/// Draws the frame: each camera in order gathers the sprites its mask sees, sorts them far to near and sends
/// runs of one texture as single draws, then its object hears the after-render callback; last, the scene
/// picture goes to the window. A particle emitter sorts as one sprite and adds a quad for each live particle.
/// Nothing here allocates once the buffers have grown to the scene.
/// </summary>
internal static class SceneRenderer
{
    private const int VerticesPerQuad = 4;

    private static readonly List<Camera> cameras = [];
    private static readonly List<SpriteRenderer> sprites = [];
    private static readonly List<ParticleEmitter> emitters = [];
    private static Camera[] walk = new Camera[8];
    private static DrawItem[] items = new DrawItem[256];
    private static SpriteVertex[] vertices = new SpriteVertex[256 * VerticesPerQuad];
    private static long lastSerial;

    // Kept in a field: a sort given a comparer object wraps it in a new delegate on every call.
    private static readonly Comparison<DrawItem> FarToNear = CompareDepth;

    /// <summary>Numbers components in the order they were made, the last tie-breaker of the draw order.</summary>
    public static long NextSerial() => Interlocked.Increment(ref lastSerial);

    public static void Add(SpriteRenderer sprite)
    {
        if (sprite.slot >= 0)
            return;
        sprite.slot = sprites.Count;
        sprites.Add(sprite);
    }

    public static void Remove(SpriteRenderer sprite)
    {
        var slot = sprite.slot;
        if (slot < 0)
            return;
        var last = sprites[^1];
        sprites[slot] = last;
        last.slot = slot;
        sprites.RemoveAt(sprites.Count - 1);
        sprite.slot = -1;
    }

    public static void Add(ParticleEmitter emitter)
    {
        if (emitter.drawSlot >= 0)
            return;
        emitter.drawSlot = emitters.Count;
        emitters.Add(emitter);
    }

    public static void Remove(ParticleEmitter emitter)
    {
        var slot = emitter.drawSlot;
        if (slot < 0)
            return;
        var last = emitters[^1];
        emitters[slot] = last;
        last.drawSlot = slot;
        emitters.RemoveAt(emitters.Count - 1);
        emitter.drawSlot = -1;
    }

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
        SortCameras();
        var picture = Display.ScenePicture;
        var pictureDrawn = false;
        var count = SnapshotCameras();
        for (var i = 0; i < count; i++)
        {
            var camera = walk[i];
            if (!camera.IsActiveAndEnabled)
                continue;
            pictureDrawn |= camera.RenderTarget == picture;
            Draw(camera, device);
            CallPostRender(camera);
        }
        if (!pictureDrawn)
            device.BeginPass(picture.Prepare(device), Matrix4x4.Identity, Display.EmptyPictureColor);
        var layout = Display.Layout(host.WindowWidth, host.WindowHeight);
        device.PresentPicture(picture.Prepare(device), layout.Area, layout.Picture);
        Array.Clear(walk, 0, count);
    }

    /// <summary>Copies the cameras aside, since an after-render callback may enable or disable one.</summary>
    private static int SnapshotCameras()
    {
        if (walk.Length < cameras.Count)
            walk = new Camera[cameras.Count * 2];
        cameras.CopyTo(walk);
        return cameras.Count;
    }

    private static void Draw(Camera camera, IGraphicsDevice device)
    {
        var viewProjection = camera.ViewProjection;
        var target = camera.RenderTarget;
        device.BeginPass(target.Prepare(device), viewProjection, camera.ClearsTarget ? camera.ClearColor : null);
        var count = Gather(camera, target);
        if (count == 0)
            return;
        items.AsSpan(0, count).Sort(FarToNear);
        Submit(count, device);
    }

    private static int Gather(Camera camera, RenderTexture target)
    {
        var drawn = sprites.Count + emitters.Count;
        if (items.Length < drawn)
            items = new DrawItem[Math.Max(drawn, items.Length * 2)];
        var count = 0;
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            var texture = sprite.Sprite?.Texture;
            if (texture is null || !texture.IsAlive || texture == target || sprite.Color.A <= 0f ||
                !camera.Sees(sprite.SceneObject.Layer))
                continue;
            items[count++] = new DrawItem(sprite.Transform.Position.Z, sprite.SortingOrder, sprite.serial, sprite, null, texture);
        }
        foreach (var emitter in emitters)
        {
            var texture = emitter.Sprite?.Texture;
            if (texture is null || !texture.IsAlive || texture == target || emitter.ParticleCount == 0 ||
                !camera.Sees(emitter.SceneObject.Layer))
                continue;
            items[count++] = new DrawItem(emitter.Transform.Position.Z, emitter.SortingOrder, emitter.serial, null, emitter, texture);
        }
        return count;
    }

    private static void Submit(int count, IGraphicsDevice device)
    {
        var runStart = 0;
        var quads = items[0].Quads;
        for (var i = 1; i <= count; i++)
        {
            if (i < count && items[i].Texture == items[runStart].Texture &&
                quads + items[i].Quads <= IGraphicsDevice.MaxQuadsPerDraw)
            {
                quads += items[i].Quads;
                continue;
            }
            DrawRun(runStart, i, quads, device);
            runStart = i;
            quads = i < count ? items[i].Quads : 0;
        }
    }

    private static void DrawRun(int start, int end, int quads, IGraphicsDevice device)
    {
        var needed = quads * VerticesPerQuad;
        if (vertices.Length < needed)
            vertices = new SpriteVertex[Math.Max(needed, vertices.Length * 2)];
        var texture = items[start].Texture;
        var written = 0;
        for (var i = start; i < end; i++)
        {
            var into = vertices.AsSpan(written * VerticesPerQuad);
            if (items[i].Emitter is { } emitter)
            {
                written += emitter.WriteQuads(texture, into);
            }
            else
            {
                WriteQuad(items[i].Renderer!, texture, into[..VerticesPerQuad]);
                written++;
            }
        }
        device.Draw(texture.Prepare(device), vertices.AsSpan(0, needed));
    }

    private static void WriteQuad(SpriteRenderer renderer, Texture texture, Span<SpriteVertex> quad)
    {
        var sprite = renderer.Sprite!;
        var rect = sprite.Rect;
        var x0 = -sprite.Pivot.X * rect.Width;
        var y0 = -sprite.Pivot.Y * rect.Height;
        var x1 = x0 + rect.Width;
        var y1 = y0 + rect.Height;
        if (renderer.FlipX)
            (x0, x1) = (-x0, -x1);
        if (renderer.FlipY)
            (y0, y1) = (-y0, -y1);
        var u0 = rect.X / texture.Width;
        var v0 = rect.Y / texture.Height;
        var u1 = rect.XMax / texture.Width;
        var v1 = rect.YMax / texture.Height;
        var m = renderer.Transform.LocalToWorld;
        var color = SpriteVertex.Pack(renderer.Color);
        quad[0] = new SpriteVertex(Corner(m, x0, y0), new Vector2(u0, v0), color);
        quad[1] = new SpriteVertex(Corner(m, x1, y0), new Vector2(u1, v0), color);
        quad[2] = new SpriteVertex(Corner(m, x1, y1), new Vector2(u1, v1), color);
        quad[3] = new SpriteVertex(Corner(m, x0, y1), new Vector2(u0, v1), color);
    }

    private static Vector2 Corner(in Matrix4x4 m, float x, float y) =>
        new(m.M11 * x + m.M21 * y + m.M41, m.M12 * x + m.M22 * y + m.M42);

    private static void CallPostRender(Camera camera)
    {
        var obj = camera.SceneObject;
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            var c = obj.GetComponentAt(i);
            if (!c.callbacks.PostRender || !c.started || !c.enableCalled || c.destroyed)
                continue;
            try
            {
                c.OnHostPostRender();
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }

    /// <summary>An insertion sort: the list is short and nearly always in order already.</summary>
    private static void SortCameras()
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(cameras[j], camera))
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = camera;
        }
    }

    private static bool DrawsAfter(Camera a, Camera b) => a.Order != b.Order ? a.Order > b.Order : a.serial > b.serial;

    public static void Reset()
    {
        foreach (var sprite in sprites)
            sprite.slot = -1;
        sprites.Clear();
        foreach (var emitter in emitters)
            emitter.drawSlot = -1;
        emitters.Clear();
        cameras.Clear();
        Array.Clear(items);
    }

    private readonly record struct DrawItem(float Z, int Order, long Serial, SpriteRenderer? Renderer,
        ParticleEmitter? Emitter, Texture Texture)
    {
        public int Quads => Emitter?.ParticleCount ?? 1;
    }

    /// <summary>Larger z is farther and drawn first; then lower sorting orders, then older sprites.</summary>
    private static int CompareDepth(DrawItem a, DrawItem b)
    {
        var byDepth = b.Z.CompareTo(a.Z);
        if (byDepth != 0)
            return byDepth;
        var byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.Serial.CompareTo(b.Serial);
    }
}
