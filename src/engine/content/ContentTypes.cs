using System.Reflection;

namespace Lamplight.Engine;

/// <summary>
/// The component and asset types that content files may name, by their plain type names: the engine's own and
/// those of every registered assembly; and the concrete records a file may name where a field's type is abstract.
/// </summary>
public static class ContentTypes
{
    private static readonly Lock registerLock = new();
    private static readonly HashSet<Assembly> assemblies = [];
    private static readonly Dictionary<string, Type> components = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Type> assets = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ambiguous = new(StringComparer.Ordinal);
    private static readonly List<Type> records = [];
    private static readonly HashSet<string> typeNames = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, RecordKinds> kinds = [];
    private static readonly Dictionary<Type, bool> componentInterfaces = [];

    static ContentTypes() => Register(typeof(ContentTypes).Assembly);

    /// <summary>Lets content name the component and asset types of an assembly; registering twice does nothing.</summary>
    public static void Register(Assembly assembly)
    {
        lock (registerLock)
        {
            if (!assemblies.Add(assembly))
                return;
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition || type.GetConstructor(Type.EmptyTypes) is null)
                    continue;
                if (type.IsSubclassOf(typeof(Component)) && type != typeof(Transform))
                    Add(components, type);
                else if (type.IsSubclassOf(typeof(Asset)) && !type.IsSubclassOf(typeof(Template)))
                    Add(assets, type);
                else if (type.IsClass && !type.IsSubclassOf(typeof(EngineObject)) && !type.IsSubclassOf(typeof(Delegate)) &&
                         !type.Name.Contains('<'))
                    records.Add(type);
                typeNames.Add(type.Name);
            }
            kinds.Clear();
            componentInterfaces.Clear();
        }
    }

    public static Type? FindComponent(string name) => Find(components, name);

    public static Type? FindAsset(string name) => Find(assets, name);

    internal static IEnumerable<string> ComponentNames => components.Keys;

    internal static IEnumerable<string> AssetNames => assets.Keys;

    internal static bool IsAmbiguous(string name) => ambiguous.Contains(name);

    /// <summary>The records of the registered assemblies that a field of an abstract type or interface may hold.</summary>
    internal static RecordKinds KindsOf(Type baseType)
    {
        lock (registerLock)
        {
            if (!kinds.TryGetValue(baseType, out var table))
                kinds[baseType] = table = new RecordKinds(baseType, records);
            return table;
        }
    }

    /// <summary>Whether a content type of any kind has the name, for telling a misfit type from a misspelt one.</summary>
    internal static bool IsTypeName(string name)
    {
        lock (registerLock)
            return typeNames.Contains(name);
    }

    /// <summary>Whether a registered component has the interface, so that a field of it names a component.</summary>
    internal static bool IsComponentInterface(Type type)
    {
        lock (registerLock)
        {
            if (componentInterfaces.TryGetValue(type, out var known))
                return known;
            var found = false;
            foreach (var component in components.Values)
                found |= type.IsAssignableFrom(component);
            componentInterfaces[type] = found;
            return found;
        }
    }

    private static Type? Find(Dictionary<string, Type> table, string name)
    {
        lock (registerLock)
            return ambiguous.Contains(name) ? null : table.GetValueOrDefault(name);
    }

    // Two types of one name cannot be told apart in a file, so neither can be named.
    private static void Add(Dictionary<string, Type> table, Type type)
    {
        if (table.TryGetValue(type.Name, out var other) && other != type)
            ambiguous.Add(type.Name);
        else
            table[type.Name] = type;
    }
}
