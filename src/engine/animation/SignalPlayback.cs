namespace Lamplight.Engine;

/// <summary>A signal track as one player plays it, with each signal's receivers found once.</summary>
internal sealed class SignalPlayback : TrackPlayback
{
    private readonly TimelineSignal[] signals;
    private readonly MessageCall?[] calls;
    private readonly TimelinePlayer player;

    public SignalPlayback(SignalTrack track, SceneObject target, TimelinePlayer player)
    {
        this.player = player;
        signals = [.. track.Signals];
        Array.Sort(signals, static (a, b) => a.Time.CompareTo(b.Time));
        calls = new MessageCall?[signals.Length];
        var caller = $"The signal track '{track.Name}'";
        for (var i = 0; i < signals.Length; i++)
            calls[i] = MessageCall.Bind(target, signals[i].Method, signals[i].Argument, caller);
    }

    public override void Evaluate(double from, double to, bool fromIncluded, bool atEnd)
    {
        var play = player.Plays;
        for (var i = 0; i < signals.Length; i++)
        {
            var at = signals[i].Time;
            if (at > to)
                return;
            if (at < from || (at == from && !fromIncluded))
                continue;
            calls[i]?.Invoke();
            // A signal that stops or restarts the player ends this pass.
            if (player.Plays != play)
                return;
        }
    }
}
