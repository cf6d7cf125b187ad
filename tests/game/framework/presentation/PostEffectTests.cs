/*
 * Checks how effects are set, eased, drawn and removed, on a graphics device that only records its
 * draws. Effects are put on the scene camera through AddEffect and need a frame to reach the
 * controller, which is why the tests run one before using names. Sixty frames make one second, so
 * the expected levels follow from the frame counts.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class PostEffectTests : PresentationTest
{
    private NullGraphicsDevice Device => Host.Graphics;

    /// <summary>
    /// Recognises an effect's draws by the program that its material's shader gives for this
    /// device.
    /// </summary>
    private int DrawsThrough(PostEffect effect)
    {
        var program = effect.target!.Shader!.Prepare(Device);
        return Device.Draws.Count(d => d.Program == program);
    }

    [Fact]
    public void Effects_are_set_and_eased_by_name_together_and_others_stay_as_they_are()
    {
        var near = AddEffect<PostEffect>("BlurBack");
        var far = AddEffect<PostEffect>("BlurBack");
        var sepia = AddEffect<PostEffect>("SepiaStage");
        RunFrames(1);

        Controller.ControllEffect("BlurBack", 0.5f, 2f);
        // Names must match in full: "Blur" finds neither BlurBack, so their ease runs on
        // undisturbed.
        Controller.ControllEffect("Blur", 1f);
        RunFrames(60);
        // 60 of 120 frames at a linear ease: half of 0.5. The 61 frames that follow carry it past
        // its end.
        Assert.Equal(0.25f, near.level, 0.01f);
        Assert.Equal(near.level, far.level);
        RunFrames(61);
        Assert.Equal((0.5f, 0.5f, 0f), (near.level, far.level, sepia.level));

        Controller.ControllEffect("BlurBack", 0f, 2f);
        RunFrames(30);
        // This must stop the ease towards 0. Were it still running, 90 of its 120 frames would be
        // over at the check and the level near 0.125.
        Controller.ControllEffect("BlurBack", 0.8f);
        RunFrames(60);
        Assert.Equal((0.8f, 0.8f), (near.level, far.level));
    }

    [Fact]
    public void A_duration_of_0_sets_the_level_at_once_and_stops_the_ease_under_way()
    {
        var blur = AddEffect<PostEffect>("BlurBack", ease: Ease.OutExpo);
        RunFrames(1);
        blur.Controll(1f, 2f);
        RunFrames(10);
        // OutExpo is at about 0.44 after 10 of 120 frames, where a linear ease would be at 0.08.
        Assert.InRange(blur.level, 0.3f, 0.9f);

        blur.Controll(0.5f, 0f);
        Assert.Equal(0.5f, blur.level);
        RunFrames(60);
        Assert.Equal(0.5f, blur.level);
        Assert.False(Tweens.IsTweening(blur));
    }

    [Fact]
    public void An_effect_draws_through_its_material_at_its_level_and_at_0_is_skipped_without_touching_it()
    {
        var band = AddEffect<CountingEffect>("Band", "_BandHeight");
        var plain = AddEffect<CountingEffect>("Plain", levelParamName: "");
        RunFrames(2);
        Assert.Equal((0, 0, 0), (DrawsThrough(band), band.Drawn, plain.Drawn));
        // At level 0 not even the parameter is written to the material.
        Assert.False(band.target!.HasParameter("_BandHeight"));

        Controller.ControllEffect("Band", 0.12f);
        Controller.ControllEffect("Plain", 1f);
        Device.BeginFrame();
        RunFrames(1);

        Assert.Equal((1, 1, 1), (DrawsThrough(band), band.Drawn, plain.Drawn));
        Assert.Equal(0.12f, band.target.GetFloat("_BandHeight"));
        Assert.True(band.hasName);
        Assert.False(plain.hasName);
        Assert.Empty(plain.target!.Parameters);
    }

    [Fact]
    public void A_destroyed_effect_leaves_the_controller_and_a_restart_destroys_the_objects_of_the_rest()
    {
        var blur = AddEffect<PostEffect>("BlurBack");
        var sepia = AddEffect<PostEffect>("SepiaStage");
        RunFrames(1);
        Assert.Equal([blur, sepia], Controller.effects);

        // Destroys only the component; sepia, on the same object, has to live on.
        SceneObject.Destroy(blur);
        RunFrames(1);
        Assert.Equal([sepia], Controller.effects);
        Assert.Single(Camera.Passes);

        Controller.DestroyObjects();
        RunFrames(1);
        // The camera's object goes because the remaining effect sits on it.
        Assert.False(SceneObject.Alive(Camera.SceneObject));
    }

    [Fact]
    public void The_settings_set_the_blue_bloom_and_the_aberration_by_name()
    {
        var bloom = PostProcessing.Bloom;
        Assert.Equal((0f, 1f, new Color(0.4f, 0.5f, 1f, 1f)), (bloom.Intensity, bloom.Threshold, bloom.Tint));

        Controller.ControllPv2("BloomIntensity", 0.5f);
        Controller.ControllPv2("ChromaticIntensity", 0.3f);
        // A name that is neither setting must pass without an exception.
        Controller.ControllPv2("Vignette", 1f);

        // The bloom's 0.5 arrives as 7, fourteen times the value given, while the aberration takes
        // its 0.3 unchanged.
        Assert.Equal(7f, bloom.Intensity);
        Assert.Equal(0.3f, PostProcessing.ChromaticAberration.Intensity);
        Assert.Same(bloom, Controller.bloom);
    }

    private sealed class CountingEffect : PostEffect
    {
        public int Drawn;

        /// <summary>
        /// Does not call the base method, yet the level still reaches the material, so the level is
        /// written outside SetParam.
        /// </summary>
        public override void SetParam() => Drawn++;
    }
}
