using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Bake;

/// <summary>
/// The game's one palette: named ramps of colours, each from its darkest to its lightest. A colour is named by
/// its ramp and its place from 0, so "night0" is the darkest night.
/// </summary>
internal sealed class Palette
{
    /// <summary>Where the palette's source lies in the content folder.</summary>
    public const string SourcePath = "art/palette.palette";

    private readonly Dictionary<string, PaletteColor> byName = new(StringComparer.Ordinal);

    private Palette(IReadOnlyList<PaletteRamp> ramps)
    {
        Ramps = ramps;
        var colors = new List<PaletteColor>();
        foreach (var ramp in ramps)
        {
            foreach (var color in ramp.Colors)
            {
                colors.Add(color);
                byName.Add(color.Name, color);
            }
        }
        Colors = colors;
    }

    public IReadOnlyList<PaletteRamp> Ramps { get; }

    public IReadOnlyList<PaletteColor> Colors { get; }

    public bool TryFind(string name, out PaletteColor color) => byName.TryGetValue(name, out color!);

    /// <summary>The colour of a name, or an error at the given place that suggests the nearest name.</summary>
    public PaletteColor Find(string name, string file, int line) =>
        TryFind(name, out var color)
            ? color
            : throw new BakeError(file, line, $"'{name}' is not a palette colour{NearestName.Hint(name, byName.Keys)}");

    public static Palette Parse(string text, string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            throw new BakeError(file, (int)e.Start.Line, e.Message);
        }
        catch (InvalidOperationException)
        {
            // The reader fails this way, without a line, on a [ left open before the next line of the map.
            throw new BakeError(file, 0, "the palette cannot be read to its end (is a [ left open?)");
        }
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
            throw new BakeError(file, 1, "the palette is a map of ramp names to lists of colours");

        var ramps = new List<PaletteRamp>();
        var index = 0;
        foreach (var (key, value) in root.Children)
        {
            var name = ((YamlScalarNode)key).Value ?? "";
            var line = (int)key.Start.Line;
            if (name.Length == 0 || !name.All(char.IsAsciiLetterLower))
                throw new BakeError(file, line, $"ramp name '{name}' must be lower-case letters only");
            if (value is not YamlSequenceNode list || list.Children.Count == 0)
                throw new BakeError(file, line, $"ramp '{name}' needs a list of colours, such as [1c1c39, 2e3759]");
            var colors = new List<PaletteColor>();
            foreach (var item in list.Children)
                colors.Add(ParseColor(item, $"{name}{colors.Count}", index++, file));
            ramps.Add(new PaletteRamp(name, colors));
        }
        return new Palette(ramps);
    }

    private static PaletteColor ParseColor(YamlNode node, string name, int index, string file)
    {
        var text = (node as YamlScalarNode)?.Value ?? "";
        if (text.Length != 6 || !uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            throw new BakeError(file, (int)node.Start.Line, $"'{text}' is not a colour; write six hex digits, rrggbb");
        return new PaletteColor(name, index, (byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }
}
