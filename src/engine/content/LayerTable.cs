using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

/// <summary>The names of the 32 layer slots, as the layer file gives them, and the pairs of layers that never meet.</summary>
internal sealed class LayerTable : Asset
{
    public readonly string[] Names = new string[Layers.Count];

    public readonly List<(int A, int B)> Apart = [];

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
        if (yaml.Root.Children.TryGetValue(new YamlScalarNode("apart"), out var apart))
            table.ReadApart(yaml, apart);
        return table;
    }

    /// <summary>Reads "apart:" as a list of pairs of layer names, such as [GroundA, GroundB].</summary>
    private void ReadApart(YamlFile yaml, YamlNode node)
    {
        if (node is not YamlSequenceNode pairs)
        {
            yaml.Report(node, "'apart:' is a list of pairs of layer names");
            return;
        }
        foreach (var pair in pairs.Children)
        {
            if (pair is not YamlSequenceNode { Children.Count: 2 } two)
            {
                yaml.Report(pair, "a pair of layers is written [LayerA, LayerB]");
                continue;
            }
            var a = Array.IndexOf(Names, YamlFile.Text(two.Children[0]));
            var b = Array.IndexOf(Names, YamlFile.Text(two.Children[1]));
            if (a < 0 || b < 0)
                yaml.Report(a < 0 ? two.Children[0] : two.Children[1], "names no layer of this file");
            else
                Apart.Add((a, b));
        }
    }
}
