using System.Reflection;

namespace Lamplight.Engine;

/// <summary>
/// The component and asset types that content files may name, by their plain type names: the engine's own and
/// those of every registered assembly.
/// </summary>
public static class ContentTypes
{
    private static readonly Lock registerLock = new();
    private static readonly HashSet<Assembly> assemblies = [];
    private static readonly Dictionary<string, Type> components = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Type> assets = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ambiguous = new(StringComparer.Ordinal);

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
            }
        }
    }

    public static Type? FindComponent(string name) => Find(components, name);

    public static Type? FindAsset(string name) => Find(assets, name);

    internal static IEnumerable<string> ComponentNames => components.Keys;

    internal static IEnumerable<string> AssetNames => assets.Keys;

    internal static bool IsAmbiguous(string name) => ambiguous.Contains(name);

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
