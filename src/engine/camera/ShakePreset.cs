namespace Lamplight.Engine;

/// <summary>A named way for the follow camera to shake, once or constantly.</summary>
public sealed class ShakePreset
{
    public string Name = "";

    /// <summary>How far out the view swings, in world units, horizontally and vertically.</summary>
    public Vector2 Strength = new(4f, 4f);

    /// <summary>The seconds a one-shot shake lasts; a constant shake lasts until it is stopped.</summary>
    public float Duration = 0.5f;

    /// <summary>Turning points a second.</summary>
    public int Vibrato = Tweens.DefaultVibrato;

    /// <summary>How far each swing may turn away from straight back, in degrees.</summary>
    public float Randomness = Tweens.DefaultRandomness;

    /// <summary>Whether a one-shot shake dies down as it goes.</summary>
    public bool FadeOut = true;
}
