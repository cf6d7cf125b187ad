namespace Lamplight.Engine;

/// <summary>
/// Loads everything in a content folder without a window, building each scene and template once, and lists every
/// error found: in YAML and CSV files, and in pictures, sounds and shaders where their loaders are registered.
/// </summary>
public static class ContentCheck
{
    /// <summary>
    /// Every error in the folder; the folder stays open for the game afterwards. Each asset is handed to
    /// <paramref name="inspect"/> once it is loaded, a template with the objects it built, so that what the game
    /// knows of its own content can be checked in the same pass.
    /// </summary>
    public static IReadOnlyList<ContentError> Run(string contentFolder, Action<BuiltAsset>? inspect = null)
    {
        var errors = new List<ContentError>();
        using (ContentErrors.Collect(errors))
        {
            Content.Use(contentFolder);
            var folder = Assets.ContentFolder!;
            if (!Directory.Exists(folder.Root))
            {
                errors.Add(new ContentError(folder.Root, 0, "there is no content folder here"));
                return errors;
            }
            errors.AddRange(folder.Clashes);
            var names = new List<string>(folder.Files.Keys);
            names.Sort(StringComparer.Ordinal);
            foreach (var name in names)
            {
                if (!Assets.HasLoader(Path.GetExtension(folder.Files[name])))
                    continue;
                // A build finds what only building shows, such as an asset of the wrong kind behind a name.
                var asset = Assets.Find<Asset>(name);
                List<SceneObject> roots = asset is FileTemplate template ? Lifecycle.Build(template) : [];
                if (asset is not null)
                    inspect?.Invoke(new BuiltAsset(name, folder.FileOf(name)!, asset, roots));
            }
        }
        errors.Sort(static (a, b) =>
            string.CompareOrdinal(a.File, b.File) is var byFile and not 0 ? byFile : a.Line.CompareTo(b.Line));
        return errors;
    }
}
