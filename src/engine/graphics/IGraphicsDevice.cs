namespace Lamplight.Engine;

/// <summary>
/// The seam between the engine's drawing and the machine's graphics. Textures and render targets are
/// known by handles the device gives out; handle 0 is the window. Pixels are RGBA8 with straight alpha,
/// rows from the bottom up, and pixels read back start at the lower left.
/// </summary>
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

    /// <summary>Makes a texture that passes can draw into and that sprites can show.</summary>
    int CreateRenderTarget(int width, int height, TextureFilter filter);

    void DeleteTexture(int texture);

    /// <summary>Draws from now on into the target (0: the window), through the matrix from world to clip space.</summary>
    void BeginPass(int target, in Matrix4x4 viewProjection, Color? clear);

    /// <summary>Draws quads of one texture, four vertices each, counter-clockwise from the lower left.</summary>
    void Draw(int texture, ReadOnlySpan<SpriteVertex> vertices);

    /// <summary>Keeps this pass's later draws inside the area, in whole pixels of the target from the lower left; none lifts it.</summary>
    void ClipTo(Rect? area);

    /// <summary>
    /// Fills the window black, then shows the picture stretched over the destination, clipped to the area,
    /// both in window pixels from the lower left.
    /// </summary>
    void PresentPicture(int picture, Rect area, Rect destination);

    /// <summary>Copies pixels of a target (0: the window) into the span, rows from the bottom up.</summary>
    void ReadPixels(int target, int x, int y, int width, int height, Span<byte> into);
}
