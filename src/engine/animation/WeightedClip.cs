namespace Lamplight.Engine;

/// <summary>A clip under a timeline's play head and how much it counts now, from 0 to 1.</summary>
public readonly record struct WeightedClip<TClip>(TClip Clip, float Weight) where TClip : TimelineClip;
