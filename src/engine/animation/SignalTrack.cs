namespace Lamplight.Engine;

/// <summary>Marks that call methods as the play head passes them, on the bound object or else the player's own.</summary>
public sealed class SignalTrack : TimelineTrack
{
    public List<TimelineSignal> Signals = [];

    internal override float End
    {
        get
        {
            var end = 0f;
            foreach (var signal in Signals)
                end = MathF.Max(end, signal.Time);
            return end;
        }
    }

    internal override TrackPlayback CreatePlayback(SceneObject? binding, TimelinePlayer player) =>
        new SignalPlayback(this, binding ?? player.SceneObject, player);
}
