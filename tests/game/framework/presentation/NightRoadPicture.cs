using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// The game's night road drawn by the real device, opened once for a class of tests: Hal is hidden and the camera
/// rests, so the picture stands still and any change is what a test did. Each test begins from the road as it
/// opened, with every effect, the bloom and the aberration at their levels of then.
/// </summary>
public sealed class NightRoadPicture : IDisposable
{
    private readonly DesktopEngine engine = new();
    private readonly List<float> levels = [];
    private readonly float bloom;
    private readonly float chromatic;

    public NightRoadPicture()
    {
        NightRoad.Open(RunFrame);
        // Hal breathes and blinks; the picture stands still without him.
        SceneObject.Find("Hal")!.SetActive(false);
        for (var i = 0; i < 3; i++)
            RunFrame();
        var camera = FollowCamera.Main!;
        for (var i = 0; i < 600 && camera.Position != camera.TargetsCenter; i++)
            RunFrame();
        foreach (var effect in PostEffectController.Instance!.effects)
            levels.Add(effect.level);
        bloom = PostProcessing.Bloom.Intensity;
        chromatic = PostProcessing.ChromaticAberration.Intensity;
    }

    public void RunFrame() => engine.RunFrame();

    /// <summary>Sets every effect, the bloom and the aberration back to where they stood when the road opened.</summary>
    public void Restore()
    {
        var effects = PostEffectController.Instance!.effects;
        for (var i = 0; i < effects.Count; i++)
            effects[i].Controll(levels[i]);
        PostProcessing.Bloom.Intensity = bloom;
        PostProcessing.ChromaticAberration.Intensity = chromatic;
    }

    /// <inheritdoc cref="DesktopEngine.TakeErrors"/>
    public string? TakeErrors() => engine.TakeErrors();

    public void Dispose() => engine.Dispose();
}
