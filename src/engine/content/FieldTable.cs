using System.Collections.Concurrent;
using System.Reflection;

namespace Lamplight.Engine;

/// <summary>
/// The public fields of a type that content sets and copies, found once per type: instance fields that are not
/// read-only, the type's own and its bases' down to the engine's classes, and private fields marked as authored,
/// under the name of the property they stand behind.
/// </summary>
internal sealed class FieldTable
{
    private static readonly ConcurrentDictionary<Type, FieldTable> known = new();

    private readonly Dictionary<string, FieldInfo> byName = new(StringComparer.Ordinal);

    public readonly FieldInfo[] Fields;

    private FieldTable(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Component) && t != typeof(Asset) &&
                           t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                // A field hidden by one of the same name further down is not reachable by name.
                if (field.IsInitOnly || byName.ContainsKey(field.Name))
                    continue;
                byName[field.Name] = field;
                fields.Add(field);
            }
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.GetCustomAttribute<AuthoredAttribute>() is { } authored && byName.TryAdd(authored.Name, field))
                    fields.Add(field);
            }
        }
        Fields = [.. fields];
    }

    public static FieldTable Of(Type type) => known.GetOrAdd(type, static t => new FieldTable(t));

    public FieldInfo? Find(string name) => byName.GetValueOrDefault(name);

    public IEnumerable<string> Names => byName.Keys;
}
