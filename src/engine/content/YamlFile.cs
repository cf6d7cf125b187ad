using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

/// <summary>A parsed content file: its top mapping, the file's name below the content folder, and its kind.</summary>
internal sealed class YamlFile
{
    private YamlFile(string file, YamlMappingNode root, string kind)
    {
        File = file;
        Root = root;
        Kind = kind;
    }

    public string File { get; }

    public YamlMappingNode Root { get; }

    /// <summary>What the file holds: "scene", "template", "asset" or "layers".</summary>
    public string Kind { get; }

    public static YamlFile Parse(string fullPath, string file)
    {
        YamlNode? node;
        using (var reader = new StreamReader(fullPath))
            node = YamlText.Root(reader, file);
        if (node is not YamlMappingNode root)
            throw new ContentException(file, 1, "a content file is a mapping that starts with its kind");
        if (!root.Children.TryGetValue(new YamlScalarNode("kind"), out var kindNode) || kindNode is not YamlScalarNode kind)
            throw new ContentException(file, 1, "the file does not say its kind (kind: scene, template, asset or layers)");
        return new YamlFile(file, root, kind.Value ?? "");
    }

    public ContentSpot SpotOf(YamlNode node) => new(File, LineOf(node));

    public void Report(YamlNode node, string message) => ContentErrors.Report(File, LineOf(node), message);

    public static int LineOf(YamlNode node) => (int)node.Start.Line;

    /// <summary>The text of a plain or quoted scalar, or null when the node is no scalar.</summary>
    public static string? Text(YamlNode node) => node is YamlScalarNode scalar ? scalar.Value ?? "" : null;

    /// <summary>Whether a node is left empty: nothing, "~" or "null", unquoted.</summary>
    public static bool IsEmpty(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any } scalar &&
        (string.IsNullOrEmpty(scalar.Value) || scalar.Value is "~" or "null");

    // The parser's messages repeat the position, which the error gives already.
}
