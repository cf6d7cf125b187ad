using System.Reflection;

namespace Lamplight.Game;

/// <summary>
/// What one pass of the content check loaded: every asset, the objects of each scene and template, and the
/// language records and text tables of the base system, for the game's own checks to read.
/// </summary>
public sealed class CheckedContent
{
    private readonly List<BuiltAsset> assets = [];
    private readonly Dictionary<string, BuiltAsset> byName = new(StringComparer.Ordinal);

    public IReadOnlyList<BuiltAsset> Assets => assets;

    /// <summary>The dictionary of the base system, with its tables and records; none when the content has none.</summary>
    public LanguageDictionary? Dictionary { get; private set; }

    /// <summary>The text tables as the dictionary reads them, each with the file it came from.</summary>
    public List<(CsvTable File, Entity_Text Table)> Tables { get; } = [];

    public void Add(BuiltAsset asset)
    {
        assets.Add(asset);
        byName[asset.Name] = asset;
    }

    /// <summary>Reads the base system's language part once every asset is in.</summary>
    public void Complete()
    {
        foreach (var (_, _, dictionary) in Components<LanguageDictionary>())
        {
            Dictionary = dictionary;
            break;
        }
        if (Dictionary is null)
            return;
        foreach (var file in Dictionary.textTables)
            Tables.Add((file, Entity_Text.From(file)));
        if (Dictionary.androidText is { } android)
            Tables.Add((android, Entity_Text.From(android)));
    }

    public BuiltAsset? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The built file of a scene named as the game names it, "Scenes/Museum" or "Museum".</summary>
    public BuiltAsset? Scene(string path)
    {
        const string Prefix = "Scenes/";
        var name = path.StartsWith(Prefix, StringComparison.Ordinal) ? path[Prefix.Length..] : path;
        return Find("scenes/" + name) is { Asset: Template } found ? found : null;
    }

    /// <summary>Every component of the type on every object of every scene and template, with its file.</summary>
    public IEnumerable<(BuiltAsset File, SceneObject Object, T Component)> Components<T>() where T : class
    {
        var found = new List<T>();
        foreach (var asset in assets)
        {
            foreach (var root in asset.Roots)
            {
                foreach (var obj in Objects(root))
                {
                    found.Clear();
                    obj.GetComponents(found);
                    foreach (var component in found)
                        yield return (asset, obj, component);
                }
            }
        }
    }

    /// <summary>The object and everything under it, parents first.</summary>
    public static IEnumerable<SceneObject> Objects(SceneObject root)
    {
        yield return root;
        for (var c = 0; c < root.Transform.ChildCount; c++)
        {
            var child = root.Transform.GetChild(c);
            foreach (var obj in Objects(child.SceneObject))
                yield return obj;
        }
    }

    /// <summary>The object below a root of the file by its path from that root, as the file names it.</summary>
    public static SceneObject? At(BuiltAsset file, string path)
    {
        var parts = path.Split('/');
        foreach (var root in file.Roots)
        {
            if (root.Name != parts[0])
                continue;
            var at = root;
            for (var i = 1; i < parts.Length && at is not null; i++)
                at = Child(at, parts[i]);
            if (at is not null)
                return at;
        }
        return null;
    }

    private static SceneObject? Child(SceneObject parent, string name)
    {
        for (var c = 0; c < parent.Transform.ChildCount; c++)
        {
            var child = parent.Transform.GetChild(c);
            if (child.SceneObject.Name == name)
                return child.SceneObject;
        }
        return null;
    }

    /// <summary>
    /// Every value of a field marked with the attribute, in the object and in the records and lists it holds;
    /// components, objects and assets it names are not entered, as they are checked where they stand.
    /// </summary>
    public static void Marked<TAttribute>(object root, Action<string> found) where TAttribute : Attribute =>
        Walk(root, found, typeof(TAttribute), new HashSet<object>(ReferenceEqualityComparer.Instance), top: true);

    private static void Walk(object value, Action<string> found, Type attribute, HashSet<object> seen, bool top)
    {
        if (!seen.Add(value) || (!top && value is EngineObject))
            return;
        if (value is IList list)
        {
            foreach (var item in list)
            {
                if (item is not null && !item.GetType().IsPrimitive && item is not string)
                    Walk(item, found, attribute, seen, top: false);
            }
            return;
        }
        var type = value.GetType();
        if (type.Assembly != typeof(CheckedContent).Assembly)
            return;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var fieldValue = field.GetValue(value);
            if (fieldValue is null)
                continue;
            if (field.IsDefined(attribute))
            {
                if (fieldValue is string text)
                    found(text);
                else if (fieldValue is IEnumerable<string> texts)
                {
                    foreach (var each in texts)
                        found(each);
                }
            }
            else if (!field.FieldType.IsValueType && fieldValue is not string)
                Walk(fieldValue, found, attribute, seen, top: false);
        }
    }
}
