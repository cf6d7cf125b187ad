namespace Dunmar.DunmarUtils;

/// <summary>A dictionary whose read access makes, adds and returns a new value for a missing key.</summary>
public class DefaultDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull where TValue : new()
{
    public new TValue this[TKey key]
    {
        get
        {
            if (!TryGetValue(key, out var value))
            {
                value = new TValue();
                Add(key, value);
            }
            return value;
        }
        set => base[key] = value;
    }
}
