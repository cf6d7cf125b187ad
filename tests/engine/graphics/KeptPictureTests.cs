/*
 * Tests when a camera may show its kept picture again instead of drawing its sprites and running
 * its screen passes. The constructor builds one scene for all the tests: a back camera with the
 * hill and one pass, and a front camera that draws a second sprite over it. Each test runs frames
 * until the back picture is kept, or tries to prevent that, and then reads the null device's
 * records of the latest frame. HillDrawn and Softened turn those records into the two answers the
 * tests need.
 */
namespace Lamplight.Tests;

public sealed class KeptPictureTests : EngineTest
{
    private const int Far = 6;

    private NullGraphicsDevice Device => Host.Graphics;

    private readonly Camera back;
    private readonly ScreenPass soften;
    private readonly SpriteRenderer hill;
    private readonly Texture hillTexture = SpriteScene.Plain(Color.FromBytes(90, 120, 60), 40, 20);

    public KeptPictureTests()
    {
        // The mask holds just the far layer, so the front camera's sprite plays no part in whether
        // this picture can be kept.
        back = SpriteScene.Camera("Back", mask: 1 << Far);
        soften = new ScreenPass("Soften", new Material(new Shader("Soften", "uniform float _Amount; void main() { result = vec4(_Amount); }")), "_Amount") { Level = 1f };
        back.Passes.Add(soften);
        hill = SpriteScene.Sprite("Hill", hillTexture, Vector3.Zero, layer: Far);
        var front = SpriteScene.Camera("Front", order: 1, mask: 1);
        // Without this the front camera would clear away the back camera's picture instead of
        // drawing over it.
        front.ClearsTarget = false;
        SpriteScene.Sprite("Hal", SpriteScene.Plain(Color.White, 4, 8), new Vector3(-100f, 0f, 0f));
    }

    /// <summary>
    /// Prepare gives the device handle that the draw records carry, so the texture is found by
    /// comparing handles.
    /// </summary>
    private bool HillDrawn => Device.Draws.Any(d => d.Texture == hillTexture.Prepare(Device));

    private bool Softened => Device.Draws.Any(d => d.Program == soften.Material!.Shader!.Prepare(Device));

    /// <summary>
    /// Each name must match a case in Change word for word: the switch has no default, so an
    /// unknown name changes nothing and the theory fails for want of a redraw.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "the hill moves", "the hill is tinted", "the hill's pixels change", "the camera moves", "the clear colour changes",
        "a sprite joins the far layer", "the pass's level eases", "the pass's material changes", "the pass's values change",
    };

    private void Change(string change)
    {
        switch (change)
        {
            case "the hill moves": hill.Transform.Position = new Vector3(1f, 0f, 0f); break;
            case "the hill is tinted": hill.Color = new Color(1f, 0.5f, 0.5f); break;
            case "the hill's pixels change": hillTexture.SetPixel(3, 3, Color.Black); break;
            case "the camera moves": back.Transform.Position = new Vector3(0f, 2f, -10f); break;
            case "the clear colour changes": back.ClearColor = Color.White; break;
            case "a sprite joins the far layer": SpriteScene.Sprite("Tree", SpriteScene.Plain(Color.Black), new Vector3(30f, 0f, 0f), layer: Far); break;
            case "the pass's level eases": soften.Level = 0.5f; break;
            // The copy has the same shader, so this case shows that another material object is
            // enough to count as a change.
            case "the pass's material changes": soften.Material = soften.Material!.Copy(); break;
            // The callback writes the same 2 each time it runs, so the value changes once and then
            // stands still, which lets the picture be kept again.
            case "the pass's values change": soften.BeforeDraw = () => soften.Material!.SetFloat("_Spread", 2f); break;
        }
    }

    [Fact]
    public void A_camera_that_would_draw_the_same_again_copies_its_kept_picture_and_runs_no_pass()
    {
        RunFrames(1);
        Assert.True(HillDrawn && Softened);

        RunFrames(2);

        Assert.False(HillDrawn);
        Assert.False(Softened);
        var picture = Display.ScenePicture.Prepare(Device);
        Assert.Equal(picture, Device.Passes[0].Target);
        // The kept picture over the whole target, then the near camera's sprite over it.
        Assert.Equal(BlendMode.Opaque, Device.Draws[0].Blend);
        Assert.Equal(2, Device.DrawCalls);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_what_the_camera_draws_or_how_its_passes_draw_draws_it_again_until_it_stands_still(string change)
    {
        RunFrames(3);
        Change(change);

        RunFrames(1);
        Assert.True(HillDrawn && Softened, "drawn again after the change");
        RunFrames(2);
        Assert.False(HillDrawn, "kept again once still");
    }

    [Fact]
    public void A_pass_gone_to_level_0_shows_the_drawing_itself()
    {
        RunFrames(3);
        soften.Level = 0f;

        // The kept picture has the pass's effect in it, so it cannot serve here: the hill must be
        // drawn afresh with no pass after it.
        RunFrames(1);

        Assert.True(HillDrawn);
        Assert.False(Softened);
    }

    [Theory]
    [InlineData("lit")]
    [InlineData("drawn over another camera")]
    [InlineData("post-processed")]
    [InlineData("a pass that reads the time")]
    public void A_camera_whose_picture_can_change_unseen_draws_every_frame(string kind)
    {
        switch (kind)
        {
            case "lit": back.LitLayers = 1 << Far; break;
            case "drawn over another camera": back.ClearsTarget = false; break;
            case "post-processed":
                back.PostProcessed = true;
                PostProcessing.Bloom.Intensity = 1f;
                break;
            case "a pass that reads the time":
                // No parameter is set from outside between frames, so the shader's use of _Time is
                // the one sign that the result differs.
                soften.Material = new Material(new Shader("Shimmer", "uniform float _Time; void main() { result = vec4(fract(_Time)); }"));
                break;
        }
        // Four frames outlast the point where the plain scene is already kept, and each is checked
        // by itself because the device's draw list covers one frame.
        for (var i = 0; i < 4; i++)
        {
            RunFrames(1);
            Assert.True(HillDrawn, $"frame {i + 1}");
        }
    }
}
