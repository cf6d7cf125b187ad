using System.Collections.Concurrent;
using System.Reflection;

namespace Lamplight.Engine;

/// <summary>
/// The public fields of a type that content sets and copies, found once per type: instance fields that are not
/// read-only, the type's own and its bases' down to the engine's classes. Content may also set a public property
/// that has no field of its name, such as a collider's size, which must tell its shape of the change.
/// </summary>
internal sealed class FieldTable
{
    private static readonly ConcurrentDictionary<Type, FieldTable> known = new();

    private readonly Dictionary<string, FieldInfo> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PropertyInfo> properties = new(StringComparer.Ordinal);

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
            foreach (var property in t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (property.SetMethod is { IsPublic: true } && property.GetMethod is { IsPublic: true } &&
                    property.GetIndexParameters().Length == 0 && !properties.ContainsKey(property.Name))
                    properties[property.Name] = property;
            }
        }
        foreach (var name in byName.Keys)
            properties.Remove(name);
        Fields = [.. fields];
    }

    public static FieldTable Of(Type type) => known.GetOrAdd(type, static t => new FieldTable(t));

    public FieldInfo? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The settable property of that name, for content only; copies and JSON keep to the fields.</summary>
    public PropertyInfo? FindProperty(string name) => properties.GetValueOrDefault(name);

    /// <summary>What content may name: the fields and the settable properties.</summary>
    public IEnumerable<string> Names => byName.Keys.Concat(properties.Keys);
}
