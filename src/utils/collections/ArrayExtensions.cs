namespace Dunmar.DunmarUtils;

public static class ArrayExtensions
{
    /// <summary>The items as [a, b, ...]; texts are written between double quotes.</summary>
    public static string ToString<T>(this IEnumerable<T> collection)
    {
        var quote = typeof(T) == typeof(string);
        var parts = new List<string>();
        foreach (var item in collection)
            parts.Add(quote ? $"\"{item}\"" : item!.ToString()!);
        return "[" + string.Join(", ", parts) + "]";
    }
}
