namespace Lamplight.Engine;

/// <summary>
/// One track of a timeline. The engine's kinds are signals and clips; the game adds kinds of its own as blend
/// tracks. A player binds an object to a track by the track's name.
/// </summary>
public abstract class TimelineTrack
{
    public string Name = "";

    /// <summary>The end of the track's last clip or signal, in seconds.</summary>
    internal abstract float End { get; }

    /// <summary>What plays the track for one player, bound to the object given, which may be none.</summary>
    internal abstract TrackPlayback CreatePlayback(SceneObject? binding, TimelinePlayer player);
}
