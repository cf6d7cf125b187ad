namespace Lamplight.Engine;

/// <summary>The concrete records that a field of one abstract type or interface may hold, by their plain names.</summary>
internal sealed class RecordKinds
{
    private readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> ambiguous = new(StringComparer.Ordinal);

    public RecordKinds(Type baseType, List<Type> records)
    {
        foreach (var type in records)
        {
            if (!baseType.IsAssignableFrom(type))
                continue;
            // Two kinds of one name cannot be told apart in a file, so neither can be named.
            if (!byName.TryAdd(type.Name, type))
                ambiguous.Add(type.Name);
        }
    }

    public IEnumerable<string> Names => byName.Keys;

    public Type? Find(string name) => ambiguous.Contains(name) ? null : byName.GetValueOrDefault(name);

    public bool IsAmbiguous(string name) => ambiguous.Contains(name);
}
