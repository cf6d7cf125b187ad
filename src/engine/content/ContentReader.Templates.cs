/*
 * Reads the keys that tie an object to a template: 'template' names the file, and 'set' lists
 * changes to objects inside it. ReadTemplateName must have filled the instance's Template before
 * ReadOverrides runs, which refuses an object without one. Each path under 'set' is resolved by
 * FindInInstance, and ReadOverride turns what is written there into settings and component
 * changes.
 */
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

internal sealed partial class ContentReader
{
    private FileTemplate? ReadTemplateName(YamlNode node)
    {
        if (YamlFile.Text(node) is not { Length: > 0 } name)
        {
            yaml.Report(node, "'template' names a template file, such as templates/Lamp");
            return null;
        }
        // Asked before Load, since reading a template loads the templates it names: if A instances
        // B and B instances A, the inner A is stopped here.
        if (Assets.IsLoading(name))
        {
            yaml.Report(node, $"'{name}' is instanced inside itself");
            return null;
        }
        if (!CheckAssetName(node, name))
            return null;
        var template = Assets.Load(name, typeof(Template), reportMissing: true);
        // A scene is read into a FileTemplate too, so the type alone does not rule it out.
        if (template is FileTemplate { IsScene: false } file)
            return file;
        // For a null result nothing is added here, as Load was asked to report a missing asset.
        if (template is not null)
            yaml.Report(node, $"'{name}' is not a template file, and only those can be instanced");
        return null;
    }

    private void ReadOverrides(YamlNode node, ObjectPlan instance)
    {
        if (instance.Template is null)
        {
            yaml.Report(node, "'set' changes objects of a template, and this object is no template instance");
            return;
        }
        if (node is not YamlMappingNode map)
        {
            yaml.Report(node, "'set' is a mapping of object paths in the template to what changes there");
            return;
        }
        foreach (var (key, value) in map.Children)
        {
            var path = YamlFile.Text(key) ?? "";
            var target = FindInInstance(instance, path, key);
            if (target is not null)
                instance.Overrides.Add(ReadOverride(path, key, value, target));
        }
    }

    private OverridePlan ReadOverride(string path, YamlNode key, YamlNode body, ObjectPlan target)
    {
        var plan = new OverridePlan(yaml.SpotOf(key), path);
        if (YamlFile.IsEmpty(body))
            return plan;
        if (body is not YamlMappingNode map)
        {
            yaml.Report(body, $"what changes on '{path}' is a mapping of settings and components");
            return plan;
        }
        foreach (var (k, v) in map.Children)
        {
            var name = YamlFile.Text(k) ?? "";
            // Settings come first, and a known setting with a bad value also counts as read, so it
            // is not reported again as an unknown key.
            if (ReadSetting(name, v, plan.Settings))
                continue;
            var type = ContentTypes.FindComponent(name);
            if (type is null)
            {
                yaml.Report(k, $"'{name}' is neither a setting nor a component type" +
                               NearestName.Hint(name, [.. settingKeys, .. target.ComponentNames]));
            }
            else if (!target.Has(type))
            {
                // 'set' only changes what the target has; it does not add components.
                yaml.Report(k, $"'{path}' has no {name} to change");
            }
            else
            {
                // The same plan class as for a listed component, but here it holds just the fields
                // to change on the existing one.
                var component = new ComponentPlan(yaml.SpotOf(k), type);
                ReadComponentFields(component, v);
                plan.Components.Add(component);
            }
        }
        return plan;
    }
}
