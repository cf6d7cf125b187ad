namespace Lamplight.Engine;

/// <summary>Draws one picture over the whole of another through a program: the step every pass is made of.</summary>
internal static class FullScreen
{
    private static readonly SpriteVertex[] quad = Quad();
    private static readonly Material copy = new(BuiltInShaders.Copy);

    public static void Draw(RenderTexture source, RenderTexture target, int program, BlendMode blend,
        ReadOnlySpan<ProgramValue> values, IGraphicsDevice device)
    {
        device.BeginPass(target.Prepare(device), Matrix4x4.Identity, null);
        device.UseProgram(program, blend, values);
        device.Draw(source.Prepare(device), quad);
    }

    /// <summary>Draws through a material of the engine's own, whose shader is known to build.</summary>
    public static void Draw(RenderTexture source, RenderTexture target, Material material, BlendMode blend,
        IGraphicsDevice device)
    {
        var shader = material.Shader!;
        var program = shader.Prepare(device);
        Draw(source, target, program, blend, DrawValues.For(material, shader, program, device), device);
    }

    /// <summary>Copies one picture over another of the same size, pixel for pixel.</summary>
    public static void Copy(RenderTexture source, RenderTexture target, IGraphicsDevice device) =>
        Draw(source, target, copy, BlendMode.Opaque, device);

    private static SpriteVertex[] Quad()
    {
        var white = SpriteVertex.Pack(Color.White);
        return
        [
            new SpriteVertex(new Vector2(-1f, -1f), new Vector2(0f, 0f), white),
            new SpriteVertex(new Vector2(1f, -1f), new Vector2(1f, 0f), white),
            new SpriteVertex(new Vector2(1f, 1f), new Vector2(1f, 1f), white),
            new SpriteVertex(new Vector2(-1f, 1f), new Vector2(0f, 1f), white),
        ];
    }
}
