namespace Lamplight.Bake;

/// <summary>Finds the valid name closest to a misspelt one, for error messages.</summary>
internal static class NearestName
{
    public static string Of(string wrong, IEnumerable<string> valid)
    {
        var best = "";
        var bestDistance = int.MaxValue;
        foreach (var name in valid)
        {
            var distance = Distance(wrong, name);
            if (distance < bestDistance)
            {
                best = name;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>A phrase to end an error with: "; did you mean 'x'?", or nothing when no name is close.</summary>
    public static string Hint(string wrong, IEnumerable<string> valid)
    {
        var nearest = Of(wrong, valid);
        return nearest.Length > 0 && Distance(wrong, nearest) <= Math.Max(2, wrong.Length / 2)
            ? $"; did you mean '{nearest}'?"
            : "";
    }

    private static int Distance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++)
            previous[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var substitution = previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1);
                current[j] = Math.Min(substitution, Math.Min(previous[j], current[j - 1]) + 1);
            }
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }
}
