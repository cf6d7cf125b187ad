namespace Lamplight.Engine;

/// <summary>A blend track as one player plays it: every frame, its mixer gets the clips under the play head.</summary>
internal sealed class BlendPlayback<TClip>(TClip[] clips, BlendMixer<TClip> mixer, SceneObject? binding) : TrackPlayback
    where TClip : TimelineClip
{
    private readonly WeightedClip<TClip>[] under = new WeightedClip<TClip>[clips.Length];

    public override void Evaluate(double from, double to, bool fromIncluded, bool atEnd)
    {
        var count = 0;
        foreach (var clip in clips)
        {
            if (clip.Covers(to, atEnd))
                under[count++] = new WeightedClip<TClip>(clip, clip.WeightAt(to));
        }
        mixer.Mix(binding is { destroyed: false } ? binding : null, under.AsSpan(0, count));
    }
}
