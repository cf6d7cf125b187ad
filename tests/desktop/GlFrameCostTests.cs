/*
 * Holds a frame on the desktop device to zero allocated memory while sprites, custom materials,
 * lights, a screen pass and lens effects are in use together. The scene is built and run for ten
 * frames first, and then sixty further frames are measured as one block.
 */
namespace Lamplight.Tests;

public sealed class GlFrameCostTests : DesktopTest
{
    [Fact]
    public void A_frame_on_the_real_device_with_lights_materials_passes_and_the_lens_allocates_nothing()
    {
        const int lit = 2;
        var camera = SpriteScene.Camera();
        camera.LitLayers = 1 << lit;
        camera.LightSteps = 6;
        camera.PostProcessed = true;
        var tint = new Material(new Shader("Tint", """
            uniform vec4 _Color;
            uniform float _Time;
            void main() { result = texture(_MainTex, fragmentUv) * _Color * (0.9 + 0.1 * sin(_Time)); }
            """));
        tint.SetColor("_Color", new Color(1f, 0.8f, 0.6f));
        var brick = SpriteScene.Plain(Color.FromBytes(135, 59, 38), 16, 16);
        for (var i = 0; i < 400; i++)
        {
            // Tiles of 16 units stand thirty to a row. The last, number 399, is in column 9 of row
            // 13, at (-96, 73).
            var sprite = SpriteScene.Sprite("Brick", brick, new Vector3(i % 30 * 16 - 240, i / 30 * 16 - 135, 0), lit);
            // Mixing two materials within one layer makes the frame change material again and
            // again instead of drawing one uniform run.
            if (i % 7 == 0)
                sprite.Material = tint;
        }
        for (var i = 0; i < 6; i++)
            new SceneObject("Lamp") { Layer = lit }.AddComponent<Light2D>().Transform.Position = new Vector3(i * 60 - 150, 0, 0);
        var invert = new Material(new Shader("Invert", """
            uniform float _Intensity;
            void main()
            {
                vec3 c = texture(_MainTex, fragmentUv).rgb;
                result = vec4(mix(c, 1.0 - c, _Intensity), 1.0);
            }
            """));
        camera.Passes.Add(new ScreenPass("VNegative", invert, "_Intensity") { Level = 0.25f });
        PostProcessing.Bloom.Intensity = 7f;
        PostProcessing.ChromaticAberration.Intensity = 0.5f;
        // One-time work such as building shaders and growing buffers belongs to these frames;
        // measured, it would count against the steady state.
        for (var i = 0; i < 10; i++)
            RunFrame();

        var allocated = Allocations.Measure(() =>
        {
            for (var i = 0; i < 60; i++)
                RunFrame();
        });

        Assert.Equal(0, allocated);
    }
}
