using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

internal sealed partial class ContentReader
{
    /// <summary>The plan of a field's value, by the field's type; null after reporting what is wrong.</summary>
    private ValuePlan? ReadValue(YamlNode node, Type type, string what)
    {
        var spot = yaml.SpotOf(node);
        if (type == typeof(CallList))
            return ReadCallList(node, what);
        if (YamlFile.IsEmpty(node))
            return EmptyValue(node, type, what);
        if (IsObjectType(type))
            return ReadReference(node, type, what);
        if (type.IsSubclassOf(typeof(Asset)) || type == typeof(Asset))
            return ReadAssetName(node, type, what);
        if (type.IsArray && type.GetArrayRank() == 1)
            return ReadList(node, type, type.GetElementType()!, what);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(node, type, type.GetGenericArguments()[0], what);
        if (IsRecordType(type))
            return ReadRecord(node, type, what);
        if (IsKindType(type))
            return ReadKind(node, type, what);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Rect))
            return ReadNumbers(node, type, what) is { } numbers ? new ConstantValue(spot, numbers) : null;
        if (node is not YamlScalarNode scalar)
        {
            yaml.Report(node, $"{what} is {Describe(type)}, written as a single value");
            return null;
        }
        return ReadScalar(scalar.Value ?? "", spot, type, what) is { } value ? new ConstantValue(spot, value) : null;
    }

    // Left empty, text is empty, a list has nothing in it and a record keeps its defaults; only a reference is none.
    private ValuePlan? EmptyValue(YamlNode node, Type type, string what)
    {
        var spot = yaml.SpotOf(node);
        if (type == typeof(string))
            return new ConstantValue(spot, "");
        if (type.IsArray)
            return new ListValue(spot, type, type.GetElementType()!, []);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new ListValue(spot, type, type.GetGenericArguments()[0], []);
        if (IsRecordType(type))
            return new RecordValue(spot, type, []);
        if (!type.IsValueType)
            return new ConstantValue(spot, null);
        yaml.Report(node, $"{what} needs a value: {Describe(type)}");
        return null;
    }

    /// <summary>A single value of a plain type from its text, or null after reporting it.</summary>
    private static object? ReadScalar(string text, ContentSpot spot, Type type, string what)
    {
        if (type == typeof(string))
            return text;
        if (type == typeof(bool))
        {
            if (text is "true" or "false")
                return text == "true";
        }
        else if (type.IsEnum)
        {
            return ReadEnum(text, spot, type, what);
        }
        else if (type == typeof(Color))
        {
            if (Color.TryParseHex(text, out var color))
                return color;
        }
        else if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
                return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        else if (type == typeof(char))
        {
            if (text.Length == 1)
                return text[0];
        }
        else if (type.IsPrimitive && type != typeof(nint) && type != typeof(nuint))
        {
            if (decimal.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            {
                try
                {
                    return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
                }
                catch (OverflowException)
                {
                    spot.Report($"{what} cannot hold {text}: it is {Describe(type)}");
                    return null;
                }
            }
        }
        else
        {
            spot.Report($"{what} is {Describe(type)}, which content files cannot write");
            return null;
        }
        spot.Report($"'{text}' is not {Describe(type)}, as {what} needs" + (type == typeof(Color)
            ? " (write \"#RRGGBB\" or \"#RRGGBBAA\" in quotes, since a bare # starts a comment)"
            : ""));
        return null;
    }

    /// <summary>A member by name, or several joined by '|' for a set of flags.</summary>
    private static object? ReadEnum(string text, ContentSpot spot, Type type, string what)
    {
        long bits = 0;
        foreach (var part in text.Split('|'))
        {
            var name = part.Trim();
            if (!Enum.IsDefined(type, name))
            {
                spot.Report($"'{name}' is not a member of {type.Name}, as {what} needs" +
                            NearestName.Hint(name, Enum.GetNames(type)));
                return null;
            }
            bits |= Convert.ToInt64(Enum.Parse(type, name), CultureInfo.InvariantCulture);
        }
        return Enum.ToObject(type, bits);
    }

    private object? ReadNumbers(YamlNode node, Type type, string what)
    {
        var (least, most) = type == typeof(Vector2) ? (2, 2) : type == typeof(Vector3) ? (2, 3)
            : type == typeof(Vector4) ? (1, 4) : (4, 4);
        if (node is not YamlSequenceNode list || list.Children.Count < least || list.Children.Count > most)
        {
            yaml.Report(node, $"{what} is {Describe(type)}, written {Shape(type)}");
            return null;
        }
        Span<float> n = stackalloc float[4];
        for (var i = 0; i < list.Children.Count; i++)
        {
            if (ReadScalarNode(list.Children[i], typeof(float), what) is not float f)
                return null;
            n[i] = f;
        }
        if (type == typeof(Vector2))
            return new Vector2(n[0], n[1]);
        if (type == typeof(Vector3))
            return new Vector3(n[0], n[1], list.Children.Count == 3 ? n[2] : 0f);
        if (type == typeof(Vector4))
            return new Vector4(n[0], n[1], n[2], n[3]);
        return new Rect(n[0], n[1], n[2], n[3]);
    }

    private Vector3? ReadVector3(YamlNode node, string what, float missingZ)
    {
        if (ReadNumbers(node, typeof(Vector3), what) is not Vector3 v)
            return null;
        return ((YamlSequenceNode)node).Children.Count == 2 ? v with { Z = missingZ } : v;
    }

    private object? ReadScalarNode(YamlNode node, Type type, string what)
    {
        if (node is YamlScalarNode scalar)
            return ReadScalar(scalar.Value ?? "", yaml.SpotOf(node), type, what);
        yaml.Report(node, $"{what} holds {Describe(type)} here, written as a single value");
        return null;
    }

    private T? Constant<T>(YamlNode node, string what) where T : struct =>
        ReadScalarNode(node, typeof(T), what) is T value ? value : null;

    private string? ReadText(YamlNode node, string what)
    {
        if (YamlFile.Text(node) is { Length: > 0 } text)
            return text;
        yaml.Report(node, $"{what} is written as plain text");
        return null;
    }

    private ListValue? ReadList(YamlNode node, Type listType, Type elementType, string what)
    {
        if (node is not YamlSequenceNode sequence)
        {
            yaml.Report(node, $"{what} is a list, written [a, b] or as lines that start with '- '");
            return null;
        }
        var items = new List<ValuePlan>(sequence.Children.Count);
        foreach (var item in sequence.Children)
        {
            if (ReadValue(item, elementType, $"an element of {what}") is { } plan)
                items.Add(plan);
        }
        return new ListValue(yaml.SpotOf(node), listType, elementType, [.. items]);
    }

    private RecordValue? ReadRecord(YamlNode node, Type type, string what)
    {
        if (node is not YamlMappingNode map)
        {
            yaml.Report(node, $"{what} is a {type.Name}, written as a mapping of its fields");
            return null;
        }
        var fields = new List<FieldValue>();
        foreach (var (key, value) in map.Children)
            ReadField(type, key, value, fields);
        return new RecordValue(yaml.SpotOf(node), type, [.. fields]);
    }

    /// <summary>A record of the concrete type its 'type' key names, for a field of an abstract type or interface.</summary>
    private RecordValue? ReadKind(YamlNode node, Type baseType, string what)
    {
        var kinds = ContentTypes.KindsOf(baseType);
        if (node is not YamlMappingNode map || !map.Children.TryGetValue(new YamlScalarNode(TypeKey), out var typeNode))
        {
            yaml.Report(node, $"{what} is a {baseType.Name}, written as a mapping that names its kind: " +
                              $"{{ type: {FirstName(kinds.Names) ?? "SomeKind"}, ... }}");
            return null;
        }
        var name = YamlFile.Text(typeNode) ?? "";
        var type = kinds.Find(name);
        if (type is null)
        {
            yaml.Report(typeNode, kinds.IsAmbiguous(name)
                ? $"two kinds of {baseType.Name} are named '{name}', so neither can be named in content"
                : ContentTypes.IsTypeName(name)
                    ? $"{name} is not a kind of {baseType.Name}, as {what} needs"
                    : $"unknown {baseType.Name} type '{name}'{NearestName.Hint(name, kinds.Names)}");
            return null;
        }
        var fields = new List<FieldValue>();
        foreach (var (key, value) in map.Children)
        {
            if (YamlFile.Text(key) != TypeKey)
                ReadField(type, key, value, fields);
        }
        return new RecordValue(yaml.SpotOf(node), type, [.. fields]);
    }

    private static string? FirstName(IEnumerable<string> names)
    {
        string? first = null;
        foreach (var name in names)
        {
            if (first is null || string.CompareOrdinal(name, first) < 0)
                first = name;
        }
        return first;
    }

    private ReferenceValue? ReadReference(YamlNode node, Type type, string what)
    {
        if (!allowsObjects)
        {
            yaml.Report(node, $"{what} refers to a scene object, and only scenes and templates hold objects");
            return null;
        }
        if (ReadText(node, $"{what}, a path to an object,") is not { } path)
            return null;
        var reference = new ReferenceValue(yaml.SpotOf(node), path, type);
        references.Add(reference);
        return reference;
    }

    private AssetValue? ReadAssetName(YamlNode node, Type type, string what)
    {
        if (ReadText(node, $"{what}, an asset name,") is not { } name || !CheckAssetName(node, name))
            return null;
        return new AssetValue(yaml.SpotOf(node), name, type);
    }

    private bool CheckAssetName(YamlNode node, string name)
    {
        var reason = ContentFolder.CheckName(name);
        if (reason is null && !Assets.Exists(name))
            reason = $"there is no asset '{name}'{NearestName.Hint(name, Assets.Names)}";
        if (reason is null)
            return true;
        yaml.Report(node, reason);
        return false;
    }

    private static bool IsObjectType(Type type) =>
        type == typeof(SceneObject) || type == typeof(EngineObject) || type.IsSubclassOf(typeof(Component)) ||
        (type.IsInterface && !type.IsGenericType && ContentTypes.IsComponentInterface(type));

    // A field of an abstract type or of an interface no component has holds a record of a kind its file names.
    private static bool IsKindType(Type type) =>
        (type.IsInterface && !type.IsGenericType) ||
        (type.IsClass && type.IsAbstract && !type.IsSubclassOf(typeof(Delegate)) && type != typeof(Delegate) &&
         !type.IsSubclassOf(typeof(EngineObject)) && type != typeof(EngineObject));

    private static bool IsRecordType(Type type) =>
        type.IsClass && !type.IsAbstract && type != typeof(string) && !type.IsSubclassOf(typeof(Delegate)) &&
        !type.IsSubclassOf(typeof(EngineObject)) && type.GetConstructor(Type.EmptyTypes) is not null;

    private static string Describe(Type type) => type switch
    {
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(string) => "text",
        _ when type == typeof(char) => "a single character",
        _ when type == typeof(float) || type == typeof(double) || type == typeof(decimal) => "a number",
        _ when type.IsPrimitive => $"a whole number ({type.Name})",
        _ when type.IsEnum => $"a member of {type.Name}",
        _ when type == typeof(Color) => "a colour",
        _ => $"a {type.Name}",
    };

    private static string Shape(Type type) =>
        type == typeof(Vector2) ? "[x, y]" : type == typeof(Vector3) ? "[x, y] or [x, y, z]"
        : type == typeof(Vector4) ? "[x] to [x, y, z, w]" : "[x, y, width, height]";
}
