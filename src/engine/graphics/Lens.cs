namespace Lamplight.Engine;

/// <summary>
/// The last step of a post-processed camera: bloom gathered from the picture into a pyramid of ever smaller
/// pictures and spread back up, then chromatic aberration and the bloom laid over the picture in one pass.
/// </summary>
internal static class Lens
{
    /// <summary>Halvings below the half-size picture; the smallest level of a 480x270 picture is 30x17.</summary>
    private const int Levels = 4;

    /// <summary>
    /// How much of the gathered spill one unit of intensity adds: at the game's usual 7, white lamps and windows
    /// get a clear halo without losing their own colour.
    /// </summary>
    private const float SpillPerIntensity = 0.5f;

    private static readonly Material prefilter = new(BuiltInShaders.BloomPrefilter);
    private static readonly Material down = new(BuiltInShaders.BloomDown);
    private static readonly Material up = new(BuiltInShaders.BloomUp);
    private static readonly Material finish = new(BuiltInShaders.Lens);
    private static readonly RenderTexture[] pyramid = new RenderTexture[Levels];

    public static void Draw(RenderTexture source, RenderTexture target, IGraphicsDevice device)
    {
        var bloom = PostProcessing.Bloom;
        var strength = Vector4.Zero;
        Texture spill = DrawValues.Black;
        if (bloom.IsActive)
        {
            spill = DrawBloom(source, bloom, device);
            var tint = bloom.Tint;
            strength = new Vector4(tint.R, tint.G, tint.B, 1f) * (bloom.Intensity * SpillPerIntensity);
        }
        finish.SetTexture("_BloomTex", spill);
        finish.SetVector("_Bloom", strength);
        var chromatic = PostProcessing.ChromaticAberration;
        finish.SetFloat("_Chromatic", chromatic.IsActive ? Math.Clamp(chromatic.Intensity, 0f, 1f) : 0f);
        FullScreen.Draw(source, target, finish, BlendMode.Opaque, device);
    }

    /// <summary>The bloom at half the picture's size: each level halves the one above, and then adds to it.</summary>
    private static RenderTexture DrawBloom(RenderTexture source, Bloom bloom, IGraphicsDevice device)
    {
        int width = source.Width, height = source.Height;
        for (var i = 0; i < Levels; i++)
        {
            width = Math.Max(1, (width + 1) / 2);
            height = Math.Max(1, (height + 1) / 2);
            pyramid[i] = RenderTargets.Get(width, height, RenderFormat.RgbaHalf, TextureFilter.Bilinear,
                RenderTargets.BloomLevels + i);
        }
        var threshold = MathF.Max(bloom.Threshold, 0f);
        prefilter.SetVector("_Threshold", new Vector4(threshold, threshold * Math.Clamp(bloom.SoftKnee, 0f, 1f), 0f, 0f));
        FullScreen.Draw(source, pyramid[0], prefilter, BlendMode.Opaque, device);
        for (var i = 1; i < Levels; i++)
            FullScreen.Draw(pyramid[i - 1], pyramid[i], down, BlendMode.Opaque, device);
        for (var i = Levels - 1; i > 0; i--)
            FullScreen.Draw(pyramid[i], pyramid[i - 1], up, BlendMode.Additive, device);
        return pyramid[0];
    }
}
