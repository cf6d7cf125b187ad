using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

/// <summary>Reads the description of a sprite sheet: its picture, its frames' rectangles and pivots, and its animations.</summary>
internal static class SpriteSheetFile
{
    public const string Extension = ".sheet.yaml";

    public static SpriteSheet Read(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"There is no sprite sheet '{path}'.", path);
        YamlMappingNode root;
        try
        {
            var stream = new YamlStream();
            using (var reader = new StreamReader(path))
                stream.Load(reader);
            root = stream.Documents.Count > 0 && stream.Documents[0].RootNode is YamlMappingNode map
                ? map
                : throw Fault(path, null, "a sheet is a mapping of image, frames and animations");
        }
        catch (YamlException e)
        {
            throw new InvalidDataException($"{path}({e.Start.Line}): {e.Message}", e);
        }

        var image = Text(path, Child(path, root, "image"));
        var texture = Texture.FromFile(Path.Combine(Path.GetDirectoryName(path) ?? "", image));
        var sheet = new SpriteSheet(texture) { Name = NameOf(path) };
        foreach (var (key, value) in Mapping(path, Child(path, root, "frames")).Children)
            AddFrame(path, sheet, Text(path, key), Mapping(path, value));
        if (root.Children.TryGetValue(new YamlScalarNode("animations"), out var animations))
        {
            foreach (var (key, value) in Mapping(path, animations).Children)
                AddAnimation(path, sheet, Text(path, key), Mapping(path, value));
        }
        return sheet;
    }

    private static string NameOf(string path)
    {
        var file = Path.GetFileName(path);
        return file.EndsWith(Extension, StringComparison.Ordinal) ? file[..^Extension.Length] : Path.GetFileNameWithoutExtension(file);
    }

    private static void AddFrame(string path, SpriteSheet sheet, string name, YamlMappingNode frame)
    {
        int Whole(string key) => (int)Number(path, Child(path, frame, key));
        try
        {
            sheet.AddFrame(name, Whole("x"), Whole("y"), Whole("w"), Whole("h"),
                Number(path, Child(path, frame, "pivotX")), Number(path, Child(path, frame, "pivotY")));
        }
        catch (ArgumentException e)
        {
            throw Fault(path, frame, e.Message);
        }
    }

    private static void AddAnimation(string path, SpriteSheet sheet, string name, YamlMappingNode animation)
    {
        var loops = animation.Children.TryGetValue(new YamlScalarNode("loop"), out var loop) && Text(path, loop) == "true";
        var frames = Sequence(path, Child(path, animation, "frames"));
        var seconds = Sequence(path, Child(path, animation, "seconds"));
        var names = new string[frames.Children.Count];
        for (var i = 0; i < names.Length; i++)
            names[i] = Text(path, frames.Children[i]);
        var times = new float[seconds.Children.Count];
        for (var i = 0; i < times.Length; i++)
            times[i] = Number(path, seconds.Children[i]);
        try
        {
            sheet.AddAnimation(new SheetAnimation(name, loops, names, times));
        }
        catch (ArgumentException e)
        {
            throw Fault(path, animation, e.Message);
        }
    }

    private static YamlNode Child(string path, YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : throw Fault(path, map, $"'{key}' is missing");

    private static YamlMappingNode Mapping(string path, YamlNode node) =>
        node as YamlMappingNode ?? throw Fault(path, node, "a mapping is wanted here");

    private static YamlSequenceNode Sequence(string path, YamlNode node) =>
        node as YamlSequenceNode ?? throw Fault(path, node, "a list is wanted here");

    private static string Text(string path, YamlNode node) =>
        node is YamlScalarNode { Value: { Length: > 0 } text } ? text : throw Fault(path, node, "a name or value is wanted here");

    private static float Number(string path, YamlNode node) =>
        float.TryParse(Text(path, node), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Fault(path, node, $"'{Text(path, node)}' is not a number");

    private static InvalidDataException Fault(string path, YamlNode? node, string reason) =>
        new($"{path}({(node is null ? 1 : node.Start.Line)}): {reason}");
}
