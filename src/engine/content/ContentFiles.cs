namespace Lamplight.Engine;

/// <summary>The loader of YAML content files: scenes and templates, data assets and the layer table.</summary>
internal static class ContentFiles
{
    private static readonly string[] builtInKinds = ["scene", "template", "asset", "layers"];
    private static readonly Dictionary<string, Func<string, string, Asset>> kindLoaders = new(StringComparer.Ordinal)
    {
        [SpriteSheet.Kind] = SpriteSheet.Load,
        [Bindings.Kind] = Bindings.Load,
        [FontAsset.Kind] = static (_, file) => Fonts.Get(Path.GetFileNameWithoutExtension(file)),
    };

    /// <summary>
    /// Reads YAML files of another kind (such as "bindings") with a service's own reader, which is handed the
    /// file's full path and the name of the file below the content folder.
    /// </summary>
    public static void RegisterKind(string kind, Func<string, string, Asset> load) => kindLoaders[kind] = load;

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
