namespace Dunmar.DunmarUtils;

public static class IEnumerableExtensions
{
    /// <summary>Runs the action on every element in order; the enumeration is released even when it throws.</summary>
    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        using var e = sequence.GetEnumerator();
        while (e.MoveNext())
            action(e.Current);
    }
}
