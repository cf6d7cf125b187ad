namespace Lamplight.Engine;

/// <summary>
/// One animated value of a clip: a property of the clip's object, or of an object below it, keyed over time.
/// Active and Enabled are on while the value is above one half, and hold each key's value until the next.
/// </summary>
public sealed class ClipCurve
{
    private const float OnAbove = 0.5f;

    // The steepest slope at a key, in multiples of its gentler side's, that keeps a cubic segment within its keys.
    private const float MonotoneLimit = 3f;

    /// <summary>The names from the clip's object down to the animated one, joined by '/'; empty for the clip's object.</summary>
    public string Path = "";

    public ClipProperty Property;

    /// <summary>For Enabled and Field: the type name of the component.</summary>
    public string Component = "";

    /// <summary>For Field: the name of the component's public float field.</summary>
    public string Field = "";

    /// <summary>The keys as (seconds, value), in increasing time.</summary>
    public List<Vector2> Keys = [];

    public CurveShape Shape;

    internal bool IsSwitch => Property is ClipProperty.Active or ClipProperty.Enabled;

    internal static bool IsOn(float value) => value > OnAbove;

    internal float EndTime => Keys.Count == 0 ? 0f : Keys[^1].X;

    /// <summary>The keys as a curve, with the slopes their shape asks for.</summary>
    internal Curve Build()
    {
        var shape = IsSwitch ? CurveShape.Step : Shape;
        var keys = new CurveKey[Keys.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            var (before, after) = shape switch
            {
                CurveShape.Step => (0f, float.PositiveInfinity),
                CurveShape.Linear => (Slope(i - 1, i), Slope(i, i + 1)),
                _ => (SmoothSlope(i), SmoothSlope(i)),
            };
            keys[i] = new CurveKey(Keys[i].X, Keys[i].Y, before, after);
        }
        return new Curve(keys);
    }

    private float Slope(int from, int to)
    {
        if (from < 0 || to >= Keys.Count)
            return 0f;
        var span = Keys[to].X - Keys[from].X;
        return span > 0f ? (Keys[to].Y - Keys[from].Y) / span : 0f;
    }

    // The slope through the neighbours, so the curve passes each key without a corner, but never one that carries
    // it past a key: flat at the ends, at a key that holds its neighbour's value or turns back, and at most three
    // times the gentler side's slope, which keeps each segment between its two keys.
    private float SmoothSlope(int i)
    {
        if (i == 0 || i == Keys.Count - 1)
            return 0f;
        var before = Slope(i - 1, i);
        var after = Slope(i, i + 1);
        if (before == 0f || after == 0f || MathF.Sign(before) != MathF.Sign(after))
            return 0f;
        var limit = MonotoneLimit * MathF.Min(MathF.Abs(before), MathF.Abs(after));
        return Math.Clamp(Slope(i - 1, i + 1), -limit, limit);
    }
}
