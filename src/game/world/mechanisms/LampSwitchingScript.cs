namespace Lamplight.Game;

/// <summary>A lamp that flickers on its own uneven rhythm, its light and its sprite together.</summary>
public sealed class LampSwitchingScript : FCScriptlet
{
    public float speed = 1f;
    public Light2D? targetLight;
    public SpriteRenderer? targetRenderer;
    public float defaultIntensity;
    public Color defaultColor = Color.Black;

    /// <summary>Keep the sprite opaque: it only darkens.</summary>
    public bool isBlack;

    public override void FCStart()
    {
        if (targetLight is not null)
            defaultIntensity = targetLight.Intensity;
        if (targetRenderer is not null)
            defaultColor = targetRenderer.Color;
    }

    public override void FCUpdate()
    {
        var t = (float)Time.Now;
        var level = Math.Clamp(MathF.Tan(MathF.Cos(MathF.Tan(t * speed)) - t), 0f, 1f);
        if (targetLight is not null)
            targetLight.Intensity = level * defaultIntensity;
        if (targetRenderer is not null)
        {
            targetRenderer.Color = new Color(defaultColor.R * level, defaultColor.G * level, defaultColor.B * level,
                isBlack ? 1f : defaultColor.A * level);
        }
    }
}
