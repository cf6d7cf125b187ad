namespace Lamplight.Engine;

/// <summary>
/// Opens a content folder for the game: assets load from it, and scene paths name its scene files. A scene path
/// is the file's path below scenes/ without extension, with or without a leading "Scenes/":
/// "Scenes/LaunchScene" and "LaunchScene" both name scenes/LaunchScene.yaml.
/// </summary>
public static class Content
{
    public const string FolderName = "content";
    private const string ScenePrefix = "Scenes/";
    private const string SceneFolder = "scenes/";

    /// <summary>Loads assets and scenes from the folder from now on.</summary>
    public static void Use(string folder)
    {
        Assets.Open(folder);
        Scenes.TemplateSource = FindScene;
    }

    /// <summary>The asset name of the scene file a scene path names.</summary>
    public static string SceneAssetName(string scenePath) =>
        SceneFolder + (scenePath.StartsWith(ScenePrefix, StringComparison.Ordinal)
            ? scenePath[ScenePrefix.Length..]
            : scenePath);

    /// <summary>Whether a scene of that path can be loaded; a scene file not read yet is not read for the answer.</summary>
    public static bool HasScene(string scenePath)
    {
        var name = SceneAssetName(scenePath);
        if (Assets.ContentFolder?.FileOf(name) is { } file && !Assets.IsLoaded(name))
            return file.EndsWith(".yaml", StringComparison.OrdinalIgnoreCase);
        return Scenes.TemplateSource?.Invoke(scenePath) is not null;
    }

    /// <summary>
    /// Begins reading the scene's file, and the pictures, sounds and files it names, on worker threads, so that
    /// its load a few frames later spends its time making the objects.
    /// </summary>
    public static void Prepare(string scenePath) => Assets.Prefetch(SceneAssetName(scenePath));

    private static Template? FindScene(string scenePath)
    {
        var name = SceneAssetName(scenePath);
        var template = Assets.Find<Template>(name);
        if (template is FileTemplate { IsScene: false } file)
        {
            ContentErrors.Report(file.File, 1, $"'{scenePath}' names a template file, not a scene");
            return null;
        }
        return template;
    }
}
