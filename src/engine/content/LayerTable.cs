using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

/// <summary>The names of the 32 layer slots, as the layer file gives them.</summary>
internal sealed class LayerTable : Asset
{
    public readonly string[] Names = new string[Layers.Count];

    /// <summary>Only the default layer, for a content folder without a layer file.</summary>
    public static LayerTable DefaultOnly()
    {
        var table = new LayerTable();
        table.Names[0] = Layers.DefaultName;
        return table;
    }

    /// <summary>Reads "layers:" as a mapping of slot numbers to names.</summary>
    public static LayerTable Read(YamlFile yaml)
    {
        if (!yaml.Root.Children.TryGetValue(new YamlScalarNode("layers"), out var node) || node is not YamlMappingNode map)
            throw new ContentException(yaml.File, 1, "a layer file has 'layers:', a mapping of slot numbers to names");
        var table = new LayerTable();
        foreach (var (key, value) in map.Children)
        {
            var name = YamlFile.Text(value);
            if (!int.TryParse(YamlFile.Text(key), out var slot) || slot < 0 || slot >= Layers.Count)
                yaml.Report(key, $"a layer slot is a number from 0 to {Layers.Count - 1}");
            else if (string.IsNullOrEmpty(name))
                yaml.Report(value, $"layer {slot} needs a name");
            else if (Array.IndexOf(table.Names, name) is var other and >= 0)
                yaml.Report(value, $"'{name}' names layer {other} already");
            else if (table.Names[slot] is not null)
                yaml.Report(key, $"layer {slot} is named twice");
            else
                table.Names[slot] = name;
        }
        if (table.Names[0] != Layers.DefaultName)
            yaml.Report(node, $"layer 0 is '{Layers.DefaultName}'");
        table.Names[0] = Layers.DefaultName;
        return table;
    }
}
