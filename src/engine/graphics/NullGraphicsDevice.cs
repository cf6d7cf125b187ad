namespace Lamplight.Engine;

/// <summary>
/// The headless host's graphics: it accepts everything, draws nothing and keeps a record of this frame's
/// passes and draws, so tests can see what would have reached the screen. Its programs read every parameter.
/// </summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    /// <summary>One draw of this frame: the pass it belongs to, its texture, how many quads, and how it was drawn.</summary>
    public readonly record struct DrawRecord(int Pass, int Texture, int Quads, int Program = 0,
        BlendMode Blend = BlendMode.Alpha)
    {
        /// <summary>The clip the draw was made under, if any.</summary>
        public Rect? Clip { get; init; }
    }

    /// <summary>One pass of this frame: its target and whether it cleared.</summary>
    public readonly record struct PassRecord(int Target, bool Cleared);

    private readonly List<DrawRecord> draws = [];
    private readonly List<PassRecord> passes = [];
    private readonly Dictionary<int, (int Width, int Height)> sizes = [];
    private readonly Dictionary<(int Program, string Name), int> parameters = [];
    private readonly HashSet<int> programs = [];
    private int lastHandle;
    private int program;
    private BlendMode blend;
    private Rect? clip;

    public IReadOnlyList<DrawRecord> Draws => draws;

    public IReadOnlyList<PassRecord> Passes => passes;

    public int DrawCalls => draws.Count;

    public int Presents { get; private set; }

    public int TextureCount => sizes.Count;

    /// <summary>How many bytes of pixels changed textures have sent so far.</summary>
    public long UploadedBytes { get; private set; }

    public int ProgramCount => programs.Count;

    public void BeginFrame()
    {
        draws.Clear();
        passes.Clear();
    }

    public int CreateTexture(int width, int height, TextureFilter filter, ReadOnlySpan<byte> pixels) =>
        Add(width, height);

    public void UpdateTexture(int texture, ReadOnlySpan<byte> pixels) => UploadedBytes += pixels.Length;

    public void UpdateTexture(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) =>
        UploadedBytes += width * height * 4;

    public int CreateRenderTarget(int width, int height, TextureFilter filter, RenderFormat format) => Add(width, height);

    public void DeleteTexture(int texture) => sizes.Remove(texture);

    public int CreateProgram(string fragmentSource)
    {
        programs.Add(++lastHandle);
        return lastHandle;
    }

    public void DeleteProgram(int program) => programs.Remove(program);

    public int FindParameter(int program, string name)
    {
        if (!parameters.TryGetValue((program, name), out var index))
            parameters[(program, name)] = index = parameters.Count;
        return index;
    }

    public void BeginPass(int target, in Matrix4x4 viewProjection, Color? clear)
    {
        passes.Add(new PassRecord(target, clear.HasValue));
        program = 0;
        blend = BlendMode.Alpha;
        clip = null;
    }

    public void UseProgram(int program, BlendMode blend, ReadOnlySpan<ProgramValue> values)
    {
        this.program = program;
        this.blend = blend;
    }

    public void Draw(int texture, ReadOnlySpan<SpriteVertex> vertices) =>
        draws.Add(new DrawRecord(passes.Count - 1, texture, vertices.Length / 4, program, blend) { Clip = clip });

    public void ClipTo(Rect? area) => clip = area;

    public void PresentPicture(int picture, Rect area, Rect destination, int program, ReadOnlySpan<ProgramValue> values) =>
        Presents++;

    public void ReadPixels(int target, int x, int y, int width, int height, Span<byte> into) => into.Clear();

    private int Add(int width, int height)
    {
        sizes[++lastHandle] = (width, height);
        return lastHandle;
    }
}
