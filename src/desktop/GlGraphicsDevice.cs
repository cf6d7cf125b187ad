/*
 * Draws batches of textured quads through OpenGL, into the window or into render targets, and
 * presents a finished picture in the window. A frame starts with BeginFrame; each BeginPass then
 * picks a target and resets program, blending and clipping, after which UseProgram, ClipTo and
 * Draw work on that pass. PresentPicture sets up the window by itself and needs no pass before it.
 * Texture handles are GL's own names, and the textures table holds the size and framebuffer behind
 * each. The constructor leaves the vertex array and its buffers bound, and Draw relies on that.
 */
using Silk.NET.OpenGL;

namespace Lamplight.Desktop;

/// <summary>
/// The graphics device on OpenGL 3.3 core: one vertex stage for every program, one vertex array and an index
/// buffer that serves every batch. Render targets are textures with a framebuffer; handle 0 is the window's.
/// </summary>
internal sealed unsafe partial class GlGraphicsDevice : IGraphicsDevice, IDisposable
{
    private const int IndicesPerQuad = 6;

    // Freed texture memory worth handing back to the system at the next frame; a scene change frees far more.
    private const long GiveBackBytes = 4 << 20;

    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly Dictionary<uint, GlTexture> textures = [];
    /// <summary>
    /// Kept between calls so that presenting allocates no array each frame.
    /// </summary>
    private readonly SpriteVertex[] presentQuad = new SpriteVertex[4];
    private int windowWidth;
    private int windowHeight;
    /// <summary>
    /// An estimate from size and pixel format, summed by DeleteTexture until BeginFrame acts on it.
    /// </summary>
    private long freedBytes;

    /// <summary>
    /// Framebuffer is 0 for a plain texture, which is how Bind tells it from a render target.
    /// BytesPerPixel serves only the count of freed memory.
    /// </summary>
    private readonly record struct GlTexture(int Width, int Height, uint Framebuffer, int BytesPerPixel);

    public GlGraphicsDevice(GL gl, int windowWidth, int windowHeight)
    {
        this.gl = gl;
        SetWindowSize(windowWidth, windowHeight);
        spriteProgram = Build(GlShaders.SpriteFragment);
        current = spriteProgram;
        gl.UseProgram(spriteProgram.Id);

        vertexArray = gl.GenVertexArray();
        // Bound before the rest, because the vertex array records the attribute layout and the
        // index buffer, and a core context takes neither without one.
        gl.BindVertexArray(vertexArray);
        vertexBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, SpriteVertex.Size, (void*)0);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, SpriteVertex.Size, (void*)8);
        // Normalised, so a colour byte of 255 reaches the shader as 1.0. The offsets 0, 8 and 16
        // must match the field layout of SpriteVertex.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, SpriteVertex.Size, (void*)16);
        gl.EnableVertexAttribArray(0);
        gl.EnableVertexAttribArray(1);
        gl.EnableVertexAttribArray(2);

        indexBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, QuadIndices(), BufferUsageARB.StaticDraw);

        ApplyBlend(BlendMode.Alpha);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        GlProgram.Check(gl, "setting up the sprite drawing");
    }

    /// <summary>The window's drawable size in pixels, which passes into the window cover.</summary>
    public void SetWindowSize(int width, int height)
    {
        // At least 1, since a size of 0 would make the projection in PresentPicture divide by
        // zero. The viewport follows at the next Bind of the window.
        windowWidth = Math.Max(width, 1);
        windowHeight = Math.Max(height, 1);
    }

    /// <summary>Draws sent to the driver since the frame began.</summary>
    public int DrawCalls { get; private set; }

    public void BeginFrame()
    {
        DrawCalls = 0;
        // One 1024 x 1024 texture of 4 bytes a pixel is exactly 4 << 20 bytes and so reaches the
        // limit. Waiting for the frame's start lets many deletions share a single call.
        if (freedBytes < GiveBackBytes)
            return;
        freedBytes = 0;
        FreedMemory.GiveBack();
    }

    /// <summary>
    /// The pixels are RGBA, 4 bytes each, width * height of them, because GL reads through the
    /// pointer without knowing the span's length. An empty span pins as null, which reserves the
    /// texture with undefined contents.
    /// </summary>
    public int CreateTexture(int width, int height, TextureFilter filter, ReadOnlySpan<byte> pixels)
    {
        var texture = NewTexture(filter);
        fixed (byte* p = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, p);
        textures[texture] = new GlTexture(width, height, 0, 4);
        return (int)texture;
    }

    public void UpdateTexture(int texture, ReadOnlySpan<byte> pixels)
    {
        // Throws for a handle that is not in the table; the size given at creation decides how
        // much is read.
        var known = textures[(uint)texture];
        gl.BindTexture(TextureTarget.Texture2D, (uint)texture);
        fixed (byte* p = pixels)
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)known.Width, (uint)known.Height,
                PixelFormat.Rgba, PixelType.UnsignedByte, p);
    }

    /// <summary>
    /// Takes the whole picture's pixels, not just the block's, and uploads only the block from
    /// them.
    /// </summary>
    public void UpdateTexture(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        var known = textures[(uint)texture];
        gl.BindTexture(TextureTarget.Texture2D, (uint)texture);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, known.Width);
        // Starts at the block's first pixel: with a width of 256, x 10 and y 2 that is (2 * 256 +
        // 10) * 4 = byte 2088. The row length set above makes GL step a full picture row from
        // there.
        fixed (byte* p = pixels.Slice((y * known.Width + x) * 4))
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height,
                PixelFormat.Rgba, PixelType.UnsignedByte, p);
        // The row length is context state, so leaving it set would skew the next upload of a whole
        // texture.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    public int CreateRenderTarget(int width, int height, TextureFilter filter, RenderFormat format)
    {
        var texture = NewTexture(filter);
        var (inner, type) = format == RenderFormat.RgbaHalf
            ? (InternalFormat.Rgba16f, PixelType.HalfFloat)
            : (InternalFormat.Rgba8, PixelType.UnsignedByte);
        gl.TexImage2D(TextureTarget.Texture2D, 0, inner, (uint)width, (uint)height, 0, PixelFormat.Rgba, type, null);
        var framebuffer = gl.GenFramebuffer();
        // Stays bound on return, so a pass under way must be begun again before more is drawn into
        // it.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D, texture, 0);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"A {width}x{height} render target cannot be drawn into ({status}).");
        // Storage made from a null pointer has undefined contents, so a new target is cleared to
        // transparent.
        gl.ClearColor(0f, 0f, 0f, 0f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        textures[texture] = new GlTexture(width, height, framebuffer, format == RenderFormat.RgbaHalf ? 8 : 4);
        return (int)texture;
    }

    public void DeleteTexture(int texture)
    {
        // An unknown handle, or one deleted before, is ignored.
        if (!textures.Remove((uint)texture, out var known))
            return;
        if (known.Framebuffer != 0)
            gl.DeleteFramebuffer(known.Framebuffer);
        gl.DeleteTexture((uint)texture);
        // Widened before multiplying: 16384 x 16384 at 8 bytes is 2,147,483,648, one more than an
        // int holds.
        freedBytes += (long)known.Width * known.Height * known.BytesPerPixel;
    }

    public void BeginPass(int target, in Matrix4x4 viewProjection, Color? clear)
    {
        Bind(target);
        // Clears obey the scissor, so a clip left by the last pass would otherwise limit this one.
        // Without a clear colour the target keeps its picture.
        gl.Disable(EnableCap.ScissorTest);
        if (clear is { } c)
        {
            gl.ClearColor(c.R, c.G, c.B, c.A);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        // Stored before SetViewProjection sends it, and kept for programs that UseProgram switches
        // to later in the pass.
        this.viewProjection = viewProjection;
        Use(spriteProgram);
        ApplyBlend(BlendMode.Alpha);
        SetViewProjection();
    }

    public void Draw(int texture, ReadOnlySpan<SpriteVertex> vertices)
    {
        gl.BindTexture(TextureTarget.Texture2D, (uint)texture);
        // A 256 x 128 texture gives (1/256, 1/128, 256, 128). It is sent per draw because the size
        // changes with the texture.
        if (current.TexelSize >= 0 && textures.TryGetValue((uint)texture, out var known))
            gl.Uniform4(current.TexelSize, 1f / known.Width, 1f / known.Height, known.Width, known.Height);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        DrawCalls++;
        // Vertices come in fours, so 8 of them make 2 quads and 12 indices. A batch may hold at
        // most MaxQuadsPerDraw quads, as the index buffer covers no more.
        gl.DrawElements(PrimitiveType.Triangles, (uint)(vertices.Length / 4 * IndicesPerQuad), DrawElementsType.UnsignedShort,
            (void*)0);
    }

    public void ClipTo(Rect? area)
    {
        if (area is not { } a)
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }
        gl.Enable(EnableCap.ScissorTest);
        // Rounds the corners rather than the size, so neighbouring areas share an edge: 10.4 to
        // 20.6 becomes 10 to 21, 11 wide. A reversed area ends up with size zero and hides what is
        // drawn.
        var min = Vector2.Round(a.Min);
        var size = Vector2.Max(Vector2.Round(a.Max) - min, Vector2.Zero);
        gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
    }

    public void PresentPicture(int picture, Rect area, Rect destination, int program, ReadOnlySpan<ProgramValue> values)
    {
        Bind(0);
        gl.Enable(EnableCap.ScissorTest);
        var shown = Intersection(area, destination);
        ClearOutside(shown);
        // Set after ClearOutside, which moves the scissor box for its own strips.
        gl.Scissor((int)shown.X, (int)shown.Y, (uint)shown.Width, (uint)shown.Height);
        // One unit is one window pixel, counted from the bottom left, so the rectangles serve as
        // vertex positions unchanged.
        viewProjection = Matrix4x4.CreateOrthographicOffCenter(0f, windowWidth, 0f, windowHeight, -1f, 1f);
        UseProgram(program, BlendMode.Opaque, values);
        // UseProgram sends the matrix only when it switches programs; this covers a program that
        // was already in use.
        SetViewProjection();
        var white = SpriteVertex.Pack(Color.White);
        // The quad spans the whole destination and the scissor trims it to the shown part, so a
        // cut picture keeps its scale. Corners run from the bottom left, counter-clockwise, as
        // QuadIndices expects.
        presentQuad[0] = new SpriteVertex(destination.Min, new Vector2(0f, 0f), white);
        presentQuad[1] = new SpriteVertex(new Vector2(destination.XMax, destination.Y), new Vector2(1f, 0f), white);
        presentQuad[2] = new SpriteVertex(destination.Max, new Vector2(1f, 1f), white);
        presentQuad[3] = new SpriteVertex(new Vector2(destination.X, destination.YMax), new Vector2(0f, 1f), white);
        Draw(picture, presentQuad);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Blackens the window around what the picture covers; on a software renderer a clear costs a pass.</summary>
    private void ClearOutside(Rect shown)
    {
        gl.ClearColor(0f, 0f, 0f, 1f);
        var (x, y, w, h) = ((int)shown.X, (int)shown.Y, (int)shown.Width, (int)shown.Height);
        // The side strips take the full height and the other two only the picture's width, so none
        // overlap. In a 1280 x 720 window with a 960 x 720 picture at x 160, the sides are 160
        // wide each and the strips below and above have no height.
        ClearBlock(0, 0, x, windowHeight);
        ClearBlock(x + w, 0, windowWidth - x - w, windowHeight);
        ClearBlock(x, 0, w, y);
        ClearBlock(x, y + h, w, windowHeight - y - h);
    }

    private static Rect Intersection(Rect a, Rect b)
    {
        var min = Vector2.Round(Vector2.Max(a.Min, b.Min));
        var max = Vector2.Round(Vector2.Min(a.Max, b.Max));
        // Rectangles that do not meet give a size of zero instead of a negative one.
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }

    private void ClearBlock(int x, int y, int width, int height)
    {
        // Skips strips that are not there; a negative size would turn into a huge one when cast to
        // unsigned. The clear stays inside the box only while the scissor test is on, which
        // PresentPicture sees to.
        if (width <= 0 || height <= 0)
            return;
        gl.Scissor(x, y, (uint)width, (uint)height);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>
    /// Fills the span with RGBA bytes, bottom row first, so it must hold width * height * 4 of
    /// them. The target stays bound afterwards, so drawing elsewhere needs a new pass.
    /// </summary>
    public void ReadPixels(int target, int x, int y, int width, int height, Span<byte> into)
    {
        Bind(target);
        fixed (byte* p = into)
            gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
    }

    private uint NewTexture(TextureFilter filter)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // GL's default minifying filter expects mipmaps, and only level 0 is ever filled, so the
        // filter must be set for the texture to be usable.
        var sampling = (int)(filter == TextureFilter.Point ? TextureMinFilter.Nearest : TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, sampling);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, sampling);
        // Keeps linear filtering at an edge from mixing in pixels of the opposite edge.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return texture;
    }

    private void Bind(int target)
    {
        if (target == 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
            return;
        }
        var known = textures[(uint)target];
        // A plain texture's framebuffer of 0 would bind the window instead, so it is refused.
        if (known.Framebuffer == 0)
            throw new InvalidOperationException($"Texture {target} is not a render target.");
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, known.Framebuffer);
        gl.Viewport(0, 0, (uint)known.Width, (uint)known.Height);
    }

    private static ushort[] QuadIndices()
    {
        var indices = new ushort[IGraphicsDevice.MaxQuadsPerDraw * IndicesPerQuad];
        for (var q = 0; q < IGraphicsDevice.MaxQuadsPerDraw; q++)
        {
            // Quad 1 gets 4, 5, 6 and 6, 7, 4: two triangles that share a diagonal. Indices of 16
            // bits reach vertex 65535, which allows 16384 quads at most.
            var first = (ushort)(q * 4);
            var i = q * IndicesPerQuad;
            indices[i] = first;
            indices[i + 1] = (ushort)(first + 1);
            indices[i + 2] = (ushort)(first + 2);
            indices[i + 3] = (ushort)(first + 2);
            indices[i + 4] = (ushort)(first + 3);
            indices[i + 5] = first;
        }
        return indices;
    }

    /// <summary>
    /// Needs the GL context still current, so the host disposes the device before it destroys the
    /// context.
    /// </summary>
    public void Dispose()
    {
        foreach (var (texture, known) in textures)
        {
            if (known.Framebuffer != 0)
                gl.DeleteFramebuffer(known.Framebuffer);
            gl.DeleteTexture(texture);
        }
        textures.Clear();
        DeletePrograms();
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
        gl.DeleteVertexArray(vertexArray);
    }
}
