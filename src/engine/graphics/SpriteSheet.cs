/*
 * Turns a YAML description and the picture beside it into named sprites that all share one
 * texture, and into animations built from those sprites. Load reads the picture first, then the
 * frames, then the animations, because each stage needs the one before it. Names match by exact
 * case. A missing key or malformed number that the helpers find throws a ContentException naming
 * the file and line.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

/// <summary>
/// The frames of one picture as named sprites, and the animations made of them, as the baker describes a
/// sheet. Content names a frame as "sheet#frame".
/// </summary>
public sealed class SpriteSheet : Asset, IAssetParts
{
    public const string Kind = "sheet";

    private readonly Dictionary<string, Sprite> frames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SheetAnimation> animations = new(StringComparer.Ordinal);

    public Texture Texture { get; private set; } = null!;

    public IReadOnlyDictionary<string, Sprite> Frames => frames;

    public IReadOnlyDictionary<string, SheetAnimation> Animations => animations;

    public Sprite? Frame(string name) => frames.GetValueOrDefault(name);

    public SheetAnimation? Animation(string name) => animations.GetValueOrDefault(name);

    /// <summary>
    /// Only frames are offered as parts, and only when a Sprite fits the wanted type; an unknown
    /// name gives null.
    /// </summary>
    Asset? IAssetParts.Part(string name, Type wanted) =>
        wanted.IsAssignableFrom(typeof(Sprite)) ? frames.GetValueOrDefault(name) : null;

    IEnumerable<string> IAssetParts.PartNames => frames.Keys;

    /// <summary>Reads a sheet file; its picture lies beside it. Rectangles and pivots count from the top left.</summary>
    internal static Asset Load(string fullPath, string file)
    {
        var stream = new YamlStream();
        using (var reader = File.OpenText(fullPath))
            stream.Load(reader);
        var root = (YamlMappingNode)stream.Documents[0].RootNode;
        var image = Scalar(root, "image", file);
        var picture = Path.Combine(Path.GetDirectoryName(fullPath)!, image);
        // Set before any frame is added, since AddFrame reads the texture's height and hands the
        // texture to each sprite.
        var sheet = new SpriteSheet { Texture = Texture.FromFile(picture) };
        sheet.Texture.Name = Path.GetFileNameWithoutExtension(image);
        // Both sections are optional, but frames must come first because animations look their
        // sprites up by name.
        if (root.Children.TryGetValue("frames", out var framesNode))
        {
            foreach (var (key, value) in ((YamlMappingNode)framesNode).Children)
                sheet.AddFrame(((YamlScalarNode)key).Value!, (YamlMappingNode)value, file);
        }
        if (root.Children.TryGetValue("animations", out var animationsNode))
        {
            foreach (var (key, value) in ((YamlMappingNode)animationsNode).Children)
                sheet.AddAnimation(((YamlScalarNode)key).Value!, (YamlMappingNode)value, file);
        }
        return sheet;
    }

    private void AddFrame(string name, YamlMappingNode node, string file)
    {
        var x = Number(node, "x", file);
        var y = Number(node, "y", file);
        var w = Number(node, "w", file);
        var h = Number(node, "h", file);
        // Pivots are pixels from the frame's top left, so the defaults put the pivot at the middle
        // of the bottom edge.
        var pivotX = node.Children.ContainsKey("pivotX") ? Number(node, "pivotX", file) : w / 2f;
        var pivotY = node.Children.ContainsKey("pivotY") ? Number(node, "pivotY", file) : h;
        // Turns the top-left origin into the texture's lower-left one: in a picture 64 high, a
        // frame at y 0 with h 16 starts at 48.
        var rect = new Rect(x, Texture.Height - y - h, w, h);
        // The pivot becomes a fraction counted from the bottom: pivotY 4 in a frame 16 high gives
        // 0.75, and the default pivotY of h gives 0.
        frames[name] = new Sprite(Texture, rect, new Vector2(pivotX / w, 1f - pivotY / h)) { Name = name };
    }

    private void AddAnimation(string name, YamlMappingNode node, string file)
    {
        var frameNames = (YamlSequenceNode)node["frames"];
        var seconds = (YamlSequenceNode)node["seconds"];
        // The frames list sets the number of steps, so seconds needs at least as many entries;
        // further ones are not read.
        var steps = new SheetAnimation.Step[frameNames.Children.Count];
        for (var i = 0; i < steps.Length; i++)
        {
            var frame = ((YamlScalarNode)frameNames[i]).Value!;
            if (!frames.TryGetValue(frame, out var sprite))
                throw new ContentException(file, (int)frameNames[i].Start.Line, $"animation '{name}' names no frame '{frame}'");
            steps[i] = new SheetAnimation.Step(sprite, ParseFloat(seconds[i], file));
        }
        // Only the exact text "true" loops; "True", "yes" or no key at all plays once through as
        // not looping.
        var loop = node.Children.TryGetValue("loop", out var loopNode) && ((YamlScalarNode)loopNode).Value == "true";
        animations[name] = new SheetAnimation(name, loop, steps);
    }

    private static string Scalar(YamlMappingNode node, string key, string file) =>
        node.Children.TryGetValue(key, out var value) && value is YamlScalarNode { Value: { } text }
            ? text
            : throw new ContentException(file, (int)node.Start.Line, $"a sheet needs '{key}'");

    /// <summary>
    /// A missing key is reported at the line where the frame's mapping starts, a malformed number
    /// at the line of the value itself.
    /// </summary>
    private static float Number(YamlMappingNode node, string key, string file) =>
        ParseFloat(node.Children.TryGetValue(key, out var value)
            ? value
            : throw new ContentException(file, (int)node.Start.Line, $"a frame needs '{key}'"), file);

    /// <summary>
    /// The invariant culture keeps "0.5" reading the same whatever the machine's regional settings.
    /// </summary>
    private static float ParseFloat(YamlNode node, string file) =>
        node is YamlScalarNode { Value: { } text } &&
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ContentException(file, (int)node.Start.Line, "a number is wanted here");
}
