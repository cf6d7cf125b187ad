/*
 * Checks full-picture passes, captures, the material that draws the picture into the window, and
 * how shader files are loaded and built. Passes redraw the scene picture in list order after the
 * sprites, while the picture material acts only on the window. Drawing tests therefore read the
 * scene target for passes and ReadWindow for the picture material. The file tests need no frame:
 * they write shaders to a temporary folder, where FromFile reads them with their includes and
 * Compile reports what the driver rejects.
 */
namespace Lamplight.Tests;

public sealed class GlPassTests : DesktopTest
{
    private static readonly Color Dark = Color.FromBytes(40, 40, 40);
    private static readonly Color Grey = Color.FromBytes(200, 100, 0);

    private static Shader Invert() => new("Invert", """
        uniform float _Amount;
        void main()
        {
            vec4 c = texture(_MainTex, fragmentUv);
            result = vec4(mix(c.rgb, 1.0 - c.rgb, _Amount), 1.0);
        }
        """);

    private static Shader Halve() => new("Halve", "void main() { result = vec4(texture(_MainTex, fragmentUv).rgb * 0.5, 1); }");

    private static Shader Lift() => new("Lift", "void main() { result = vec4(texture(_MainTex, fragmentUv).rgb + 0.25, 1); }");

    private static (byte, byte, byte) Bytes(int r, int g, int b) => ((byte)r, (byte)g, (byte)b);

    [Fact]
    public void A_pass_redraws_the_picture_through_its_material_with_its_level_and_stops_at_level_0()
    {
        var camera = SpriteScene.Camera();
        camera.ClearColor = Dark;
        SpriteScene.Sprite("Block", SpriteScene.Plain(Grey, 20, 20), Vector3.Zero);
        // The last argument names the uniform that receives the pass's Level when the frame is
        // drawn; the material's own value is overwritten with it.
        var pass = new ScreenPass("Invert", new Material(Invert()), "_Amount") { Level = 1f };
        camera.Passes.Add(pass);

        RunFrame();
        var picture = PixelImage.FromTarget(Display.ScenePicture);
        // Inverting takes each channel from 255: (200, 100, 0) becomes (55, 155, 255), and the
        // ground's 40 becomes 215.
        picture.AssertBlock(235, 130, 10, 10, Bytes(55, 155, 255), "the inverted block");
        picture.AssertBlock(0, 0, 10, 10, Bytes(215, 215, 215), "the inverted ground");

        pass.Level = 0.5f;
        RunFrame();
        Assert.Equal(0.5f, pass.Material!.GetFloat("_Amount"));
        var half = PixelImage.FromTarget(Display.ScenePicture)[240, 135];
        // Halfway between a channel and its inverse is 127.5 whatever the colour, so red and blue
        // meet there; the range leaves room for rounding.
        Assert.InRange(half.R, 126, 129);
        Assert.InRange(half.B, 126, 129);

        pass.Level = 0f;
        RunFrame();
        PixelImage.FromTarget(Display.ScenePicture).AssertBlock(235, 130, 10, 10, PixelImage.Bytes(Grey), "the block untouched");
    }

    [Fact]
    public void Passes_run_in_their_order_and_one_at_level_0_is_left_out()
    {
        var camera = SpriteScene.Camera();
        camera.ClearColor = Color.White;
        var halve = new ScreenPass("Halve", new Material(Halve())) { Level = 1f };
        var off = new ScreenPass("Off", new Material(Invert()), "_Amount") { Level = 0f };
        var lift = new ScreenPass("Lift", new Material(Lift())) { Level = 1f };
        camera.Passes.AddRange([halve, off, lift]);

        RunFrame();
        var pixel = PixelImage.FromTarget(Display.ScenePicture)[10, 10];
        // White is halved to 0.5 and lifted to 0.75, which is 191.25 as a byte.
        Assert.InRange(pixel.R, 190, 192);

        camera.Passes.Reverse();
        RunFrame();
        pixel = PixelImage.FromTarget(Display.ScenePicture)[10, 10];
        // Lifting first gives 1.25, which the picture holds as 1, and halving then gives 127.5.
        // The two orders differ because of that limit.
        Assert.InRange(pixel.R, 127, 128);
    }

    [Fact]
    public void An_opaque_capture_after_rendering_reads_the_middle_of_the_picture_upright_before_the_passes()
    {
        var camera = SpriteScene.Camera();
        // A half-transparent ground shows whether the opaque capture really sets alpha to full,
        // since the pixel is later compared with plain Dark.
        camera.ClearColor = Dark.WithAlpha(0.5f);
        // With its pivot in the corner the marker starts at pixel (114, 201). The capture starts
        // at (112, 63), so the marker covers x 2 to 5 and y 138 to 141 there.
        var marker = SpriteScene.Sprite("Upper left of the capture", SpriteScene.Plain(Grey, 4, 4), new Vector3(-126f, 66f, 0f));
        marker.Sprite!.Pivot = Vector2.Zero;
        camera.Passes.Add(new ScreenPass("Invert", new Material(Invert()), "_Amount") { Level = 1f });
        var capture = camera.SceneObject.AddComponent<Capture>();

        RunFrame();

        var taken = capture.Taken!;
        Assert.Equal((256, 144), (taken.Width, taken.Height));
        // Row 141 is near the top, so an upside-down capture would show the ground here. The
        // colour is not inverted, though the finished picture is, so the capture ran before the
        // pass.
        Assert.Equal(Grey, taken.GetPixel(2, 141));
        Assert.Equal(Dark, taken.GetPixel(2, 2));
        Assert.Equal(Bytes(55, 155, 255), PixelImage.FromTarget(Display.ScenePicture)[116, 202]);
    }

    [Fact]
    public void The_picture_material_draws_the_picture_into_the_window()
    {
        SpriteScene.Camera().ClearColor = Dark;
        var tint = new Material(new Shader("Tint", """
            uniform vec4 _Color;
            void main() { result = texture(_MainTex, fragmentUv) * _Color; }
            """));
        tint.SetColor("_Color", new Color(1f, 0.5f, 0f));
        Display.PictureMaterial = tint;

        RunFrame();
        // The ground's 40 times (1, 0.5, 0) gives (40, 20, 0).
        ReadWindow().AssertBlock(600, 300, 20, 20, Bytes(40, 20, 0), "the tinted picture");
        ReadWindow().AssertBlock(0, 0, 1, 1, Bytes(40, 20, 0), "the picture's lower left");
    }

    [Fact]
    public void A_picture_material_that_only_smooths_is_passed_over_where_each_pixel_covers_whole_window_pixels()
    {
        SpriteScene.Camera().ClearColor = Dark;
        var tint = new Material(new Shader("Tint", """
            void main() { result = texture(_MainTex, fragmentUv) * vec4(1.0, 0.5, 0.0, 1.0); }
            """));
        Display.PictureMaterial = tint;
        Display.PictureMaterialOnlySmooths = true;

        RunFrame();
        // The window opens at exactly four pixels to a picture pixel, where smoothing has nothing
        // to do, so the ground comes through without the tint.
        ReadWindow().AssertBlock(600, 300, 20, 20, Bytes(40, 40, 40), "four window pixels to a picture pixel");
        // A width of 1000 for 320 units is 3.125 window pixels a unit, so the material is needed
        // again.
        ResizeWindow(1000, 563);
        RunFrame();
        ReadWindow().AssertBlock(480, 260, 20, 20, Bytes(40, 20, 0), "an uneven magnification");
    }

    [Fact]
    public void A_shader_that_does_not_compile_names_its_file_and_the_line_in_the_drivers_words()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("lamplight-shaders").FullName, "Broken.glsl");
        File.WriteAllText(file, "void main()\n{\n    result = vec4(1.0) * undefinedThing;\n}\n");
        var shader = Shader.FromFile(file);

        // FromFile only reads the text, so the mistake surfaces when Compile hands it to the
        // driver.
        var error = Assert.Throws<ShaderException>(shader.Compile);

        Assert.Contains(file, error.Message);
        // The unknown name stands on the file's third line, and the count must ignore whatever the
        // engine puts before the source. The form of the position is the driver's own.
        Assert.Contains("0:3(", error.Message);
        Assert.Contains("undefinedThing", error.Message);
        var missing = Assert.Throws<FileNotFoundException>(() => Shader.FromFile(file + ".gone"));
        Assert.Contains("Broken.glsl.gone", missing.Message);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    [Fact]
    public void A_shader_takes_in_a_file_it_includes_after_its_own_defines_and_its_lines_count_there()
    {
        var folder = Directory.CreateTempSubdirectory("lamplight-shaders").FullName;
        File.WriteAllText(Path.Combine(folder, "Base.glsl"), "void main()\n{\n    result = vec4(1.0) * SHADE;\n}\n");
        // The define stands before the include, so the included text already sees SHADE and
        // builds.
        File.WriteAllText(Path.Combine(folder, "Dark.glsl"), "#define SHADE 0.5\n#include \"Base.glsl\"\n");
        File.WriteAllText(Path.Combine(folder, "Broken.glsl"), "// Base as it stands.\n#include \"Base.glsl\"\n");
        File.WriteAllText(Path.Combine(folder, "Lost.glsl"), "#include \"Gone.glsl\"\n");

        Shader.FromFile(Path.Combine(folder, "Dark.glsl")).Compile();
        var error = Assert.Throws<ShaderException>(Shader.FromFile(Path.Combine(folder, "Broken.glsl")).Compile);
        // A missing include is found while the file is read, before anything is compiled.
        var missing = Assert.Throws<FileNotFoundException>(() => Shader.FromFile(Path.Combine(folder, "Lost.glsl")));

        Assert.Contains("0:3(", error.Message);
        Assert.Contains("SHADE", error.Message);
        Assert.Contains("Gone.glsl", missing.Message);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Copies the middle of the camera's target when the engine calls it after rendering. Margins
    /// of 112 and 63 on both sides leave 256 by 144 of the 480 by 270 picture.
    /// </summary>
    private sealed class Capture : Component
    {
        public Texture? Taken;

        protected internal override void OnHostPostRender() =>
            Taken = GetComponent<Camera>()!.RenderTarget.ToTexture(112, 63, 256, 144, opaque: true);
    }
}
