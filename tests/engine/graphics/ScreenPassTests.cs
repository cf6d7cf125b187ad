/*
 * Tests the full-screen passes a camera runs over its finished picture, and that a pass at level 0
 * costs nothing. SceneWithPasses gives a camera one sprite and the passes under test; a frame is
 * then run and the device's passes, draws, programs and textures are counted. The materials are
 * read too, because a running pass writes its level into the parameter it was given.
 */
namespace Lamplight.Tests;

public sealed class ScreenPassTests : EngineTest
{
    private NullGraphicsDevice Device => Host.Graphics;

    private static Material Effect(string name) => new(new Shader(name, "void main() { result = vec4(1.0); }"));

    private Camera SceneWithPasses(params ScreenPass[] passes)
    {
        var camera = SpriteScene.Camera();
        SpriteScene.Sprite("Lamp", SpriteScene.Plain(Color.White), Vector3.Zero);
        camera.Passes.AddRange(passes);
        return camera;
    }

    [Fact]
    public void Passes_at_level_0_build_nothing_draw_nothing_and_set_nothing()
    {
        var blur = new ScreenPass("BlurBack", Effect("Blur"), "_Intensity");
        var sepia = new ScreenPass("SepiaStage", Effect("Sepia"), "_Intensity");
        SceneWithPasses(blur, sepia);
        RunFrames(2);

        // The scene picture and the sprite's texture, and the sprites' one pass and one draw.
        Assert.Single(Device.Passes);
        Assert.Single(Device.Draws);
        // Programs are built when a shader is first prepared for drawing, so a count of 0 shows
        // that neither effect was touched.
        Assert.Equal(0, Device.ProgramCount);
        Assert.False(blur.Material!.HasParameter("_Intensity"));
        Assert.Equal(2, Device.TextureCount);
    }

    // A pass draws into a spare picture, which the target takes over at the end: a single pass copies nothing.
    [Theory]
    [InlineData(1f, 0f, 0f, 2, 1)]
    [InlineData(0f, 0.5f, 0f, 2, 1)]
    [InlineData(1f, 1f, 0f, 3, 2)]
    [InlineData(1f, 0.25f, -1f, 4, 3)]
    public void Each_pass_with_a_level_draws_once_into_the_next_picture_and_the_target_holds_the_last(
        float first, float second, float third, int passes, int fullScreenDraws)
    {
        var levels = new[] { first, second, third };
        var told = new int[3];
        var list = new ScreenPass[3];
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one i for all its rounds, so the callback needs its own copy; with i
            // itself each callback would index told[3] and throw.
            var index = i;
            list[i] = new ScreenPass($"Pass {i}", Effect($"Effect {i}"), "_Intensity") { Level = levels[i] };
            list[i].BeforeDraw = () => told[index]++;
        }
        var camera = SceneWithPasses(list);

        RunFrames(1);

        // Asked for after the frame, because the target's texture changes hands during it and an
        // earlier handle could be the spare's.
        var picture = camera.RenderTarget.Prepare(Device);
        // One pass for the sprites and one for each level other than 0, negative ones included:
        // levels 1, 0.25 and -1 make 1 + 3 = 4.
        Assert.Equal(passes, Device.Passes.Count);
        Assert.Equal(picture, Device.Passes[^1].Target);
        // The sprite is not blended as opaque, so this counts the full-screen draws alone.
        Assert.Equal(fullScreenDraws, Device.Draws.Count(d => d.Blend == BlendMode.Opaque));
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(levels[i] != 0f ? 1 : 0, told[i]);
            // A pass at level 0 never sets the parameter, and a parameter that was not set reads
            // as 0, so the comparison holds for it as well.
            Assert.Equal(levels[i], list[i].Material!.GetFloat("_Intensity"));
        }
    }
}
