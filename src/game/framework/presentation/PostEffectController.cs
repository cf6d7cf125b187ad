namespace Lamplight.Game;

/// <summary>
/// Knows every post effect by name and sets or eases them, and owns the bloom and the chromatic aberration laid
/// over post-processed cameras, whose strengths the settings give.
/// </summary>
public sealed class PostEffectController : FCSingletonScriptlet<PostEffectController>
{
    public const string BloomIntensityName = "BloomIntensity";
    public const string ChromaticIntensityName = "ChromaticIntensity";

    /// <summary>The settings give the bloom from 0 to 1; the picture wants up to this much.</summary>
    public const float BloomScale = 14f;

    public const float BloomThreshold = 1f;

    /// <summary>Lamps and windows spill a cold light, the colour of the night around them.</summary>
    public static readonly Color BloomTint = new(0.4f, 0.5f, 1f, 1f);

    /// <summary>Where the bloom and the aberration stand; they lie over every camera marked post-processed.</summary>
    public SceneObject? postProcessVolume;

    public List<PostEffect> effects = [];

    public ChromaticAberration? chromaticAberration;

    public Bloom? bloom;

    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = true;
    }

    public override void FCStart()
    {
        base.FCStart();
        chromaticAberration = PostProcessing.ChromaticAberration;
        chromaticAberration.Enabled = true;
        chromaticAberration.Intensity = 0f;
        bloom = PostProcessing.Bloom;
        bloom.Enabled = true;
        bloom.Threshold = BloomThreshold;
        bloom.Intensity = 0f;
        bloom.Tint = BloomTint;
    }

    public void AddEffect(PostEffect effect) => effects.Add(effect);

    public void RemoveEffect(PostEffect effect) => effects.Remove(effect);

    /// <summary>Eases every effect of that exact name to the level over the duration in seconds.</summary>
    public void ControllEffect(string target, float level, float duration)
    {
        foreach (var effect in effects)
        {
            if (effect.name == target)
                effect.Controll(level, duration);
        }
    }

    /// <summary>Sets every effect of that exact name to the level at once.</summary>
    public void ControllEffect(string target, float level)
    {
        foreach (var effect in effects)
        {
            if (effect.name == target)
                effect.Controll(level);
        }
    }

    /// <summary>Sets the bloom or the aberration from a settings value by its name; other names do nothing.</summary>
    public void ControllPv2(string name, float value)
    {
        switch (name)
        {
            case BloomIntensityName when bloom is not null:
                bloom.Intensity = value * BloomScale;
                break;
            case ChromaticIntensityName when chromaticAberration is not null:
                chromaticAberration.Intensity = value;
                break;
        }
    }

    /// <summary>Destroys the objects of every effect still alive, for a restart.</summary>
    public void DestroyObjects()
    {
        foreach (var effect in effects)
        {
            if (Alive(effect))
                Destroy(effect.SceneObject);
        }
    }
}
