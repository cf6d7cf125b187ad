namespace Lamplight.Engine;

/// <summary>
/// The sound bundles the engine has loaded, and their delivery as asset packs. On a desktop the packs are
/// folders under one folder, each named after its bundle in lower case, and nothing waits for Wi-Fi.
/// </summary>
public static class AudioBundles
{
    private const string ClipPattern = "*.wav";

    private static readonly List<AudioBundle> loaded = [];
    private static readonly char[] NotInNames = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':'];

    /// <summary>The folder that holds the asset packs; the program sets it from the content folder.</summary>
    public static string? PackFolder { get; set; }

    /// <summary>Every bundle retrieved so far, in the order they arrived.</summary>
    public static IReadOnlyList<AudioBundle> Loaded => loaded;

    /// <summary>Asks for the bundle of an asset pack. The request is done in a later frame, with the bundle or an error.</summary>
    public static AssetPackRequest Retrieve(string name)
    {
        var request = new AssetPackRequest(name);
        var bundleName = name.ToLowerInvariant();
        var existing = Find(bundleName);
        if (existing is not null)
        {
            MainThread.Post(() => request.Complete(existing));
            return request;
        }
        if (bundleName.Length == 0 || bundleName is "." or ".." || bundleName.IndexOfAny(NotInNames) >= 0)
        {
            MainThread.Post(() => request.Fail(AssetPackError.InvalidName));
            return request;
        }
        request.Status = AssetPackStatus.Retrieving;
        var root = PackFolder;
        request.Retrieval = Task.Run(() =>
        {
            var (files, error) = List(root, bundleName);
            MainThread.Post(() => Arrive(request, bundleName, root, files, error));
        });
        return request;
    }

    /// <summary>
    /// Asks the player whether the store may download over cellular data; the answer is whether they agreed.
    /// A folder of packs needs no network, so here the answer is yes at once.
    /// </summary>
    public static Task<bool> ConfirmCellularDownloadAsync() => Task.FromResult(true);

    internal static void Reset()
    {
        loaded.Clear();
        PackFolder = null;
    }

    private static AudioBundle? Find(string bundleName)
    {
        foreach (var bundle in loaded)
        {
            if (bundle.Name == bundleName)
                return bundle;
        }
        return null;
    }

    private static (string[] Files, AssetPackError Error) List(string? root, string bundleName)
    {
        if (root is null)
            return ([], AssetPackError.NotFound);
        var folder = Path.Combine(root, bundleName);
        try
        {
            if (!Directory.Exists(folder))
                return ([], AssetPackError.NotFound);
            var files = Directory.GetFiles(folder, ClipPattern);
            Array.Sort(files, StringComparer.Ordinal);
            return (files, AssetPackError.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ([], AssetPackError.Unreadable);
        }
    }

    private static void Arrive(AssetPackRequest request, string bundleName, string? root, string[] files, AssetPackError error)
    {
        if (error != AssetPackError.None)
        {
            request.Fail(error);
            return;
        }
        // Two requests for one pack in flight at once still make one bundle.
        var bundle = Find(bundleName);
        if (bundle is null)
        {
            bundle = new AudioBundle(bundleName, Path.Combine(root!, bundleName), files);
            loaded.Add(bundle);
        }
        request.Complete(bundle);
    }
}
