/*
 * Checks the game's own templates and materials instead of objects built by hand. The constructor
 * points the assets at the game's content, builds a base system, instantiates the presentation and
 * camera templates and runs two frames. The tests then compare the running cameras, effects and
 * materials with what the content should give.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The presentation services and the scene camera as the game's content sets them up.</summary>
public sealed class PresentationContentTests : FrameworkTest
{
    /// <summary>
    /// The order is checked against the controller's list. BlurBack belongs to the Back camera,
    /// which is why the scene camera has one pass fewer than there are names.
    /// </summary>
    private static readonly string[] Effects =
    [
        "SepiaStage", "VNegative", "FGuiShift", "FGuiRadial", "VoltaTVScreen", "Band", "UIPageTransition",
        "ColorSupport", "LightSupport", "BlurBack",
    ];

    public PresentationContentTests()
    {
        // Has to come before the templates are loaded, as they are part of this content.
        GameStart.UseContent(TempContent.Game());
        var baseSystem = new SceneObject("BaseSystem");
        baseSystem.AddComponent<QuitScript>();
        baseSystem.AddComponent<FCScriptletController>();
        SceneObject.Instantiate(Assets.Load<Template>("templates/Presentation")!);
        SceneObject.Instantiate(Assets.Load<Template>("templates/SceneCamera")!);
        RunFrames(2);
    }

    [Fact]
    public void The_scene_camera_lays_the_ten_named_effects_over_its_picture_in_order_each_with_its_own_shader()
    {
        var controller = PostEffectController.Instance!;
        Assert.Equal(Effects, controller.effects.ConvertAll(e => e.name));
        var camera = SceneObject.Find("SceneCamera")!.GetComponent<Camera>()!;
        var back = camera.Transform.Find("Back")!.GetComponent<Camera>()!;
        Assert.True(camera.PostProcessed);
        Assert.Equal(Effects.Length - 1, camera.Passes.Count);
        Assert.Equal(["BlurBack"], back.Passes.ConvertAll(p => p.Name));
        // The far layers are drawn first and alone, then everything else over them.
        var background = Layers.NameToLayer("Background");
        // Each of the 32 layers must be seen by exactly one camera: Background by the back one,
        // the rest by the scene camera. A layer seen by both would be drawn twice, and one seen by
        // neither would vanish.
        Assert.True(back.Order < camera.Order && back.Sees(background) && !camera.Sees(background));
        for (var layer = 0; layer < 32; layer++)
            Assert.True(layer == background || (camera.Sees(layer) && !back.Sees(layer)), $"Layer {layer}");
        // Clearing would wipe out the far layers that the back camera has just drawn.
        Assert.False(camera.ClearsTarget);
        foreach (var effect in controller.effects)
        {
            Assert.Equal("shaders/" + effect.name, effect.target!.Shader!.Name);
            Assert.True(effect.hasName);
            Assert.Equal(0f, effect.level);
        }
    }

    [Fact]
    public void Looks_laid_out_over_the_view_know_the_usual_magnification_and_the_television_starts_unreadable()
    {
        foreach (var name in new[] { "Band", "SepiaStage", "UIPageTransition", "VoltaTVScreen" })
            Assert.Equal(Display.DefaultMagnification, Assets.Load<Material>("data/effects/" + name)!.GetFloat("_Zoom"));
        var television = Assets.Load<Material>("data/effects/VoltaTVScreen")!;
        // Asked first so that the 0 below is known to be a value the material holds.
        Assert.True(television.HasParameter("_Readable"));
        Assert.Equal(0f, television.GetFloat("_Readable"));
        Assert.Equal(1.5f, ResizeMan.magnification);
        Assert.NotNull(CanvasTranslator.Instance);
    }
}
