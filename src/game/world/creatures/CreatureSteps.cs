namespace Lamplight.Game;

/// <summary>What the walking creatures share: the arrival test of a step and the fade of a sprite.</summary>
internal static class CreatureSteps
{
    public static readonly TweenProperty<Renderer, float> Alpha =
        new(static r => r.Color.A, static (r, a) => r.Color = r.Color with { A = a });

    /// <summary>Whether x lies within the step from `from`, whichever way the step goes.</summary>
    public static bool Within(float from, float step, float x) =>
        (from <= x && x <= from + step) || (x <= from && from + step <= x);

    /// <summary>The nearest of the known points within both reaches of the position (and, when given, with startX &lt; x &lt;= endX), the earlier on a tie.</summary>
    public static Transform? Nearest(List<Transform> points, Vector3 at, float scopeX, float scopeY,
        float startX = float.NegativeInfinity, float endX = float.PositiveInfinity)
    {
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var point in points)
        {
            if (!EngineObject.Alive(point))
                continue;
            var p = point.Position;
            if (p.X <= startX || p.X > endX)
                continue;
            var dx = MathF.Abs(p.X - at.X);
            if (MathF.Abs(p.Y - at.Y) >= scopeY || dx >= scopeX || dx >= bestDistance)
                continue;
            best = point;
            bestDistance = dx;
        }
        return best;
    }
}
