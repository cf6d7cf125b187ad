namespace Lamplight.Engine;

/// <summary>A clip placed on an animation track: it plays from the timeline clip's start, looping or holding as the clip does.</summary>
public sealed class AnimationTrackClip : TimelineClip
{
    public AnimationClip? Clip;
}
