namespace Lamplight.Engine;

/// <summary>
/// A stretch of a track. Its weight rises from 0 over its ease-in and falls back over its ease-out; where two
/// clips of a track overlap, the first eases out and the second in over at least the overlap, so their weights
/// add up to 1 there.
/// </summary>
public class TimelineClip
{
    public float Start;
    public float Duration = 1f;
    public float EaseIn;
    public float EaseOut;

    private float blendIn;
    private float blendOut;

    public float End => Start + Duration;

    internal bool Covers(double time, bool atEnd) => time >= Start && (time < End || (atEnd && time <= End));

    internal float WeightAt(double time)
    {
        var weight = 1f;
        if (blendIn > 0f && time < Start + blendIn)
            weight = (float)((time - Start) / blendIn);
        if (blendOut > 0f && time > End - blendOut)
            weight = MathF.Min(weight, (float)((End - time) / blendOut));
        return Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>The clips in order of their start, each with the blends its eases and overlaps give it.</summary>
    internal static T[] Arrange<T>(List<T> clips) where T : TimelineClip
    {
        var ordered = clips.ToArray();
        Array.Sort(ordered, static (a, b) => a.Start.CompareTo(b.Start));
        for (var i = 0; i < ordered.Length; i++)
        {
            var clip = ordered[i];
            clip.blendIn = clip.EaseIn;
            clip.blendOut = clip.EaseOut;
            if (i > 0)
                clip.blendIn = MathF.Max(clip.blendIn, MathF.Min(ordered[i - 1].End - clip.Start, clip.Duration));
            if (i + 1 < ordered.Length)
                clip.blendOut = MathF.Max(clip.blendOut, MathF.Min(clip.End - ordered[i + 1].Start, clip.Duration));
        }
        return ordered;
    }

    internal static float EndOf<T>(List<T> clips) where T : TimelineClip
    {
        var end = 0f;
        foreach (var clip in clips)
            end = MathF.Max(end, clip.End);
        return end;
    }
}
