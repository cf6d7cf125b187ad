namespace Lamplight.Engine;

/// <summary>
/// One running shake of the follow camera: a shake tween of its own offset, scaled by a strength that a
/// constant shake fades to nothing when it stops. Shakes add up, and a finished one is used again.
/// </summary>
internal sealed class CameraShake
{
    // Long enough that a constant shake rarely needs to start its tween again, short enough to count its turns.
    private const float ConstantLegSeconds = 60f;

    private static readonly TweenProperty<CameraShake, Vector2> OffsetValue =
        new(static s => s.offset, static (s, v) => s.offset = v);

    private static readonly TweenProperty<CameraShake, float> StrengthValue =
        new(static s => s.strength, static (s, v) => s.strength = v);

    private Vector2 offset;
    private float strength = 1f;
    private Tween motion;
    private Tween fade;
    private ShakePreset? constantPreset;

    public bool IsRunning => motion.IsActive || constantPreset is not null;

    public bool IsConstant => constantPreset is not null;

    public Vector2 Offset => offset * strength;

    public void StartOnce(ShakePreset preset)
    {
        Stop();
        motion = Tweens.Shake(this, OffsetValue, preset.Duration, preset.Strength, preset.Vibrato, preset.Randomness,
            preset.FadeOut);
    }

    public void StartConstant(ShakePreset preset)
    {
        Stop();
        constantPreset = preset;
        StartLeg();
    }

    /// <summary>Keeps a constant shake going; one that has faded out stops.</summary>
    public void Refresh()
    {
        if (constantPreset is null)
            return;
        if (strength <= 0f && !fade.IsActive)
            Stop();
        else if (!motion.IsActive)
            StartLeg();
    }

    public void FadeOut(float seconds)
    {
        if (constantPreset is null || fade.IsActive)
            return;
        if (seconds <= 0f)
        {
            Stop();
            return;
        }
        fade = Tweens.To(this, StrengthValue, 0f, seconds).SetEase(Ease.Linear);
    }

    public void Stop()
    {
        motion.Kill();
        fade.Kill();
        constantPreset = null;
        offset = Vector2.Zero;
        strength = 1f;
    }

    private void StartLeg()
    {
        var preset = constantPreset!;
        motion = Tweens.Shake(this, OffsetValue, ConstantLegSeconds, preset.Strength, preset.Vibrato,
            preset.Randomness, fadeOut: false);
    }
}
