namespace Lamplight.Engine;

/// <summary>
/// An authored curve: keys in time order joined by cubic segments shaped by their tangents, holding the first
/// and last values outside its keys. Animations sample it, and a tween can take it as its ease.
/// </summary>
public sealed class Curve
{
    /// <summary>The keys, in increasing time.</summary>
    public CurveKey[] Keys;

    public Curve() => Keys = [];

    public Curve(params CurveKey[] keys) => Keys = keys;

    public float StartTime => Keys.Length == 0 ? 0f : Keys[0].Time;

    public float EndTime => Keys.Length == 0 ? 0f : Keys[^1].Time;

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var next = FirstKeyAfter(keys, time);
        return Segment(keys[next - 1], keys[next], time);
    }

    private static int FirstKeyAfter(CurveKey[] keys, float time)
    {
        var low = 1;
        var high = keys.Length - 1;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (keys[middle].Time > time)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    private static float Segment(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        if (span <= 0f || float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;
        var s = (time - from.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * from.Value
             + (s3 - 2f * s2 + s) * from.OutTangent * span
             + (-2f * s3 + 3f * s2) * to.Value
             + (s3 - s2) * to.InTangent * span;
    }
}
