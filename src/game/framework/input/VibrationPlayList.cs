namespace Lamplight.Game;

/// <summary>The named pad vibrations that sounds, events and the mini-game play.</summary>
public sealed class VibrationPlayList : Asset
{
    public List<VibrationClip> registeredClips = [];

    /// <summary>The first clip of the name, or none.</summary>
    public VibrationClip? GetClip(string name) =>
        Named.First(registeredClips, name, static c => c.name);

    /// <summary>One vibration: how hard both motors run, and for how long unless it loops until stopped.</summary>
    public sealed class VibrationClip
    {
        public const float DefaultDuration = 0.1f;

        public string name = "";
        public bool isLoop;

        /// <summary>The motors' level, 0 to 1.</summary>
        public float power;

        /// <summary>Seconds of real time a clip that does not loop lasts.</summary>
        public float duration = DefaultDuration;
    }
}
