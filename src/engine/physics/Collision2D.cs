namespace Lamplight.Engine;

/// <summary>
/// What a collision notice tells one of the two colliders: the other collider and the points where they
/// touch. The engine reuses it for the next notice, so keep what you need, not the record.
/// </summary>
public sealed class Collision2D
{
    private NoticePair pair = null!;
    private bool seenFromB;
    private bool ended;

    /// <summary>The collider that gets the notice.</summary>
    public Collider2D Collider => seenFromB ? pair.B : pair.A;

    /// <summary>The collider it touches.</summary>
    public Collider2D Other => seenFromB ? pair.A : pair.B;

    /// <summary>The number of contact points; none once the colliders have parted.</summary>
    public int ContactCount => ended ? 0 : pair.Points.Count;

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount)
            throw new ArgumentOutOfRangeException(nameof(index));
        var point = pair.Points[index];
        return seenFromB ? point with { Normal = -point.Normal } : point;
    }

    /// <summary>Copies as many contact points as fit into the buffer and returns how many it copied.</summary>
    public int GetContacts(ContactPoint2D[] buffer)
    {
        var count = Math.Min(buffer.Length, ContactCount);
        for (var i = 0; i < count; i++)
            buffer[i] = GetContact(i);
        return count;
    }

    internal void Show(NoticePair shown, bool fromB, bool parted)
    {
        pair = shown;
        seenFromB = fromB;
        ended = parted;
    }
}
