namespace Lamplight.Engine;

/// <summary>
/// The game's side of a blend track: each frame the timeline plays, it is given the track's bound object and
/// the clips under the play head with their weights, and applies their blend. One mixer serves one play of a
/// timeline, so it may remember what it set.
/// </summary>
public abstract class BlendMixer<TClip> where TClip : TimelineClip
{
    public abstract void Mix(SceneObject? binding, ReadOnlySpan<WeightedClip<TClip>> clips);
}
