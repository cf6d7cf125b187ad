namespace Lamplight.Engine;

/// <summary>
/// The registry of assets by name. A name is the file's path below the content folder without extension, with
/// '/' ("art/hal/walk", "templates/MarkIcon", "data/places"). An asset is loaded on first use, by the loader of
/// its file's extension, and kept.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, Func<string, string, Asset>> loaders =
        new(StringComparer.OrdinalIgnoreCase)
        {
            [".yaml"] = ContentFiles.Load,
            [".csv"] = CsvTable.Load,
            [".png"] = Texture.Load,
            [".wav"] = AudioClip.FromFile,
            [".glsl"] = Shader.Load,
        };

    private static readonly Dictionary<string, Asset?> loaded = new(StringComparer.Ordinal);
    private static readonly HashSet<string> loading = new(StringComparer.Ordinal);
    private static ContentFolder? folder;

    /// <summary>The content folder in use, or null before one is opened.</summary>
    public static string? Folder => folder?.Root;

    internal static ContentFolder? ContentFolder => folder;

    /// <summary>Uses a content folder from now on; what was loaded from another is forgotten.</summary>
    public static void Open(string contentFolder)
    {
        loaded.Clear();
        loading.Clear();
        AssetPrefetch.Clear();
        DevicePictures.Reset();
        folder = new ContentFolder(contentFolder);
        Layers.Reset();
    }

    internal static bool HasLoader(string extension) => loaders.ContainsKey(extension);

    /// <summary>The asset of that name, loaded now if it is not yet; a missing or broken one is a content error.</summary>
    public static T? Load<T>(string name) where T : Asset => (T?)Load(name, typeof(T), reportMissing: true);

    /// <summary>As Load, but a name that no file has is no error: the answer is then null.</summary>
    public static T? Find<T>(string name) where T : Asset => (T?)Load(name, typeof(T), reportMissing: false);

    /// <summary>Whether a file holds the asset; for a part, such as "sheet#frame", whether its container's file is there.</summary>
    public static bool Exists(string name)
    {
        var hash = name.IndexOf('#');
        return folder?.FileOf(hash >= 0 ? name[..hash] : name) is not null;
    }

    internal static bool IsLoading(string name) => loading.Contains(name);

    internal static bool IsLoaded(string name) => loaded.ContainsKey(name);

    /// <summary>
    /// Begins reading the asset's file on worker threads, and the pictures, sounds and files it names, so that their
    /// loads later find them read; what no load took by the end of the next scene load is dropped. A scene entered
    /// before has the pictures it drew then read again, if their device copies went since.
    /// </summary>
    internal static void Prefetch(string name)
    {
        if (folder is null)
            return;
        if (!loaded.ContainsKey(name))
            AssetPrefetch.Start(name, folder, loaded.Keys);
        DevicePictures.ReadAhead(name);
    }

    internal static IEnumerable<string> Names => folder?.Files.Keys ?? [];

    /// <summary>The pictures of the loaded assets: each picture's own and each sprite sheet's.</summary>
    internal static IEnumerable<Texture> Pictures
    {
        get
        {
            foreach (var asset in loaded.Values)
            {
                if (asset is Texture picture)
                    yield return picture;
                else if (asset is SpriteSheet sheet)
                    yield return sheet.Texture;
            }
        }
    }

    /// <summary>The asset, or null after reporting why it cannot be had as that type.</summary>
    internal static Asset? Load(string name, Type type, bool reportMissing)
    {
        var hash = name.IndexOf('#');
        if (hash >= 0)
            return LoadPart(name[..hash], name[(hash + 1)..], type, reportMissing);
        if (!loaded.TryGetValue(name, out var asset))
        {
            if (loading.Contains(name))
            {
                ContentErrors.Report(folder!.FileOf(name)!, 0, "leads back to itself through the assets it names");
                return null;
            }
            var file = folder?.FileOf(name);
            if (file is null)
            {
                if (ContentFolder.CheckName(name) is { } reason)
                    ContentErrors.Report(name, 0, reason);
                else if (reportMissing)
                    ReportMissing(name);
                return null;
            }
            asset = LoadFile(name, file);
        }
        if (asset is null || type.IsInstanceOfType(asset))
            return asset;
        if (asset is IAssetParts parts && parts.Part("", type) is { } whole)
            return whole;
        ContentErrors.Report(folder!.FileOf(name)!, 0, $"is {Describe(asset.GetType())}, where {Describe(type)} is wanted");
        return null;
    }

    private static Asset? LoadPart(string name, string part, Type type, bool reportMissing)
    {
        var container = Load(name, typeof(Asset), reportMissing);
        if (container is null)
            return null;
        if (container is not IAssetParts parts)
        {
            ContentErrors.Report(folder!.FileOf(name)!, 0, $"has no parts, so '{name}#{part}' names nothing");
            return null;
        }
        var found = parts.Part(part, type);
        if (found is null)
            ContentErrors.Report(folder!.FileOf(name)!, 0,
                $"has no {Describe(type)} '{part}'{NearestName.Hint(part, parts.PartNames)}");
        return found;
    }

    private static Asset? LoadFile(string name, string file)
    {
        Asset? asset = null;
        var extension = Path.GetExtension(file);
        if (!loaders.TryGetValue(extension, out var load))
        {
            ContentErrors.Report(file, 0, $"no loader reads '{extension}' files");
        }
        else
        {
            loading.Add(name);
            try
            {
                asset = AssetPrefetch.Take<Asset>(name) ?? load(folder!.FullPath(file), name);
                asset.Name = name;
            }
            catch (ContentException e)
            {
                ContentErrors.Report(e.Error);
            }
            // A loader belongs to another service and may fail in its own way; a bad file must not stop the game.
            catch (Exception e)
            {
                ContentErrors.Report(file, 0, e.Message);
            }
            finally
            {
                loading.Remove(name);
            }
        }
        // A file that failed is not read again, so its errors are told once.
        loaded[name] = asset;
        return asset;
    }

    private static void ReportMissing(string name)
    {
        if (folder is null)
            ContentErrors.Report(name, 0, "no content folder is open");
        else
            ContentErrors.Report(name, 0, $"there is no asset '{name}'{NearestName.Hint(name, Names)}");
    }

    internal static string Describe(Type type) =>
        typeof(Template).IsAssignableFrom(type) ? "a template" : type == typeof(Asset) ? "an asset" : $"a {type.Name}";

    /// <summary>
    /// Forgets every loaded asset, as a fresh engine has none; the folder stays open, as it is chosen before the
    /// engine starts, and the loaders stay, as they belong to code.
    /// </summary>
    internal static void Reset()
    {
        loaded.Clear();
        loading.Clear();
        AssetPrefetch.Clear();
        DevicePictures.Reset();
        Layers.Reset();
    }
}
