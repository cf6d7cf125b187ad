namespace Lamplight.Engine;

/// <summary>A group of the mixer, as authored: sources and child groups mix into it, and it into its parent.</summary>
public sealed class AudioMixerGroup
{
    public const float OpenCutoff = 22000f;

    public string Name = "";

    /// <summary>The parent group's name; none means the master.</summary>
    public string Parent = "";

    /// <summary>Decibels; 0 leaves the sound as it is.</summary>
    public float Volume;

    /// <summary>Whether the group has a low-pass filter.</summary>
    public bool LowPass;

    /// <summary>The filter's cut-off in hertz.</summary>
    public float LowPassCutoff = OpenCutoff;

    /// <summary>Whether the group has a reverb.</summary>
    public bool Reverb;

    /// <summary>The reverberated sound's level in millibels, added to the group's own.</summary>
    public float ReverbLevel = MixBus.SilentMillibels;

    /// <summary>How large the room sounds, 0 to 1.</summary>
    public float ReverbSize = 0.5f;

    /// <summary>How much the room dulls high sounds, 0 to 1.</summary>
    public float ReverbDamping = 0.5f;

    internal float Authored(MixerControl control) => control switch
    {
        MixerControl.Volume => Volume,
        MixerControl.LowPassCutoff => LowPass ? LowPassCutoff : OpenCutoff,
        _ => Reverb ? ReverbLevel : MixBus.SilentMillibels,
    };
}
