namespace Lamplight.Game;

/// <summary>The label that pulses once the title has opened.</summary>
public sealed class PressStartScript : DCScriptlet
{
    private const float PulseRate = 5f;

    public UIText? text;
    public float speed = 1f;

    /// <summary>The phase of the pulse, in radians.</summary>
    public float time = 1f;

    public bool startFlashing;

    // The title drives its label every frame, which an element otherwise is not.
    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = false;
    }

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        startFlashing = true;
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (startFlashing && text is not null)
            text.Color = GetAlphaColor(text.Color);
    }

    public Color GetAlphaColor(Color color)
    {
        time += Time.FrameDelta * PulseRate * speed;
        return color with { A = 0.5f + 0.5f * MathF.Sin(time) };
    }
}
