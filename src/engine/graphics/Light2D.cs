namespace Lamplight.Engine;

/// <summary>
/// A point of light at its object: full at the centre, fading to nothing at the radius, added to the ambient
/// light of every camera that sees its layer and brightening what is drawn on that camera's lit layers.
/// </summary>
public sealed class Light2D : Component, ISlotted
{
    /// <summary>The strongest light one lamp gives; the light buffer holds the sum of many.</summary>
    public const float MaxIntensity = 4f;

    /// <summary>The light's colour; its alpha dims it.</summary>
    public Color Color = Color.White;

    /// <summary>How strong the light is at its centre, 0 to <see cref="MaxIntensity"/>.</summary>
    public float Intensity = 1f;

    /// <summary>How far the light reaches, in world units.</summary>
    public float Radius = 48f;

    int ISlotted.Slot { get; set; } = -1;

    protected internal override void OnHostEnable() => SceneRenderer.Add(this);

    protected internal override void OnHostDisable() => SceneRenderer.Remove(this);
}
