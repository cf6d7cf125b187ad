/*
 * Tests how materials and lit layers divide sprites into draws, and that a frame using most of the
 * drawing features at once leaves no garbage. The first test gives sprites of one texture
 * different materials and layers, runs a frame and compares the recorded runs of quads and
 * programs. The second builds a crowded scene, lets it settle for some frames and then measures
 * the allocations of further ones. Both read their results from the null device or from counters
 * after RunFrames, since drawing happens only there.
 */
namespace Lamplight.Tests;

public sealed class MaterialDrawingTests : EngineTest
{
    private const int Lit = 2;

    private NullGraphicsDevice Device => Host.Graphics;

    private static Material Glow() => new(new Shader("Glow", "void main() { result = texture(_MainTex, fragmentUv); }"));

    [Fact]
    public void Plain_sprites_of_one_texture_share_a_draw_and_a_material_a_copy_or_a_lit_layer_starts_a_new_one()
    {
        var camera = SpriteScene.Camera();
        camera.LitLayers = 1 << Lit;
        var texture = SpriteScene.Plain(Color.White);
        var glow = Glow();
        var copy = glow.Copy();
        var order = 0;
        // Each sprite gets the next sorting order, so they are drawn in the order they are added
        // and neighbours here are neighbours in the draw list.
        void Add(Material? material, int layer = 0) =>
            SpriteScene.Sprite($"Sprite {order}", texture, Vector3.Zero, layer, order++).Material = material;
        Add(null);
        Add(null);
        Add(glow);
        Add(glow);
        Add(copy);
        Add(null, Lit);
        Add(null, Lit);
        Add(null);

        RunFrames(1);

        var glowProgram = glow.Shader!.Prepare(Device);
        var litProgram = BuiltInShaders.LitSprite.Prepare(Device);
        // The lit camera fills its light buffer first; the sprites are drawn in the second pass.
        var sprites = Device.Draws.Where(d => d.Pass == 1).Select(d => (d.Quads, d.Program)).ToArray();
        // Program 0 is the plain sprite drawing. The copy has the same program as glow yet breaks
        // the run, and the last plain sprite cannot join the first two because others are drawn
        // between them.
        Assert.Equal([(2, 0), (2, glowProgram), (1, glowProgram), (2, litProgram), (1, 0)], sprites);
        Assert.NotEqual(camera.RenderTarget.Prepare(Device), Device.Passes[0].Target);
    }

    [Fact]
    public void A_frame_with_lights_materials_passes_bloom_and_the_lens_allocates_nothing()
    {
        var camera = SpriteScene.Camera();
        camera.LitLayers = 1 << Lit;
        camera.PostProcessed = true;
        camera.LightSteps = 6;
        var glow = Glow();
        var textures = new[] { SpriteScene.Plain(Color.White), SpriteScene.Plain(Color.Black) };
        for (var i = 0; i < 600; i++)
        {
            // Every third sprite is lit, every fifth glows and the textures alternate, so the
            // scene has many short runs rather than one long one.
            var layer = i % 3 == 0 ? Lit : 0;
            var sprite = SpriteScene.Sprite("Brick", textures[i % 2], new Vector3(i % 40, i / 40, i % 3), layer);
            if (i % 5 == 0)
                sprite.Material = glow;
        }
        for (var i = 0; i < 20; i++)
            new SceneObject("Lamp") { Layer = Lit }.AddComponent<Light2D>().Transform.Position = new Vector3(i * 20f, 0f, 0f);
        var counted = 0;
        var pass = new ScreenPass("Band", Glow(), "_BandHeight") { Level = 0.5f, BeforeDraw = () => counted++ };
        camera.Passes.Add(pass);
        camera.Passes.Add(new ScreenPass("SepiaStage", Glow(), "_Intensity") { Level = 1f });
        PostProcessing.Bloom.Intensity = 7f;
        PostProcessing.ChromaticAberration.Intensity = 0.5f;
        Display.PictureMaterial = Glow();
        Tweens.To(glow, MaterialTweens.Float("_Intensity"), 1f, 100f);
        // These frames let first-use work, such as building programs and growing buffers, happen
        // before the measuring starts.
        RunFrames(10);

        var allocated = Allocations.Measure(() =>
        {
            RunFrames(60);
        });

        Assert.Equal(0, allocated);
        // 10 settling frames and 60 measured ones: BeforeDraw ran once in each, so the pass was
        // really at work while allocations were counted.
        Assert.Equal(70, counted);
        // Strictly between its ends, the value shows that the tween was still running during the
        // measured frames.
        Assert.InRange(glow.GetFloat("_Intensity"), 0.01f, 0.99f);
    }
}
