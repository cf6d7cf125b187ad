/*
 * Turns the YAML text of one font record into a checked, immutable value. Parse walks the root map
 * key by key, sends each value through Scalar or Number, and checks what is required once the walk
 * is done. The first mistake ends the reading with an InvalidDataException built by Mistake, which
 * Fonts.Read catches to report it and use the system's font instead. No font file is opened here,
 * so a record can parse and still name a face that cannot be found.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

/// <summary>
/// A font asset as its record in the content folder describes it: where its face comes from, how it is drawn,
/// its size and line height in pixels, and the fonts that stand in for glyphs it lacks.
/// </summary>
internal sealed record FontRecord(
    string Family,
    string File,
    int Face,
    FontRendering Rendering,
    float Size,
    float LineHeight,
    string[] Fallback)
{
    /// <summary>
    /// Serves only the error messages; the switch in Parse decides what is accepted, so a new key
    /// goes in both.
    /// </summary>
    private static readonly string[] keys = ["kind", "family", "file", "face", "rendering", "size", "lineHeight", "fallback"];

    /// <summary>Reads a record; a mistake is an error that gives the file and line.</summary>
    public static FontRecord Parse(string text, string file)
    {
        YamlNode? node;
        try
        {
            node = YamlText.Root(new StringReader(text), file);
        }
        catch (ContentException e)
        {
            // Rethrown as the one exception type that Fonts.Read catches around Parse.
            throw Mistake(file, e.Error.Line, e.Error.Message);
        }
        if (node is not YamlMappingNode root)
            throw Mistake(file, 1, "a font record is a map with the keys " + string.Join(", ", keys));

        string family = "", path = "";
        int face = 0;
        FontRendering? rendering = null;
        float? size = null, lineHeight = null;
        string[] fallback = [];
        foreach (var (keyNode, value) in root.Children)
        {
            // A key that is itself a list or map becomes "" and ends in the default case as
            // unknown.
            var key = (keyNode as YamlScalarNode)?.Value ?? "";
            var line = keyNode.Start.Line;
            switch (key)
            {
                case "kind":
                    break;
                case "family":
                    family = Scalar(value, file, key);
                    break;
                case "file":
                    path = Scalar(value, file, key);
                    break;
                case "face":
                    // The cast drops any fraction, so 1.7 gives face 1.
                    face = (int)Number(value, file, key);
                    break;
                case "rendering":
                    rendering = Enum.TryParse<FontRendering>(Scalar(value, file, key), ignoreCase: true, out var r)
                        ? r
                        : throw Mistake(file, value.Start.Line, "rendering is pixel or smooth");
                    break;
                case "size":
                    size = Number(value, file, key);
                    break;
                case "lineHeight":
                    lineHeight = Number(value, file, key);
                    break;
                case "fallback":
                    fallback = value is YamlSequenceNode list
                        ? list.Children.Select(n => Scalar(n, file, key)).ToArray()
                        : throw Mistake(file, value.Start.Line, "fallback is a list of font names, such as [unifont]");
                    break;
                default:
                    throw Mistake(file, line, $"'{key}' is not a key of a font record; they are {string.Join(", ", keys)}");
            }
        }
        if (family.Length == 0 && path.Length == 0)
            throw Mistake(file, 1, "a font record names its face by family or by file");
        if (rendering is null)
            throw Mistake(file, 1, "a font record says its rendering: pixel or smooth");
        // The pattern fails for null as well as 0, which Number lets through.
        if (size is not > 0f)
            throw Mistake(file, 1, "a font record gives its size in pixels, above 0");
        // Without a lineHeight, lines are as high as the size: size 16 gives 16.
        return new FontRecord(family, path, face, rendering.Value, size.Value, lineHeight ?? size.Value, fallback);
    }

    private static string Scalar(YamlNode node, string file, string key) =>
        node is YamlScalarNode { Value: { } text } ? text : throw Mistake(file, node.Start.Line, $"{key} takes a single value");

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine; NaN fails the comparison and is
    /// refused.
    /// </summary>
    private static float Number(YamlNode node, string file, string key) =>
        float.TryParse(Scalar(node, file, key), NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n >= 0f
            ? n
            : throw Mistake(file, node.Start.Line, $"{key} takes a number of 0 or more");

    /// <summary>
    /// Adds the full stop, so messages are passed without one.
    /// </summary>
    private static InvalidDataException Mistake(string file, long line, string message) => new($"{file} line {line}: {message}.");
}
