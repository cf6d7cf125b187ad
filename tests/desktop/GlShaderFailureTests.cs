namespace Lamplight.Tests;

/// <summary>
/// A broken shader met while drawing, on the real device: unlike the other desktop tests this one expects an
/// error in the log, so it reads the engine's errors itself.
/// </summary>
public sealed class GlShaderFailureTests : IDisposable
{
    private readonly DesktopEngine engine = new();

    [Fact]
    public void A_shader_that_does_not_build_is_told_once_and_its_sprite_and_pass_are_drawn_without_it()
    {
        var camera = SpriteScene.Camera();
        camera.ClearColor = Color.Black;
        var source = "void main() { result = vec4(1.0) * missing; }";
        var broken = new Material(new Shader("Broken", source, "shaders/Broken.glsl"));
        SpriteScene.Sprite("Sign", SpriteScene.Plain(Color.FromBytes(0, 200, 0), 8, 8), Vector3.Zero).Material = broken;
        camera.Passes.Add(new ScreenPass("Broken pass", broken) { Level = 1f });

        for (var i = 0; i < 3; i++)
            Application.RunFrame();

        var error = Assert.Single(engine.Errors);
        Assert.Contains("shaders/Broken.glsl", error);
        Assert.Contains("missing", error);
        PixelImage.FromTarget(Display.ScenePicture).AssertBlock(236, 131, 8, 8, (0, 200, 0), "the sign, drawn plainly");
    }

    public void Dispose() => engine.Dispose();
}
