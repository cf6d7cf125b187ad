using System.Text;

namespace Dunmar.DunmarUtils;

public static class DictionaryExtensions
{
    /// <summary>The key's value, or the default when the key is absent; nothing is added.</summary>
    public static TValue Get<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue defaultValue) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>The pairs as {'key': value, ...}.</summary>
    public static string ToString<TKey, TValue>(this IDictionary<TKey, TValue> dictionary)
    {
        var text = new StringBuilder("{");
        var first = true;
        foreach (var pair in dictionary)
        {
            if (!first)
                text.Append(", ");
            text.Append('\'').Append(pair.Key).Append("': ").Append(pair.Value);
            first = false;
        }
        return text.Append('}').ToString();
    }
}
