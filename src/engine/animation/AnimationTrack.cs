namespace Lamplight.Engine;

/// <summary>
/// Animation clips on a time line, played on the bound object: the clip under the play head with the greatest
/// weight shows (the later one where two weigh the same), and the events of every clip passed are called.
/// </summary>
public sealed class AnimationTrack : TimelineTrack
{
    public List<AnimationTrackClip> Clips = [];

    internal override float End => TimelineClip.EndOf(Clips);

    internal override TrackPlayback CreatePlayback(SceneObject? binding, TimelinePlayer player)
    {
        if (binding is null)
            Log.Error($"The animation track '{Name}' of '{player.Path}' has no object bound to it.", player);
        return new AnimationPlayback(TimelineClip.Arrange(Clips), binding, player);
    }
}
