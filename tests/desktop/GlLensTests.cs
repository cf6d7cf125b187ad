/*
 * Checks bloom and chromatic aberration by reading the scene picture around small bright sprites
 * on plain ground. The tests take a camera from LensCamera, set the effect's values on
 * PostProcessing, and run a frame before they read. Those values belong to no camera: a camera
 * takes part only through its PostProcessed switch, which the last test turns off. Where an
 * effect's strength is not exact, the tests compare pixels with each other or with a margin.
 */
namespace Lamplight.Tests;

public sealed class GlLensTests : DesktopTest
{
    private static readonly Color Night = Color.FromBytes(20, 24, 40);

    private static Camera LensCamera(Color clear)
    {
        var camera = SpriteScene.Camera();
        camera.ClearColor = clear;
        camera.PostProcessed = true;
        return camera;
    }

    private static int Sum((byte R, byte G, byte B) p) => p.R + p.G + p.B;

    [Fact]
    public void Bloom_spills_light_around_a_bright_sprite_and_leaves_dim_sprites_and_dark_ground_alone()
    {
        LensCamera(Night);
        SpriteScene.Sprite("Lamp", SpriteScene.Plain(Color.White, 6, 6), Vector3.Zero);
        SpriteScene.Sprite("Dim sign", SpriteScene.Plain(Color.FromBytes(110, 100, 90), 6, 6), new Vector3(-120f, 0f, 0f));
        // This frame is read before the bloom is set, as the baseline for the ground beside the
        // lamp.
        RunFrame();
        var plain = PixelImage.FromTarget(Display.ScenePicture);

        PostProcessing.Bloom.Intensity = 7f;
        PostProcessing.Bloom.Tint = new Color(0.4f, 0.5f, 1f);
        RunFrame();
        var bloomed = PixelImage.FromTarget(Display.ScenePicture);

        // The lamp covers x 237 to 242, so this pixel is the fourth one outside it, and the one at
        // 250 is the eighth.
        var beside = bloomed[246, 135];
        // The bare ground sums to 20 + 24 + 40 = 84, so the spill has to bring it above 96.
        Assert.True(Sum(beside) > Sum(plain[246, 135]) + 12, $"Beside the lamp the ground is lit: {beside}.");
        Assert.True(beside.B > beside.R, $"The spill takes the tint: {beside}.");
        Assert.True(Sum(bloomed[250, 135]) < Sum(beside), "The spill fades away from the lamp.");
        bloomed.AssertBlock(237, 132, 6, 6, (255, 255, 255), "the lamp itself");
        bloomed.AssertBlock(117, 132, 6, 6, (110, 100, 90), "the dim sign");
        bloomed.AssertBlock(100, 120, 16, 30, PixelImage.Bytes(Night), "the ground left of the dim sign");
        bloomed.AssertBlock(124, 120, 16, 30, PixelImage.Bytes(Night), "the ground right of the dim sign");
        bloomed.AssertBlock(0, 0, 60, 60, PixelImage.Bytes(Night), "the dark corner");

        // White has a brightness of 1, so with a threshold of 2 nothing in the scene is bright
        // enough to spill, whatever the intensity.
        PostProcessing.Bloom.Threshold = 2f;
        RunFrame();
        PixelImage.FromTarget(Display.ScenePicture).AssertBlock(243, 132, 6, 6, PixelImage.Bytes(Night),
            "beside the lamp, with a threshold above white");
    }

    [Fact]
    public void Chromatic_aberration_parts_red_and_blue_towards_the_edges_and_leaves_the_middle_sharp()
    {
        LensCamera(Color.Black);
        var line = SpriteScene.Plain(Color.White, 1, 40);
        // A sprite one unit wide needs its centre on a half to fill exactly one column: 0.5 gives
        // pixel 240, and -139.5 gives pixel 100.
        SpriteScene.Sprite("Middle line", line, new Vector3(0.5f, 0f, 0f));
        SpriteScene.Sprite("Edge line", line, new Vector3(-139.5f, 0f, 0f));
        PostProcessing.ChromaticAberration.Intensity = 1f;

        RunFrame();
        var picture = PixelImage.FromTarget(Display.ScenePicture);

        picture.AssertBlock(240, 125, 1, 20, (255, 255, 255), "the middle line");
        picture.AssertBlock(239, 125, 1, 20, (0, 0, 0), "left of the middle line");
        picture.AssertBlock(241, 125, 1, 20, (0, 0, 0), "right of the middle line");
        // Green stays where the line was drawn, while red is pushed one way and blue the other. On
        // the left side outward means a smaller x, so red shows at 99 and blue at 101.
        var edge = picture[100, 135];
        Assert.True(edge.G == 255 && edge.R < 200 && edge.B < 200, $"At the edge red and blue leave the line: {edge}.");
        var outside = picture[99, 135];
        var inside = picture[101, 135];
        Assert.True(outside.R > 40 && outside.G == 0 && outside.B == 0, $"Red moves out, towards the edge: {outside}.");
        Assert.True(inside.B > 40 && inside.G == 0 && inside.R == 0, $"Blue moves in, towards the middle: {inside}.");
    }

    [Fact]
    public void A_camera_that_is_not_post_processed_shows_no_lens()
    {
        var camera = LensCamera(Night);
        // The effects stay at full strength below, so an untouched pixel beside the lamp can only
        // come from this switch.
        camera.PostProcessed = false;
        SpriteScene.Sprite("Lamp", SpriteScene.Plain(Color.White, 6, 6), Vector3.Zero);
        PostProcessing.Bloom.Intensity = 7f;
        PostProcessing.ChromaticAberration.Intensity = 1f;

        RunFrame();
        PixelImage.FromTarget(Display.ScenePicture).AssertBlock(243, 132, 6, 6, PixelImage.Bytes(Night), "beside the lamp");
    }
}
