/*
 * Holds the two ways into the reader and the reading of whole objects. ReadObjects turns each root
 * key into a tree of ObjectPlans, with ReadObject and ReadChildren calling each other down the
 * nesting, and checks references once the tree is complete. ReadAsset instead reads the fields of
 * a single type and applies them at once to a new instance. Each call makes its own reader, whose
 * yaml, allowsObjects and references are shared by the methods that read nodes.
 */
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

/// <summary>
/// Reads a scene, template or data asset file into plans. Every fault is reported with its line and the reading
/// goes on, so one pass finds them all; only a file that cannot be read at all stops it.
/// </summary>
internal sealed partial class ContentReader
{
    private const string KindKey = "kind";
    private const string TypeKey = "type";
    private const string RootPath = ".";

    /// <summary>
    /// These names feed only the hints for misspelt keys; ReadSetting's switch decides what is
    /// accepted. Change both together, or a valid key is not suggested or a suggested one is
    /// refused.
    /// </summary>
    private static readonly string[] settingKeys = ["tag", "layer", "position", "angle", "scale", "active"];
    private static readonly string[] objectKeys = [.. settingKeys, "components", "children", "template", "set"];

    private readonly YamlFile yaml;
    /// <summary>
    /// False for a data asset: ReadReference then reports an object path instead of recording it.
    /// </summary>
    private readonly bool allowsObjects;
    /// <summary>
    /// Filled by ReadReference at whatever depth a path occurs, in fields, lists, records or
    /// overrides, and gone through once by CheckReferences at the end.
    /// </summary>
    private readonly List<ReferenceValue> references = [];

    private ContentReader(YamlFile yaml, bool allowsObjects)
    {
        this.yaml = yaml;
        this.allowsObjects = allowsObjects;
    }

    /// <summary>A scene or template file as a template; a template file holds exactly one object.</summary>
    public static FileTemplate ReadObjects(YamlFile yaml)
    {
        var reader = new ContentReader(yaml, allowsObjects: true);
        var roots = new List<ObjectPlan>();
        foreach (var (key, value) in yaml.Root.Children)
        {
            // At the top level 'kind' describes the file, so a root object cannot have that name;
            // a child can.
            if (YamlFile.Text(key) is not { } name)
                yaml.Report(key, "an object's name is plain text");
            else if (name != KindKey)
                roots.Add(reader.ReadObject(name, value));
        }
        var isScene = yaml.Kind == "scene";
        // ReadObject returns a plan even for a faulty body, so the count is that of the named root
        // keys. A template with only its 'kind' key has 0 and is refused.
        if (!isScene && roots.Count != 1)
            throw new ContentException(yaml.File, 1,
                $"a template holds exactly one object, and this one holds {roots.Count}");
        reader.CheckReferences(roots);
        return new FileTemplate(yaml.File, isScene, roots);
    }

    /// <summary>A data asset: an instance of the type the file names, with the fields it sets.</summary>
    public static Asset ReadAsset(YamlFile yaml)
    {
        if (!yaml.Root.Children.TryGetValue(new YamlScalarNode(TypeKey), out var typeNode) ||
            YamlFile.Text(typeNode) is not { Length: > 0 } typeName)
            throw new ContentException(yaml.File, 1, "a data asset says its type (type: SomeAsset)");
        var type = ContentTypes.FindAsset(typeName) ?? throw new ContentException(yaml.File, YamlFile.LineOf(typeNode),
            UnknownType("asset", typeName, ContentTypes.AssetNames));
        var reader = new ContentReader(yaml, allowsObjects: false);
        var fields = new List<FieldValue>();
        foreach (var (key, value) in yaml.Root.Children)
        {
            var name = YamlFile.Text(key);
            // A key that is not plain text has a null name and passes this test; ReadField then
            // reports it as an unknown field.
            if (name is not (KindKey or TypeKey))
                reader.ReadField(type, key, value, fields);
        }
        // Only concrete Asset types with a public parameterless constructor are registered as
        // assets, which both this call and the cast rely on.
        var asset = (Asset)Activator.CreateInstance(type)!;
        var context = new BuildContext();
        // Fields are applied in the order the file lists them, all with one context.
        foreach (var field in fields)
            field.Apply(asset, context);
        return asset;
    }

    /// <summary>
    /// Gives a plan in every case, so an object with an empty or faulty body still exists by name
    /// and paths to it can be resolved.
    /// </summary>
    private ObjectPlan ReadObject(string name, YamlNode body)
    {
        var plan = new ObjectPlan(name);
        if (YamlFile.IsEmpty(body))
            return plan;
        if (body is not YamlMappingNode map)
        {
            yaml.Report(body, $"object '{name}' is written as a mapping of its keys");
            return plan;
        }
        // Read ahead of the other keys, because 'components' and 'set' both need the template and
        // may be written above it. The loop below therefore passes over 'template'.
        if (map.Children.TryGetValue(new YamlScalarNode("template"), out var templateNode))
            plan.Template = ReadTemplateName(templateNode);
        foreach (var (k, v) in map.Children)
        {
            var keyName = YamlFile.Text(k) ?? "";
            switch (keyName)
            {
                case "components":
                    ReadComponents(v, plan.Components);
                    // Needs both the template and the finished component list. A second copy is
                    // reported but stays in the plan.
                    ReportSecondCopies(plan);
                    break;
                case "children":
                    ReadChildren(v, plan);
                    break;
                case "template":
                    break;
                case "set":
                    // An instance whose template could not be had was reported already.
                    if (plan.Template is not null || templateNode is null)
                        ReadOverrides(v, plan);
                    break;
                default:
                    // False means that the key is unknown, not that its value was bad, so a bad
                    // value is reported once.
                    if (!ReadSetting(keyName, v, plan.Settings))
                        yaml.Report(k, UnknownObjectKey(keyName, name));
                    break;
            }
        }
        return plan;
    }

    // An instance that lists a component its template has gets a second one, which runs beside the template's
    // without the settings meant for it.
    private void ReportSecondCopies(ObjectPlan instance)
    {
        foreach (var component in instance.Components)
        {
            if (instance.TemplateBrings(component.Type))
                component.Spot.Report($"its template has a {component.Type.Name} already: change that one under 'set: {{ .: ... }}' instead of adding a second");
        }
    }

    /// <summary>
    /// A component type written directly as a key of the object is a likely slip, so it is told
    /// where components belong instead of being called unknown.
    /// </summary>
    private static string UnknownObjectKey(string key, string objectName)
    {
        if (ContentTypes.FindComponent(key) is not null)
            return $"{key} is a component: components of '{objectName}' are listed under 'components:'";
        return $"unknown key '{key}' in object '{objectName}'{NearestName.Hint(key, objectKeys)}";
    }

    private void ReadChildren(YamlNode node, ObjectPlan parent)
    {
        if (YamlFile.IsEmpty(node))
            return;
        if (node is not YamlMappingNode map)
        {
            yaml.Report(node, "children are a mapping of names to objects");
            return;
        }
        foreach (var (key, value) in map.Children)
        {
            if (YamlFile.Text(key) is { } name)
                parent.Children.Add(ReadObject(name, value));
            else
                yaml.Report(key, "an object's name is plain text");
        }
    }

    /// <summary>Reads one of an object's own settings; false when the key is none of them.</summary>
    private bool ReadSetting(string key, YamlNode value, ObjectSettings settings)
    {
        // True says that the key was recognised. If its value could not be read, the setting
        // becomes null and the fault has been reported by the method that read it.
        switch (key)
        {
            case "tag":
                settings.Tag = ReadText(value, "a tag");
                return true;
            case "layer":
                settings.Layer = ReadLayer(value);
                return true;
            case "position":
                settings.Position = ReadVector3(value, "position", 0f);
                return true;
            case "angle":
                settings.Angle = Constant<float>(value, "angle");
                return true;
            case "scale":
                // A scale of two numbers gets 1 for z, where a position gets 0: [2, 3] is read as
                // the scale (2, 3, 1) but as the position (2, 3, 0). A z of 0 would flatten the
                // object.
                settings.Scale = ReadVector3(value, "scale", 1f);
                return true;
            case "active":
                settings.Active = Constant<bool>(value, "active");
                return true;
            default:
                return false;
        }
    }

    private int? ReadLayer(YamlNode node)
    {
        if (ReadText(node, "a layer name") is not { } name)
            return null;
        var layer = Layers.NameToLayer(name);
        // Layer 0 is a valid result; a negative number means that no layer has the name.
        if (layer >= 0)
            return layer;
        yaml.Report(node, $"there is no layer '{name}'{NearestName.Hint(name, Layers.Names)}");
        return null;
    }
}
