using System.Runtime.CompilerServices;

namespace Lamplight.Game;

public partial class DataSaver
{
    /// <summary>A new map keyed by the members' integer values, for the values file.</summary>
    public static Dictionary<int, TValue> ConvertToStringKeyDictionary<TKey, TValue>(Dictionary<TKey, TValue> map)
        where TKey : struct, Enum
    {
        RequireIntEnum<TKey>();
        var converted = new Dictionary<int, TValue>(map.Count);
        foreach (var (key, value) in map)
            converted[Unsafe.BitCast<TKey, int>(key)] = value;
        return converted;
    }

    /// <summary>A new map keyed by the enumeration again; an integer that no member names stays as it is.</summary>
    public static Dictionary<TKey, TValue> ConvertToEnumKeyDictionary<TKey, TValue>(Dictionary<int, TValue> map,
        IEqualityComparer<TKey> comparer) where TKey : struct, Enum
    {
        RequireIntEnum<TKey>();
        var converted = new Dictionary<TKey, TValue>(map.Count, comparer);
        foreach (var (key, value) in map)
            converted[Unsafe.BitCast<int, TKey>(key)] = value;
        return converted;
    }

    private static void RequireIntEnum<TKey>() where TKey : struct, Enum
    {
        if (Enum.GetUnderlyingType(typeof(TKey)) != typeof(int))
            throw new ArgumentException($"{typeof(TKey).Name} is not keyed by 32-bit integers.");
    }
}
