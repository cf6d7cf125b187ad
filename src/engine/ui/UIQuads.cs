namespace Lamplight.Engine;

/// <summary>
/// The quads the UI draws in a frame, in window pixels, gathered in runs of one texture, one material and one clip. A
/// graphic adds its quads in its rectangle's local units; they are carried to the window, tinted and clipped
/// here, and quads wholly outside the clip are dropped.
/// </summary>
public sealed class UIQuads
{
    private const int VerticesPerQuad = 4;

    public static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    private static readonly Rect NoClip = new(-1e9f, -1e9f, 2e9f, 2e9f);

    private static Texture? white;

    private SpriteVertex[] vertices = new SpriteVertex[64 * VerticesPerQuad];
    private UIRun[] runs = new UIRun[16];
    private Matrix4x4 toWindow = Matrix4x4.Identity;
    private Color tint = Color.White;
    private Rect clip = NoClip;
    private Material? material;

    /// <summary>The rectangle of the graphic being built, around its pivot, in its local units.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Window pixels to one canvas unit, for graphics such as text that are laid out in pixels.</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>A texture of one white pixel, for rectangles of plain colour.</summary>
    public static Texture White => white ??= MakeWhite();

    internal int RunCount { get; private set; }

    internal int QuadCount { get; private set; }

    internal ref readonly UIRun Run(int index) => ref runs[index];

    internal ReadOnlySpan<SpriteVertex> VerticesOf(in UIRun run) =>
        vertices.AsSpan(run.First * VerticesPerQuad, run.Quads * VerticesPerQuad);

    internal SpriteVertex Vertex(int index) => vertices[index];

    /// <summary>The vertices of the quads from one on, such as those a graphic has just added.</summary>
    internal Span<SpriteVertex> VerticesFrom(int firstQuad) =>
        vertices.AsSpan(firstQuad * VerticesPerQuad, (QuadCount - firstQuad) * VerticesPerQuad);

    internal void Clear()
    {
        Array.Clear(runs, 0, RunCount);
        RunCount = 0;
        QuadCount = 0;
    }

    /// <summary>Sets up for one graphic: where its local units go in the window, its tint, its material and its clip.</summary>
    internal void Begin(in Matrix4x4 localToWindow, Rect rect, Color graphicTint, Material? graphicMaterial, Rect windowClip,
        float pixelsPerUnit)
    {
        material = graphicMaterial;
        toWindow = localToWindow;
        Rect = rect;
        tint = graphicTint;
        clip = windowClip;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A quad over an area of the local units, showing the uv rectangle of the texture.</summary>
    public void Add(Texture texture, Rect area, Rect uv, Color color)
    {
        var a = ToWindow(area.X, area.Y);
        var b = ToWindow(area.XMax, area.Y);
        var c = ToWindow(area.XMax, area.YMax);
        var d = ToWindow(area.X, area.YMax);
        Append(texture, a, b, c, d, uv, color);
    }

    /// <summary>A quad already in window pixels, as text laid out at the window's resolution gives them.</summary>
    public void AddInWindow(Texture texture, Rect window, Rect uv, Color color) =>
        Append(texture, window.Min, new Vector2(window.XMax, window.Y), window.Max, new Vector2(window.X, window.YMax), uv,
            color);

    /// <summary>Where a point of the graphic's local units lies on the window, in pixels from the lower left.</summary>
    public Vector2 ToWindow(Vector2 local) => ToWindow(local.X, local.Y);

    private Vector2 ToWindow(float x, float y) =>
        new(toWindow.M11 * x + toWindow.M21 * y + toWindow.M41, toWindow.M12 * x + toWindow.M22 * y + toWindow.M42);

    private void Append(Texture texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect uv, Color color)
    {
        var shade = color * tint;
        if (shade.A <= 0f || !texture.IsAlive)
            return;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (max.X <= clip.X || max.Y <= clip.Y || min.X >= clip.XMax || min.Y >= clip.YMax)
            return;
        var quad = QuadCount++;
        if (vertices.Length < QuadCount * VerticesPerQuad)
            Array.Resize(ref vertices, vertices.Length * 2);
        var packed = SpriteVertex.Pack(shade);
        var i = quad * VerticesPerQuad;
        vertices[i] = new SpriteVertex(a, uv.Min, packed);
        vertices[i + 1] = new SpriteVertex(b, new Vector2(uv.XMax, uv.Y), packed);
        vertices[i + 2] = new SpriteVertex(c, uv.Max, packed);
        vertices[i + 3] = new SpriteVertex(d, new Vector2(uv.X, uv.YMax), packed);
        if (RunCount > 0)
        {
            ref var last = ref runs[RunCount - 1];
            if (last.Texture == texture && last.Material == material && last.Clip == clip && last.Quads < IGraphicsDevice.MaxQuadsPerDraw)
            {
                last.Quads++;
                return;
            }
        }
        if (runs.Length == RunCount)
            Array.Resize(ref runs, runs.Length * 2);
        runs[RunCount++] = new UIRun { Texture = texture, Material = material, Clip = clip, First = quad, Quads = 1 };
    }

    private static Texture MakeWhite()
    {
        var texture = new Texture(1, 1) { Name = "UI white" };
        texture.SetPixel(0, 0, Color.White);
        return texture;
    }
}
