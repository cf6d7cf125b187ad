/*
 * Checks 2D lighting by reading lit walls back from the scene picture. Only layers in the camera's
 * LitLayers are darkened to the ambient level and brightened by lamps; other layers keep their own
 * colours. The first test checks smooth light with exact sums, and the second checks light cut
 * into steps and a lamp whose layer is outside the camera's mask. Both place the lamps as
 * components of scene objects, whose layer decides whether the camera takes them in.
 */
namespace Lamplight.Tests;

public sealed class GlLightTests : DesktopTest
{
    private const int Stage = 2;
    /// <summary>
    /// A layer number in this class, not a colour.
    /// </summary>
    private const int Sky = 3;
    private static readonly Color Wall = Color.FromBytes(200, 200, 200);

    [Fact]
    public void A_light_brightens_the_lit_layer_near_it_and_fades_to_the_ambient_level_while_other_layers_keep_their_colour()
    {
        var camera = SpriteScene.Camera();
        camera.ClearColor = Color.Black;
        camera.LitLayers = 1 << Stage;
        camera.AmbientLight = new Color(0.25f, 0.25f, 0.5f);
        SpriteScene.Sprite("Wall", SpriteScene.Plain(Wall, 300, 100), Vector3.Zero, layer: Stage);
        SpriteScene.Sprite("Moon", SpriteScene.Plain(Wall, 10, 10), new Vector3(0f, 100f, 0f), layer: Sky);
        var lamp = new SceneObject("Lamp") { Layer = Stage }.AddComponent<Light2D>();
        lamp.Transform.Position = new Vector3(-60f, 0f, 0f);
        lamp.Color = new Color(1f, 0.8f, 0.5f);
        lamp.Radius = 40f;
        lamp.Intensity = 1f;

        RunFrame();
        var picture = PixelImage.FromTarget(Display.ScenePicture);
        picture.AssertBlock(235, 230, 10, 10, PixelImage.Bytes(Wall), "the moon on an unlit layer");
        // This block is 160 pixels from a lamp of radius 40, so it shows ambient light alone: 200
        // × 0.25 = 50 for red and green, and 200 × 0.5 = 100 for blue.
        picture.AssertBlock(340, 100, 10, 10, (50, 50, 100), "the wall where only the ambient light reaches");
        var centre = picture[180, 135];
        // Ambient and lamp light are added before they multiply the wall: (1.25, 1.05, 1) × 200 =
        // (250, 210, 200).
        AssertNear((250, 210, 200), centre, "the wall under the lamp: the ambient light and the lamp's");
        var halfway = picture[200, 135];
        Assert.True(halfway.R > 50 && halfway.R < centre.R, $"The light fades with distance: {halfway}.");
        // The lamp stands on the edge between pixels 179 and 180. The centres of 159 and 200 are
        // both 20.5 pixels away, so their light must be equal.
        Assert.Equal(picture[159, 135], halfway);

        lamp.Intensity = 0f;
        RunFrame();
        PixelImage.FromTarget(Display.ScenePicture).AssertBlock(175, 130, 10, 10, (50, 50, 100), "under a lamp that is out");
    }

    /// <summary>
    /// Allows a difference of one in each channel, because the pixel's centre is half a pixel from
    /// the lamp and the result is rounded to bytes.
    /// </summary>
    private static void AssertNear((int R, int G, int B) expected, (byte R, byte G, byte B) actual, string what) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= 1 && Math.Abs(expected.G - actual.G) <= 1 &&
                    Math.Abs(expected.B - actual.B) <= 1, $"{what}: {actual}, not {expected}.");

    [Fact]
    public void Light_in_steps_is_dithered_between_them_and_a_light_on_a_layer_the_camera_does_not_see_gives_none()
    {
        var camera = SpriteScene.Camera(mask: (1 << Stage) | (1 << Sky));
        camera.LitLayers = 1 << Stage;
        camera.AmbientLight = Color.Black;
        camera.LightSteps = 4;
        SpriteScene.Sprite("Wall", SpriteScene.Plain(Color.White, 480, 270), Vector3.Zero, layer: Stage);
        var lamp = new SceneObject("Lamp") { Layer = Stage }.AddComponent<Light2D>();
        lamp.Radius = 100f;
        // Layer 6 is not in the camera's mask, so this lamp must not light the wall it stands
        // before. It is at pixel 60, outside the first lamp's reach, which begins at 140, so the
        // wall there must be black.
        var hidden = new SceneObject("Hidden lamp") { Layer = 6 }.AddComponent<Light2D>();
        hidden.Transform.Position = new Vector3(-180f, 0f, 0f);

        RunFrame();
        var picture = PixelImage.FromTarget(Display.ScenePicture);
        var levels = new HashSet<byte>();
        // The row runs from the lamp's centre out to its radius of 100, and so passes through the
        // whole range of brightness.
        for (var x = 240; x < 340; x++)
            levels.Add(picture[x, 135].R);
        // Four steps on a white wall give 0, 63.75, 127.5, 191.25 and 255 before rounding.
        // Dithering may mix these values between pixels but may not produce one in between.
        Assert.Subset(new HashSet<byte> { 0, 64, 128, 191, 255 }, levels);
        Assert.True(levels.Count >= 4, $"The light shows several of its steps: {string.Join(", ", levels)}.");
        picture.AssertBlock(40, 125, 40, 20, (0, 0, 0), "the wall around the lamp the camera does not see");
    }
}
