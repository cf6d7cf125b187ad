/*
 * Compares pictures read back from the real device before and after an effect, the bloom or the
 * aberration is changed. All tests share one opened road, which the constructor restores before
 * each test, so a test may leave levels changed. Anything that Restore does not cover has to be
 * put back by the test itself. Afterwards Dispose fails the test if the engine logged errors.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The game's night road drawn by the real device, with its named effects set and eased by name.</summary>
public sealed class GlPresentationTests : IClassFixture<NightRoadPicture>, IDisposable
{
    private readonly NightRoadPicture road;

    public GlPresentationTests(NightRoadPicture road)
    {
        this.road = road;
        road.Restore();
    }

    public void Dispose()
    {
        var errors = road.TakeErrors();
        Assert.True(errors is null, "Unexpected errors logged:\n" + errors);
    }

    public static TheoryData<string, float> Effects() => new()
    {
        { "BlurBack", 1f }, { "SepiaStage", 1f }, { "UIPageTransition", 0.5f }, { "FGuiShift", 1f },
        { "FGuiRadial", 1f }, { "ColorSupport", 1f }, { "LightSupport", 1f }, { "VoltaTVScreen", 1f },
        { "VNegative", 1f }, { "Band", 0.12f },
    };

    private static PostEffectController Controller => PostEffectController.Instance!;

    /// <summary>
    /// Samples every third pixel in both directions, about a ninth of the picture: 1280 by 720
    /// would give 427 * 240 = 102,480 samples. Both images must have the same size, as b is read at
    /// a's coordinates.
    /// </summary>
    private static int Differing(PixelImage a, PixelImage b)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y += 3)
        {
            for (var x = 0; x < a.Width; x += 3)
                count += a[x, y] != b[x, y] ? 1 : 0;
        }
        return count;
    }

    /// <summary>
    /// A frame has to run first, or the picture would not yet show the levels just set. Each call
    /// therefore also moves any ease onwards.
    /// </summary>
    private PixelImage Picture()
    {
        road.RunFrame();
        return PixelImage.FromTarget(Display.ScenePicture);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_named_effect_changes_the_scene_picture_when_set_and_while_it_eases_and_leaves_it_at_0(
        string name, float level)
    {
        var plain = Picture();
        var effect = Controller.effects.Single(e => e.name == name);

        Controller.ControllEffect(name, level);
        var full = Picture();
        Assert.True(Differing(full, plain) > 300, $"{name} at {level} changes {Differing(full, plain)} sampled pixels.");

        // Back to 0 first, so that the ease has the whole way to go instead of starting at its
        // goal.
        Controller.ControllEffect(name, 0f);
        Controller.ControllEffect(name, level, 1f);
        // The desktop clock is the wall's: frames run until the ease is under way.
        for (var i = 0; i < 2000 && effect.level < level * 0.3f; i++)
            road.RunFrame();
        // The level must be caught between its ends: for Band, at 0.12, that is 0.036 to 0.114.
        // The upper bound fails an ease that jumps straight to its goal.
        Assert.InRange(effect.level, level * 0.3f, level * 0.95f);
        Assert.True(Differing(Picture(), plain) > 100, $"{name} half way changes too little.");

        // Setting the level without a duration also ends the ease, so the next frame is drawn at
        // exactly 0 and must match the first picture in each sampled pixel.
        Controller.ControllEffect(name, 0f);
        Assert.Equal(0, Differing(Picture(), plain));
    }

    [Fact]
    public void The_far_layers_blur_at_rest_draws_through_its_resting_program_the_very_picture_of_the_program_for_any_level()
    {
        var blur = Controller.effects.OfType<BlurBackEffect>().Single();
        var back = SceneObject.Find("SceneCamera")!.Transform.Find("Back")!.SceneObject.GetComponent<Camera>()!;
        var pass = back.Passes.Single(p => p.Name == NCBlurAreaScriptlet.BlurEffect);
        var rest = blur.restTarget;
        Controller.ControllEffect(NCBlurAreaScriptlet.BlurEffect, NCBlurAreaScriptlet.ClearLevel);
        var resting = Picture();
        Assert.Same(rest, pass.Material);
        // Without a resting material the effect falls back to the one for any level, at the same
        // blur level. Restore does not cover this field, so it is set back before the next
        // assertion can fail.
        blur.restTarget = null;
        var anyLevel = Picture();
        blur.restTarget = rest;
        // The material is chosen while a frame is drawn; none has run since restTarget came back,
        // so the pass still holds the other one.
        Assert.Same(blur.target, pass.Material);

        // Each pixel is compared here, not a sample, because the two programs must agree exactly.
        var differing = 0;
        for (var y = 0; y < resting.Height; y++)
        {
            for (var x = 0; x < resting.Width; x++)
                differing += resting[x, y] != anyLevel[x, y] ? 1 : 0;
        }
        Assert.Equal(0, differing);

        // Off its rest, as in a blur area, the program for any level draws.
        Controller.ControllEffect(NCBlurAreaScriptlet.BlurEffect, 1.6f);
        Assert.True(Differing(resting, Picture()) > 100, "The stronger blur changes the picture.");
        Assert.Same(blur.target, pass.Material);
    }

    [Fact]
    public void The_settings_bloom_spills_light_around_the_moon_and_the_aberration_parts_the_edges()
    {
        // The launch has applied the settings, whose bloom is on.
        Controller.ControllPv2("BloomIntensity", 0f);
        var plain = Picture();
        Controller.ControllPv2("BloomIntensity", 0.5f);
        var bloomed = Picture();
        // The bloom goes off again so that only the aberration differs from the plain picture.
        Controller.ControllPv2("BloomIntensity", 0f);
        Controller.ControllPv2("ChromaticIntensity", 1f);
        var parted = Picture();

        Assert.True(Differing(bloomed, plain) > 50, $"The bloom changes {Differing(bloomed, plain)} sampled pixels.");
        Assert.True(Differing(parted, plain) > 50, $"The aberration changes {Differing(parted, plain)} sampled pixels.");
    }
}
