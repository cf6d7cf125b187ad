/*
 * Turns an object's component list, and the fields of components and records, into plans; nothing
 * is built here. ReadComponents sorts each list entry by its shape, ReadComponent finds the type
 * and starts a plan, and ReadComponentFields fills it by way of ReadField. ReadField also serves
 * records and data assets, so a change to it reaches them as well. A component of unknown type or
 * a field with a bad value is reported and left out, and reading goes on with the next one.
 */
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

internal sealed partial class ContentReader
{
    private void ReadComponents(YamlNode node, List<ComponentPlan> into)
    {
        if (YamlFile.IsEmpty(node))
            return;
        if (node is not YamlSequenceNode list)
        {
            yaml.Report(node, "components are a list: '- TypeName' or '- TypeName: { field: value }'");
            return;
        }
        foreach (var entry in list.Children)
        {
            ComponentPlan? plan;
            if (entry is YamlScalarNode scalar)
            {
                plan = ReadComponent(scalar, null);
            }
            else if (entry is YamlMappingNode { Children.Count: 1 } one)
            {
                // The pattern allowed exactly one key, so the first pair is the whole entry: '-
                // Lamp: { range: 5 }' gives the type node Lamp and its fields. Fields indented
                // level with the type name make a mapping of several keys, which is reported
                // below.
                var (type, fields) = one.Children.First();
                plan = ReadComponent(type, fields);
            }
            else
            {
                yaml.Report(entry, "a component is written '- TypeName' or '- TypeName: { field: value }'");
                continue;
            }
            if (plan is not null)
                into.Add(plan);
        }
    }

    private ComponentPlan? ReadComponent(YamlNode typeNode, YamlNode? fields)
    {
        var type = FindComponentType(typeNode);
        if (type is null)
            return null;
        var plan = new ComponentPlan(yaml.SpotOf(typeNode), type);
        if (fields is not null)
            ReadComponentFields(plan, fields);
        return plan;
    }

    private Type? FindComponentType(YamlNode node)
    {
        var name = YamlFile.Text(node) ?? "";
        var type = ContentTypes.FindComponent(name);
        if (type is not null)
            return type;
        // Registration leaves the engine's Transform out of the component table, so its lookup
        // fails like that of a misspelt name and needs its own message.
        if (name == nameof(Transform))
            yaml.Report(node, "an object's transform is set by its own keys: position, angle and scale");
        else
            yaml.Report(node, UnknownType("component", name, ContentTypes.ComponentNames));
        return null;
    }

    /// <summary>
    /// Lookups give null for an ambiguous name as well as for an unknown one, so the two are told
    /// apart here.
    /// </summary>
    private static string UnknownType(string kind, string name, IEnumerable<string> names) =>
        ContentTypes.IsAmbiguous(name)
            ? $"two {kind} types are named '{name}', so neither can be named in content"
            : $"unknown {kind} type '{name}'{NearestName.Hint(name, names)}";

    private void ReadComponentFields(ComponentPlan plan, YamlNode node)
    {
        if (YamlFile.IsEmpty(node))
            return;
        if (node is not YamlMappingNode map)
        {
            yaml.Report(node, $"the fields of {plan.Type.Name} are a mapping of names to values");
            return;
        }
        foreach (var (key, value) in map.Children)
        {
            // Taken before the field lookup, so a component's own member called 'enabled' is not
            // reached from here. In a record the same key is an ordinary field.
            if (YamlFile.Text(key) == "enabled")
                plan.Enabled = Constant<bool>(value, "enabled");
            else
                ReadField(plan.Type, key, value, plan.Fields);
        }
    }

    private void ReadField(Type type, YamlNode key, YamlNode value, List<FieldValue> into)
    {
        var name = YamlFile.Text(key) ?? "";
        var table = FieldTable.Of(type);
        MemberInfo? member = table.Find(name);
        // A property is looked up only when no field has the name, so a field wins over a
        // property.
        member ??= table.FindProperty(name);
        var memberType = member switch
        {
            FieldInfo field => field.FieldType,
            PropertyInfo property => property.PropertyType,
            _ => null,
        };
        if (member is null || memberType is null)
        {
            yaml.Report(key, $"{type.Name} has no field '{name}'{NearestName.Hint(name, table.Names)}");
            return;
        }
        // A null plan was reported by ReadValue already. An empty reference still gives a plan,
        // one that holds null, so the member is set to none rather than skipped.
        if (ReadValue(value, memberType, name) is { } plan)
            into.Add(new FieldValue(member, plan));
    }
}
