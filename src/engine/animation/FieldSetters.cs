using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Lamplight.Engine;

/// <summary>Compiled setters of components' public float fields, made once per field, so a clip writes them without boxing.</summary>
internal static class FieldSetters
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, float>?> made = new();

    /// <summary>The setter of the type's public float field of that name, or null when it has none.</summary>
    public static Action<Component, float>? Of(Type type, string field) => made.GetOrAdd((type, field), static key => Make(key.Item1, key.Item2));

    private static Action<Component, float>? Make(Type type, string name)
    {
        var field = type.GetField(name, BindingFlags.Instance | BindingFlags.Public);
        if (field is null || field.FieldType != typeof(float) || field.IsInitOnly)
            return null;
        var component = Expression.Parameter(typeof(Component), "component");
        var value = Expression.Parameter(typeof(float), "value");
        var assign = Expression.Assign(Expression.Field(Expression.Convert(component, type), field), value);
        return Expression.Lambda<Action<Component, float>>(assign, component, value).Compile();
    }
}
