namespace Lamplight.Engine;

/// <summary>A track of a kind the game defines: clips of its own type, blended by weight through its own mixer.</summary>
public abstract class BlendTrack<TClip> : TimelineTrack where TClip : TimelineClip
{
    public List<TClip> Clips = [];

    internal override float End => TimelineClip.EndOf(Clips);

    /// <summary>A new mixer for one play of the timeline.</summary>
    protected abstract BlendMixer<TClip> CreateMixer();

    internal override TrackPlayback CreatePlayback(SceneObject? binding, TimelinePlayer player) =>
        new BlendPlayback<TClip>(TimelineClip.Arrange(Clips), CreateMixer(), binding);
}
