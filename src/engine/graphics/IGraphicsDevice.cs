namespace Lamplight.Engine;

/// <summary>
/// The seam between the engine's drawing and the machine's graphics. Textures and render targets are
/// known by handles the device gives out; handle 0 is the window. Pixels are RGBA8 with straight alpha,
/// rows from the bottom up, and pixels read back start at the lower left.
/// </summary>
/// <remarks>
/// Shader programs are GLSL 3.30 fragment stages without a version line. In front of each the device puts the
/// inputs <c>fragmentUv</c> and <c>fragmentColor</c> (the vertex colour, the sprite's tint), the output
/// <c>result</c>, the draw's texture as <c>_MainTex</c> with <c>_MainTex_TexelSize</c> (one over width and
/// height, then width and height), and the helpers <c>pixelAt</c>, <c>sampleSmooth</c> and <c>bayer4</c>;
/// the file's own lines keep their numbers in the driver's messages.
/// </remarks>
public interface IGraphicsDevice
{
    /// <summary>The most quads one draw may carry.</summary>
    const int MaxQuadsPerDraw = 16384;

    /// <summary>A frame's drawing begins.</summary>
    void BeginFrame();

    /// <summary>Makes a texture and fills it with pixels, width times height times four bytes.</summary>
    int CreateTexture(int width, int height, TextureFilter filter, ReadOnlySpan<byte> pixels);

    /// <summary>Replaces all pixels of a texture made by CreateTexture.</summary>
    void UpdateTexture(int texture, ReadOnlySpan<byte> pixels);

    /// <summary>Replaces a block of a texture's pixels; the span holds all of the texture's pixels, of which the block is sent.</summary>
    void UpdateTexture(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels);

    /// <summary>Makes a texture that passes can draw into and that sprites can show.</summary>
    int CreateRenderTarget(int width, int height, TextureFilter filter, RenderFormat format);

    void DeleteTexture(int texture);

    /// <summary>Compiles and links a fragment stage; one that fails throws with the driver's log.</summary>
    int CreateProgram(string fragmentSource);

    void DeleteProgram(int program);

    /// <summary>The index of a parameter the program reads, or -1 when it has none of that name.</summary>
    int FindParameter(int program, string name);

    /// <summary>
    /// Draws from now on into the target (0: the window), through the matrix from world to clip space, with
    /// the plain sprite program and alpha blending.
    /// </summary>
    void BeginPass(int target, in Matrix4x4 viewProjection, Color? clear);

    /// <summary>Draws with the program (0: plain sprites), blending so, and these values until the next change.</summary>
    void UseProgram(int program, BlendMode blend, ReadOnlySpan<ProgramValue> values);

    /// <summary>Draws quads of one texture, four vertices each, counter-clockwise from the lower left.</summary>
    void Draw(int texture, ReadOnlySpan<SpriteVertex> vertices);

    /// <summary>Keeps this pass's later draws inside the area, in whole pixels of the target from the lower left; none lifts it.</summary>
    void ClipTo(Rect? area);

    /// <summary>
    /// Fills the window black, then shows the picture stretched over the destination, clipped to the area,
    /// both in window pixels from the lower left, through the program (0: nearest pixels) with its values.
    /// </summary>
    void PresentPicture(int picture, Rect area, Rect destination, int program, ReadOnlySpan<ProgramValue> values);

    /// <summary>Copies pixels of a target (0: the window) into the span, rows from the bottom up.</summary>
    void ReadPixels(int target, int x, int y, int width, int height, Span<byte> into);
}
