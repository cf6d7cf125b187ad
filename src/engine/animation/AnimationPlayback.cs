/*
 * Binds each clip to the track's object once, then at each evaluation samples one clip and raises
 * the events passed. Sampling comes first, so event methods run after the new pose is set. Without
 * a target, bindings stay null and evaluation does nothing.
 */
namespace Lamplight.Engine;

/// <summary>An animation track as one player plays it, each clip bound to the track's object.</summary>
internal sealed class AnimationPlayback : TrackPlayback
{
    private readonly AnimationTrackClip[] clips;
    private readonly ClipBinding?[] bindings;
    private readonly TimelinePlayer player;

    public AnimationPlayback(AnimationTrackClip[] clips, SceneObject? target, TimelinePlayer player)
    {
        this.clips = clips;
        this.player = player;
        bindings = new ClipBinding?[clips.Length];
        if (target is null)
            return;
        for (var i = 0; i < clips.Length; i++)
        {
            if (clips[i].Clip is { } clip)
                bindings[i] = new ClipBinding(clip, target);
        }
    }

    public override void Evaluate(double from, double to, bool fromIncluded, bool atEnd)
    {
        var shown = -1;
        var heaviest = -1f;
        for (var i = 0; i < clips.Length; i++)
        {
            var clip = clips[i];
            if (bindings[i] is null || !clip.Covers(to, atEnd))
                continue;
            var weight = clip.WeightAt(to);
            // Starting from -1 lets a clip of weight 0 show too.
            if (weight >= heaviest)
            {
                heaviest = weight;
                shown = i;
            }
        }
        if (shown >= 0)
            bindings[shown]!.Sample(to - clips[shown].Start);

        var play = player.Plays;
        for (var i = 0; i < clips.Length; i++)
        {
            var clip = clips[i];
            var binding = bindings[i];
            var start = from - clip.Start;
            var end = Math.Min(to, clip.End) - clip.Start;
            if (binding is null || end < 0.0 || start > clip.Duration)
                continue;
            // For a clip starting at 2, a step from 1.5 to 2.5 gives -0.5 and 0.5: events from 0
            // to 0.5 are raised, 0 included.
            binding.RaiseEvents(Math.Max(start, 0.0), end, fromIncluded || start < 0.0);
            // A changed count means an event altered what plays, so later clips stay silent.
            if (player.Plays != play)
                return;
        }
    }
}
