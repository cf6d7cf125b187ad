/*
 * Turns a YAML description into a SpriteSheet in a single pass. Read takes the root mapping, loads
 * the picture, then adds the frames and last the animations, whose frame lists hold names. Child,
 * Mapping, Sequence, Text and Number each check one node's shape as it is reached, so the first
 * fault ends the reading and no partly filled sheet is returned. The file name is passed through
 * every helper only so that Fault can put it beside the node's line.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

/// <summary>
/// Reads the description of a sprite sheet: its picture beside it, its frames' rectangles and pivots, and its
/// animations. A fault is a content error at its line of the file.
/// </summary>
internal static class SpriteSheetFile
{
    public const string Extension = ".sheet.yaml";

    /// <summary>Reads the description at the full path; faults name the file as given.</summary>
    public static SpriteSheet Read(string fullPath, string file)
    {
        YamlNode? node;
        using (var reader = new StreamReader(fullPath))
            node = YamlText.Root(reader, file);
        var root = node as YamlMappingNode
            ?? throw new ContentException(file, 1, "a sheet is a mapping of image, frames and animations");

        var image = Text(file, Child(file, root, "image"));
        var sheet = new SpriteSheet(Texture.FromFile(Path.Combine(Path.GetDirectoryName(fullPath) ?? "", image)));
        foreach (var (key, value) in Mapping(file, Child(file, root, "frames")).Children)
            AddFrame(file, sheet, Text(file, key), Mapping(file, value));
        // Animations may be left out, so this looks the key up directly instead of through Child,
        // which would throw. The lookup works with a new node because scalar nodes compare by
        // value.
        if (root.Children.TryGetValue(new YamlScalarNode("animations"), out var animations))
        {
            foreach (var (key, value) in Mapping(file, animations).Children)
                AddAnimation(file, sheet, Text(file, key), Mapping(file, value));
        }
        return sheet;
    }

    /// <summary>A sheet's own name: its file's, without the sheet extension.</summary>
    public static string NameOf(string path)
    {
        var file = Path.GetFileName(path);
        // "hero.sheet.yaml" gives "hero"; removing only the last extension would leave
        // "hero.sheet". The match is case-sensitive.
        return file.EndsWith(Extension, StringComparison.Ordinal) ? file[..^Extension.Length] : Path.GetFileNameWithoutExtension(file);
    }

    private static void AddFrame(string file, SpriteSheet sheet, string name, YamlMappingNode frame)
    {
        // The cast drops any fraction, so 12.7 becomes 12.
        int Whole(string key) => (int)Number(file, Child(file, frame, key));
        try
        {
            sheet.AddFrame(name, Whole("x"), Whole("y"), Whole("w"), Whole("h"),
                Number(file, Child(file, frame, "pivotX")), Number(file, Child(file, frame, "pivotY")));
        }
        catch (ArgumentException e)
        {
            // The sheet's own exception knows nothing of the file, so its message is rethrown at
            // the line where this frame's mapping starts.
            throw Fault(file, frame, e.Message);
        }
    }

    private static void AddAnimation(string file, SpriteSheet sheet, string name, YamlMappingNode animation)
    {
        // Only the exact text "true" loops; "True", "yes" or a missing key do not, while an empty
        // value is a fault.
        var loops = animation.Children.TryGetValue(new YamlScalarNode("loop"), out var loop) && Text(file, loop) == "true";
        var frames = Sequence(file, Child(file, animation, "frames"));
        var seconds = Sequence(file, Child(file, animation, "seconds"));
        var names = new string[frames.Children.Count];
        for (var i = 0; i < names.Length; i++)
            names[i] = Text(file, frames.Children[i]);
        // The two lists are sized separately and their lengths are not compared here.
        var times = new float[seconds.Children.Count];
        for (var i = 0; i < times.Length; i++)
            times[i] = Number(file, seconds.Children[i]);
        try
        {
            sheet.AddAnimation(new SheetAnimation(name, loops, names, times));
        }
        catch (ArgumentException e)
        {
            throw Fault(file, animation, e.Message);
        }
    }

    private static YamlNode Child(string file, YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : throw Fault(file, map, $"'{key}' is missing");

    private static YamlMappingNode Mapping(string file, YamlNode node) =>
        node as YamlMappingNode ?? throw Fault(file, node, "a mapping is wanted here");

    private static YamlSequenceNode Sequence(string file, YamlNode node) =>
        node as YamlSequenceNode ?? throw Fault(file, node, "a list is wanted here");

    private static string Text(string file, YamlNode node) =>
        node is YamlScalarNode { Value: { Length: > 0 } text } ? text : throw Fault(file, node, "a name or value is wanted here");

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every machine; "1e3" is accepted as 1000,
    /// but "1,000" is a fault.
    /// </summary>
    private static float Number(string file, YamlNode node) =>
        float.TryParse(Text(file, node), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Fault(file, node, $"'{Text(file, node)}' is not a number");

    private static ContentException Fault(string file, YamlNode node, string reason) =>
        new(file, (int)node.Start.Line, reason);
}
