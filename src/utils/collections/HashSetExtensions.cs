/*
 * Picks one element out of a hash set by walking its enumeration order, as a set has no indexer;
 * both methods throw on an empty set.
 */
namespace Dunmar.DunmarUtils;

public static class HashSetExtensions
{
    public static T First<T>(this HashSet<T> set)
    {
        foreach (var item in set)
            return item;
        throw new InvalidOperationException("set must have at least one element.");
    }

    /// <summary>An element chosen uniformly by its place in the set's order.</summary>
    public static T Choice<T>(this HashSet<T> set)
    {
        if (set.Count == 0)
            throw new IndexOutOfRangeException("Index is out of bound.");
        var index = Rand.Range(0, set.Count);
        foreach (var item in set)
        {
            // An index of 2 is tested as 2, 1, 0, so the third element is returned.
            if (index-- == 0)
                return item;
        }
        throw new IndexOutOfRangeException("Index is out of bound.");
    }
}
