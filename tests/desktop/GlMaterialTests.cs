/*
 * Checks how materials change the way sprites are drawn: shader values, sharing, copying, blending
 * and extra textures. The tests give materials to small sprites, run a frame and compare exact
 * colours in the scene picture. Values are read when a frame is drawn, so a change to a material
 * shows only after another RunFrame, and on whatever sprites hold it. The shader sources declare
 * just their own uniforms and use names such as _MainTex, fragmentUv and result, which the engine
 * supplies.
 */
namespace Lamplight.Tests;

public sealed class GlMaterialTests : DesktopTest
{
    private static readonly Color Ground = Color.FromBytes(20, 30, 60);

    private static Shader Tint() => new("Tint", """
        uniform vec4 _Color;
        uniform float _Intensity;
        void main()
        {
            vec4 c = texture(_MainTex, fragmentUv) * fragmentColor * _Color;
            result = vec4(c.rgb * _Intensity, c.a);
        }
        """);

    [Fact]
    public void A_material_value_changes_what_the_sprites_that_share_it_show_and_a_copy_changes_alone()
    {
        SpriteScene.Camera().ClearColor = Ground;
        var shared = new Material(Tint());
        shared.SetColor("_Color", new Color(1f, 0.5f, 0.25f));
        shared.SetFloat("_Intensity", 1f);
        var white = SpriteScene.Plain(Color.White, 8, 8);
        SpriteScene.Sprite("Left", white, new Vector3(-20f, 0f, 0f)).Material = shared;
        SpriteScene.Sprite("Middle", white, Vector3.Zero).Material = shared;
        // The copy is taken after both values are set, so it starts with an intensity of 1 and
        // keeps it when the shared material is dimmed later.
        var copy = shared.Copy();
        SpriteScene.Sprite("Right", white, new Vector3(20f, 0f, 0f)).Material = copy;
        SpriteScene.Sprite("Plain", white, new Vector3(40f, 0f, 0f));

        RunFrame();
        var picture = PixelImage.FromTarget(Display.ScenePicture);
        // White times (1, 0.5, 0.25) is 255, 127.5 and 63.75, rounded to 255, 128 and 64.
        picture.AssertBlock(216, 131, 8, 8, (255, 128, 64), "the left sprite");
        picture.AssertBlock(276, 131, 8, 8, (255, 255, 255), "the plain sprite");

        shared.SetFloat("_Intensity", 0.5f);
        // Changing both materials before one frame shows that neither value leaks: the right
        // sprite is full green, not halved, and the other two keep their orange.
        copy.SetColor("_Color", new Color(0f, 1f, 0f));
        RunFrame();
        picture = PixelImage.FromTarget(Display.ScenePicture);
        picture.AssertBlock(216, 131, 8, 8, (128, 64, 32), "the left sprite at half");
        picture.AssertBlock(236, 131, 8, 8, (128, 64, 32), "the middle sprite, which shares the material");
        picture.AssertBlock(256, 131, 8, 8, (0, 255, 0), "the right sprite with its own copy");
    }

    [Fact]
    public void A_material_without_a_shader_draws_plainly_with_its_blending_and_a_texture_value_reaches_the_shader()
    {
        SpriteScene.Camera().ClearColor = Ground;
        // With no shader the sprite's own colours are used, and only the blending differs: 100 is
        // added to the ground's (20, 30, 60).
        var glow = new Material { Blend = BlendMode.Additive };
        SpriteScene.Sprite("Glow", SpriteScene.Plain(Color.FromBytes(100, 100, 100), 8, 8), Vector3.Zero).Material = glow;
        var stripes = SpriteScene.Plain(Color.Black, 2, 1);
        stripes.SetPixel(1, 0, Color.White);
        var masked = new Material(new Shader("Mask", """
            uniform sampler2D _Mask;
            void main() { result = texture(_MainTex, fragmentUv) * texture(_Mask, fragmentUv); }
            """));
        // The mask has its own size but is read with the sprite's coordinates, so its two texels
        // stretch over the eight pixels, black over the left four and white over the right four.
        masked.SetTexture("_Mask", stripes);
        SpriteScene.Sprite("Masked", SpriteScene.Plain(Color.FromBytes(0, 200, 0), 8, 8), new Vector3(20f, 0f, 0f))
            .Material = masked;

        RunFrame();
        var picture = PixelImage.FromTarget(Display.ScenePicture);
        picture.AssertBlock(236, 131, 8, 8, (120, 130, 160), "the glow added to the ground");
        picture.AssertBlock(256, 131, 4, 8, (0, 0, 0), "the masked sprite's dark half");
        picture.AssertBlock(260, 131, 4, 8, (0, 200, 0), "the masked sprite's open half");
    }
}
