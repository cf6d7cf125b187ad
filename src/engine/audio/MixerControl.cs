namespace Lamplight.Engine;

/// <summary>The settings of a mixer group that a named parameter can reach.</summary>
public enum MixerControl
{
    /// <summary>The group's volume in decibels; −80 and below is silence.</summary>
    Volume,

    /// <summary>The cut-off of the group's low-pass filter in hertz.</summary>
    LowPassCutoff,

    /// <summary>The level of the group's reverb in millibels; −10000 and below is none.</summary>
    ReverbLevel,
}
