/*
 * Hands out tokens through Create, numbered from a static counter; equality, hash code and
 * operators all compare that number.
 */
namespace Dunmar.DunmarUtils;

/// <summary>A token with a unique id that its holder shows to prove it owns something.</summary>
public sealed class Lock : IEquatable<Lock>
{
    private static int currentId;

    private readonly int _id;

    private Lock()
    {
        currentId++;
        // The first id is 1; on reaching 2147483647 the counter restarts at 0, so ids can repeat
        // after a full round.
        if (currentId == int.MaxValue)
            currentId = 0;
        _id = currentId;
    }

    public int id => _id;

    public static Lock Create() => new();

    public bool Equals(Lock? other) => other is not null && other._id == _id;

    public override bool Equals(object? obj) => obj is Lock other && Equals(other);

    public override int GetHashCode() => _id.GetHashCode();

    public static bool operator ==(Lock? a, Lock? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(Lock? a, Lock? b) => !(a == b);
}
