namespace Lamplight.Engine;

/// <summary>A timed arrangement of tracks (signals, clips and tracks of the game's own kinds) that a timeline player plays.</summary>
public sealed class Timeline : Asset
{
    /// <summary>Seconds; 0 ends the timeline with its last clip or signal.</summary>
    public float Duration;

    public List<TimelineTrack> Tracks = [];

    /// <summary>The length in seconds: the duration given, or the end of the last clip or signal.</summary>
    public float Length
    {
        get
        {
            if (Duration > 0f)
                return Duration;
            var end = 0f;
            foreach (var track in Tracks)
                end = MathF.Max(end, track.End);
            return end;
        }
    }
}
