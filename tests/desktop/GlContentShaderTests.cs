/*
 * Runs the game's own shaders on the real desktop host and judges them by the pixels they give.
 * One test compiles each shader file, one adds each named effect to the camera as a pass and
 * compares the picture before and after, and one compares the window with and without the material
 * that draws the picture into it. DesktopTest supplies the engine, and an error logged along the
 * way fails the test when it is disposed.
 */
namespace Lamplight.Tests;

public sealed class GlContentShaderTests : DesktopTest
{
    /// <summary>
    /// The base class has started the engine before this body runs, so the content is set on the
    /// fresh engine, ahead of the first Load.
    /// </summary>
    public GlContentShaderTests() => Content.Use(TempContent.Game());

    public static TheoryData<string> Effects() =>
    [
        "BlurBack", "SepiaStage", "UIPageTransition", "FGuiShift", "FGuiRadial", "ColorSupport", "LightSupport",
        "VoltaTVScreen", "VNegative", "Band",
    ];

    private static Shader Load(string name) => Assets.Load<Shader>("shaders/" + name)!;

    /// <summary>Colours that change across and up the picture, and a white lamp, so that every effect shows.</summary>
    private static void Scene()
    {
        SpriteScene.Camera().ClearColor = Color.FromBytes(30, 20, 60);
        // Red rises with x and green with y, while blue switches between 0.2 and 0.8 in squares of
        // 8 pixels. This gives slow changes as well as hard edges for an effect to act on.
        var field = new Texture(480, 270);
        for (var y = 0; y < 270; y++)
        {
            for (var x = 0; x < 480; x++)
                field.SetPixel(x, y, new Color(x / 480f, y / 270f, ((x / 8 + y / 8) % 2) * 0.6f + 0.2f));
        }
        SpriteScene.Sprite("Field", field, Vector3.Zero);
        SpriteScene.Sprite("Lamp", SpriteScene.Plain(Color.White, 12, 12), new Vector3(60f, 40f, -1f));
    }

    [Fact]
    public void Every_shader_of_the_content_compiles()
    {
        var files = Directory.GetFiles(Path.Combine(TempContent.Game(), "shaders"), "*.glsl");
        // Without this check an empty folder would pass, as the loop would have nothing to do.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var shader = Load(Path.GetFileNameWithoutExtension(file));
            Assert.Equal("shaders/" + Path.GetFileNameWithoutExtension(file), shader.Name);
            shader.Compile();
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_named_effect_at_full_level_changes_the_picture(string effect)
    {
        Scene();
        RunFrame();
        // The picture is copied before the pass is added. The scene stays the same between the two
        // frames, so any difference comes from the pass.
        var plain = PixelImage.FromTarget(Display.ScenePicture);
        // Band is set through _BandHeight at 0.2, where the other effects use _Intensity at 1.
        var pass = effect == "Band"
            ? new ScreenPass(effect, new Material(Load(effect)), "_BandHeight") { Level = 0.2f }
            : new ScreenPass(effect, new Material(Load(effect)), "_Intensity") { Level = 1f };
        pass.Material!.SetFloat("_Zoom", Display.DefaultMagnification);
        pass.Material.SetFloat("_Readable", 0f);
        SceneObject.Find("Camera")!.GetComponent<Camera>()!.Passes.Add(pass);

        RunFrame();
        var changed = PixelImage.FromTarget(Display.ScenePicture);

        var differing = 0;
        // Every third pixel each way gives 160 x 90 = 14400 samples. More than 200 must differ,
        // about 1.4 percent, so an effect on a small part of the picture still passes but a few
        // stray pixels do not.
        for (var y = 0; y < 270; y += 3)
        {
            for (var x = 0; x < 480; x += 3)
                differing += changed[x, y] != plain[x, y] ? 1 : 0;
        }
        Assert.True(differing > 200, $"{effect} changes {differing} of 14400 sampled pixels.");
    }

    [Fact]
    public void The_picture_shader_shows_sharp_blocks_when_pixel_perfect_and_blends_their_edges_otherwise()
    {
        SpriteScene.Camera().ClearColor = Color.Black;
        for (var i = 0; i < 4; i++)
            SpriteScene.Sprite($"Block {i}", SpriteScene.Plain(Color.White, 20, 20), new Vector3(i * 40f - 60f, 0f, 0f));
        // At this size a block of 20 picture pixels spans 62.5 window pixels, or 3.125 for each.
        // Edges therefore fall inside window pixels, and smoothing has something to blend.
        ResizeWindow(1000, 563);
        RunFrame();
        // Read before the material is set, so this is the window as it looks without the shader.
        var plain = ReadWindow();
        var screen = new Material(Load("ScreenPicture"));
        Display.PictureMaterial = screen;

        screen.SetInt("_IsPixelPerfect", 1);
        RunFrame();
        var sharp = ReadWindow();
        screen.SetInt("_IsPixelPerfect", 0);
        RunFrame();
        var smooth = ReadWindow();

        // One differing pixel is enough to clear same, while blended is a count. It must lie
        // between 4 x 2 x 62 = 496, two edges of each block one pixel wide, and 4 x 4 x 64 x 2 =
        // 2048, all four edges two pixels wide.
        var (same, blended) = (true, 0);
        for (var y = 0; y < plain.Height; y++)
        {
            for (var x = 0; x < plain.Width; x++)
            {
                same &= sharp[x, y] == plain[x, y];
                blended += smooth[x, y] != plain[x, y] ? 1 : 0;
            }
        }
        Assert.True(same, "Pixel perfect, the window shows the picture's pixels as they are.");
        // Four blocks of 62.5 window pixels a side: only their edges, about a window pixel wide, are blended.
        Assert.InRange(blended, 4 * 2 * 62, 4 * 4 * 64 * 2);

        // Where each picture pixel covers whole window pixels, the smoothing leaves them as sharp as they are,
        // which is why the window may pass the material over there.
        ResizeWindow(1280, 720);
        // A new reference without the material is needed, since the earlier one has the old window
        // size.
        Display.PictureMaterial = null;
        RunFrame();
        var whole = ReadWindow();
        // The material still has _IsPixelPerfect at 0 from above, so it is the smoothing that must
        // leave this picture unchanged.
        Display.PictureMaterial = screen;
        RunFrame();
        var smoothWhole = ReadWindow();
        var differing = 0;
        for (var y = 0; y < whole.Height; y++)
        {
            for (var x = 0; x < whole.Width; x++)
                differing += smoothWhole[x, y] != whole[x, y] ? 1 : 0;
        }
        Assert.Equal(0, differing);
    }
}
