namespace Lamplight.Engine;

/// <summary>The loader of YAML content files: scenes and templates, data assets and the layer table.</summary>
internal static class ContentFiles
{
    private static readonly string[] kinds = ["scene", "template", "asset", "layers"];

    public static Asset Load(string fullPath, string name)
    {
        var folder = Assets.ContentFolder;
        var file = folder?.FileOf(name) ?? Path.GetFileName(fullPath);
        var yaml = YamlFile.Parse(fullPath, file);
        return yaml.Kind switch
        {
            "scene" or "template" => ContentReader.ReadObjects(yaml),
            "asset" => ContentReader.ReadAsset(yaml),
            "layers" => LayerTable.Read(yaml),
            _ => throw new ContentException(file, YamlFile.LineOf(yaml.Root), $"unknown kind '{yaml.Kind}'" +
                                                                            NearestName.Hint(yaml.Kind, kinds)),
        };
    }
}
