namespace Lamplight.Engine;

/// <summary>
/// Plays a timeline on game time: play, pause, stop, a play head that can be moved, and a notice at the end.
/// Its tracks get their objects from the bindings by track name. What a track has set stays when it stops.
/// </summary>
public sealed class TimelinePlayer : Component
{
    public Timeline? Timeline;

    public List<TimelineBinding> Bindings = [];

    private TrackPlayback[]? graph;
    private double time;
    private double evaluatedTo;
    private bool fromIncluded = true;
    private bool playing;
    private bool justPlayed;

    /// <summary>Told once when the play head reaches the end.</summary>
    public event Action<TimelinePlayer>? Ended;

    public bool IsPlaying => playing;

    /// <summary>The timeline's length in seconds.</summary>
    public float Duration => Timeline?.Length ?? 0f;

    /// <summary>
    /// The play head in seconds. Moving it passes no signal or event; the tracks take the new time at the
    /// next update while the timeline plays.
    /// </summary>
    public float Time
    {
        get => (float)time;
        set
        {
            time = Math.Clamp(value, 0f, Duration);
            evaluatedTo = time;
            fromIncluded = false;
        }
    }

    /// <summary>Counts plays and stops, so that a track can tell when a call it made restarted or stopped the player.</summary>
    internal int Plays { get; private set; }

    /// <summary>Plays on from the play head: the start, where a pause left it or where it was moved; from the start after the end.</summary>
    public void Play()
    {
        if (playing || Timeline is null)
            return;
        if (graph is null)
        {
            graph = Build(Timeline);
            justPlayed = true;
        }
        if (time >= Duration)
        {
            time = 0.0;
            evaluatedTo = 0.0;
            fromIncluded = true;
            justPlayed = true;
        }
        playing = true;
        Plays++;
    }

    /// <summary>Holds the play head where it is; what the tracks set stays.</summary>
    public void Pause() => playing = false;

    /// <summary>Stops and rewinds; the next play starts afresh, with new mixers.</summary>
    public void Stop()
    {
        playing = false;
        graph = null;
        time = 0.0;
        evaluatedTo = 0.0;
        fromIncluded = true;
        Plays++;
    }

    protected internal override void OnHostEnable() => Animations.Add(this);

    protected internal override void OnHostDisable() => Animations.Remove(this);

    internal void Advance(float delta)
    {
        if (!playing || graph is null)
            return;
        if (justPlayed)
            justPlayed = false;
        else
            time += delta;
        var length = Duration;
        var atEnd = time >= length;
        if (atEnd)
            time = length;
        var from = evaluatedTo;
        var included = fromIncluded;
        evaluatedTo = time;
        fromIncluded = false;
        var plays = Plays;
        foreach (var track in graph)
        {
            track.Evaluate(from, time, included, atEnd);
            if (Plays != plays)
                return;
        }
        if (atEnd)
        {
            playing = false;
            Ended?.Invoke(this);
        }
    }

    private TrackPlayback[] Build(Timeline timeline)
    {
        var tracks = new TrackPlayback[timeline.Tracks.Count];
        for (var i = 0; i < tracks.Length; i++)
        {
            var track = timeline.Tracks[i];
            tracks[i] = track.CreatePlayback(BoundTo(track.Name), this);
        }
        return tracks;
    }

    private SceneObject? BoundTo(string track)
    {
        foreach (var binding in Bindings)
        {
            if (binding.Track == track)
                return binding.Target;
        }
        return null;
    }
}
