namespace Lamplight.Engine;

/// <summary>
/// The animation service's part of the frame, after the tweens: clip players, then timelines, then particles,
/// whose contacts are told last, once every emitter has moved. All run on game time.
/// </summary>
internal static class Animations
{
    private static readonly DeferredList<ClipPlayer> clipPlayers = new();
    private static readonly DeferredList<TimelinePlayer> timelinePlayers = new();
    private static readonly DeferredList<ParticleEmitter> emitters = new();

    public static void Add(ClipPlayer player) => clipPlayers.Add(player);

    public static void Remove(ClipPlayer player) => clipPlayers.Remove(player);

    public static void Add(TimelinePlayer player) => timelinePlayers.Add(player);

    public static void Remove(TimelinePlayer player) => timelinePlayers.Remove(player);

    public static void Add(ParticleEmitter emitter) => emitters.Add(emitter);

    public static void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);

    public static void Run()
    {
        var delta = Time.FrameDelta;

        clipPlayers.BeginWalk();
        for (var i = 0; i < clipPlayers.Count; i++)
        {
            var player = clipPlayers[i];
            if (player.IsActiveAndEnabled)
                Guard(player, static (p, d) => p.Advance(d), delta);
        }
        clipPlayers.EndWalk();

        timelinePlayers.BeginWalk();
        for (var i = 0; i < timelinePlayers.Count; i++)
        {
            var player = timelinePlayers[i];
            if (player.IsActiveAndEnabled)
                Guard(player, static (p, d) => p.Advance(d), delta);
        }
        timelinePlayers.EndWalk();

        emitters.BeginWalk();
        for (var i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            if (emitter.IsActiveAndEnabled)
                Guard(emitter, static (e, d) => e.Advance(d), delta);
        }
        emitters.EndWalk();
        ParticleNotices.Send();
    }

    // A fault in one player, such as an event's target gone wrong, must not stop the others.
    private static void Guard<T>(T component, Action<T, float> advance, float delta) where T : Component
    {
        try
        {
            advance(component, delta);
        }
        catch (Exception e)
        {
            Log.Exception(e, component);
        }
    }

    public static void Reset()
    {
        clipPlayers.Clear();
        timelinePlayers.Clear();
        emitters.Clear();
        ParticleNotices.Reset();
    }
}
