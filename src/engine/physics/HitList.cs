namespace Lamplight.Engine;

/// <summary>The hits of one cast, one per collider, ordered nearest first and, at equal distance, nearer the viewer first.</summary>
internal sealed class HitList
{
    private readonly List<RayHit2D> hits = [];

    public int Count => hits.Count;

    public RayHit2D this[int index] => hits[index];

    public RayHit2D First => hits.Count > 0 ? hits[0] : default;

    public void Clear() => hits.Clear();

    /// <summary>Adds a hit, or keeps the nearer one when the collider was hit already (a chain is hit once per segment).</summary>
    public void Add(in RayHit2D hit)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider != hit.Collider)
                continue;
            if (hit.Distance < hits[i].Distance)
                hits[i] = hit;
            return;
        }
        hits.Add(hit);
    }

    public bool Contains(Collider2D collider)
    {
        foreach (var hit in hits)
        {
            if (hit.Collider == collider)
                return true;
        }
        return false;
    }

    public void Sort() => NearlySorted.Sort(hits, static (a, b) => Before(b, a));

    public int CopyTo(RayHit2D[] buffer)
    {
        var count = Math.Min(buffer.Length, hits.Count);
        hits.CopyTo(0, buffer, 0, count);
        return count;
    }

    private static bool Before(in RayHit2D a, in RayHit2D b) =>
        a.Distance != b.Distance ? a.Distance < b.Distance : PhysicsQueries.Nearer(a.Collider!, b.Collider!);
}
