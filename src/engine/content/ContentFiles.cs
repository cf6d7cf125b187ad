namespace Lamplight.Engine;

/// <summary>The loader of YAML content files: scenes and templates, data assets and the layer table.</summary>
internal static class ContentFiles
{
    private static readonly string[] builtInKinds = ["scene", "template", "asset", "layers"];
    /// <summary>
    /// The readers of the other kinds (such as "bindings"), each handed the file's full path and the name of
    /// the file below the content folder.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string, Asset>> kindLoaders = new(StringComparer.Ordinal)
    {
        [SpriteSheet.Kind] = SpriteSheet.Load,
        [Bindings.Kind] = Bindings.Load,
        [FontAsset.Kind] = static (_, file) => Fonts.Get(Path.GetFileNameWithoutExtension(file)),
    };

    public static Asset Load(string fullPath, string name)
    {
        var folder = Assets.ContentFolder;
        var file = folder?.FileOf(name) ?? Path.GetFileName(fullPath);
        var yaml = AssetPrefetch.Take<YamlFile>(name) ?? YamlFile.Parse(fullPath, file);
        return yaml.Kind switch
        {
            "scene" or "template" => ContentReader.ReadObjects(yaml),
            "asset" => ContentReader.ReadAsset(yaml),
            "layers" => LayerTable.Read(yaml),
            _ when kindLoaders.TryGetValue(yaml.Kind, out var load) => load(fullPath, file),
            _ => throw new ContentException(file, YamlFile.LineOf(yaml.Root), $"unknown kind '{yaml.Kind}'" +
                NearestName.Hint(yaml.Kind, [.. builtInKinds, .. kindLoaders.Keys])),
        };
    }
}
