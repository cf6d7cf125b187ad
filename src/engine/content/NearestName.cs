namespace Lamplight.Engine;

/// <summary>Finds the valid name closest to a misspelt one, for "did you mean" hints.</summary>
internal static class NearestName
{
    /// <summary>" (did you mean 'x'?)", or nothing when no name is close enough to be a likely slip.</summary>
    public static string Hint(string wrong, IEnumerable<string> candidates)
    {
        var best = Find(wrong, candidates);
        return best is null ? "" : $"; did you mean '{best}'?";
    }

    public static string? Find(string wrong, IEnumerable<string> candidates)
    {
        string? best = null;
        var bestDistance = int.MaxValue;
        foreach (var name in candidates)
        {
            if (string.IsNullOrEmpty(name))
                continue;
            var distance = string.Equals(name, wrong, StringComparison.OrdinalIgnoreCase) ? 0 : Distance(wrong, name);
            if (distance < bestDistance)
            {
                best = name;
                bestDistance = distance;
            }
        }
        var allowed = Math.Max(2, Math.Max(wrong.Length, best?.Length ?? 0) / 3);
        return bestDistance <= allowed ? best : null;
    }

    // Edit distance without regard to case; a name that differs only in case counts as nearest of all.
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
                var cost = char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1;
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + cost);
            }
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }
}
