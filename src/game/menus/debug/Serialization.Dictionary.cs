using System.Text.Json.Serialization;

namespace Lamplight.Game;

/// <summary>
/// A dictionary in a form the engine's field writer stores: its keys and its values as two lists, in the
/// dictionary's order. Read back, the pairs are taken in list order as far as both lists go, and a key that
/// comes again keeps its last value.
/// </summary>
public sealed class Serialization<TKey, TValue> : IJsonOnSerializing, IJsonOnDeserialized
    where TKey : notnull
{
    public List<TKey> keys = [];

    public List<TValue> values = [];

    private Dictionary<TKey, TValue> target = [];

    public Serialization() { }

    public Serialization(Dictionary<TKey, TValue> target) => this.target = target;

    public Dictionary<TKey, TValue> ToDictionary() => target;

    public void OnSerializing()
    {
        keys = [.. target.Keys];
        values = [.. target.Values];
    }

    public void OnDeserialized()
    {
        var count = Math.Min(keys.Count, values.Count);
        target = new Dictionary<TKey, TValue>(count);
        for (var i = 0; i < count; i++)
            target[keys[i]] = values[i];
    }
}
