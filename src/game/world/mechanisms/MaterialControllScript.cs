namespace Lamplight.Game;

/// <summary>A float of a material that an event tweens, such as the glow of a sign.</summary>
public sealed class MaterialControllScript : FCScriptlet
{
    public Material? material;

    /// <summary>The material's float parameter.</summary>
    public string name = "";

    /// <summary>Where <see cref="To"/> goes.</summary>
    public float intensity;

    public float duration;

    /// <summary>The easing of <see cref="To"/>; none for the default.</summary>
    public Curve? curve;

    /// <summary>The value set at creation.</summary>
    public float startIntensity;

    public override void FCAwake() => material?.SetFloat(name, startIntensity);

    public void To()
    {
        if (material is null)
            return;
        var tween = Tweens.To(material, MaterialTweens.Float(name), intensity, duration);
        if (curve is not null)
            tween.SetEase(curve);
    }
}
