namespace Lamplight.Engine;

/// <summary>
/// The sound bundles the engine has loaded, and their delivery as asset packs. On a desktop the packs are
/// folders under one folder, each named after its bundle in lower case. A desktop is never on cellular data,
/// so nothing there waits for Wi-Fi; tests put the store on cellular data to play the wait.
/// </summary>
public static class AudioBundles
{
    private static readonly string[] ClipPatterns = ["*.wav", "*" + AudioClip.PackedExtension];

    private static readonly List<AudioBundle> loaded = [];
    private static readonly char[] NotInNames = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':'];
    private static readonly List<(AssetPackRequest Request, string BundleName)> heldForWifi = [];
    private static bool onCellularData;
    private static bool cellularAllowed;

    /// <summary>The folder that holds the asset packs; the program sets it from the content folder.</summary>
    public static string? PackFolder { get; set; }

    /// <summary>Every bundle retrieved so far, in the order they arrived.</summary>
    public static IReadOnlyList<AudioBundle> Loaded => loaded;

    /// <summary>
    /// Whether the store has only cellular data. Retrievals then wait for Wi-Fi until the player allows
    /// cellular downloads; turning it off lets the waiting ones go on.
    /// </summary>
    public static bool OnCellularData
    {
        get => onCellularData;
        set
        {
            onCellularData = value;
            if (!value)
                ReleaseHeld();
        }
    }

    /// <summary>The player's answer to the store's cellular-data question; yes unless a test answers it.</summary>
    public static Func<Task<bool>> AskForCellular { get; set; } = static () => Task.FromResult(true);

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
        if (onCellularData && !cellularAllowed)
        {
            request.Status = AssetPackStatus.WaitingForWifi;
            heldForWifi.Add((request, bundleName));
            return request;
        }
        Fetch(request, bundleName);
        return request;
    }

    /// <summary>
    /// Asks the player whether the store may download over cellular data; the answer is whether they agreed.
    /// On yes, the retrievals waiting for Wi-Fi go on.
    /// </summary>
    public static async Task<bool> ConfirmCellularDownloadAsync()
    {
        var agreed = await AskForCellular();
        if (agreed)
        {
            cellularAllowed = true;
            ReleaseHeld();
        }
        return agreed;
    }

    internal static void Reset()
    {
        loaded.Clear();
        heldForWifi.Clear();
        PackFolder = null;
        onCellularData = cellularAllowed = false;
        AskForCellular = static () => Task.FromResult(true);
    }

    private static void ReleaseHeld()
    {
        foreach (var (request, bundleName) in heldForWifi)
            Fetch(request, bundleName);
        heldForWifi.Clear();
    }

    private static void Fetch(AssetPackRequest request, string bundleName)
    {
        request.Status = AssetPackStatus.Retrieving;
        var root = PackFolder;
        request.Retrieval = Task.Run(() =>
        {
            var (files, error) = List(root, bundleName);
            MainThread.Post(() => Arrive(request, bundleName, root, files, error));
        });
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
            var files = new List<string>();
            foreach (var pattern in ClipPatterns)
                files.AddRange(Directory.GetFiles(folder, pattern));
            files.Sort(StringComparer.Ordinal);
            return ([.. files], AssetPackError.None);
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
