namespace Lamplight.Game;

/// <summary>
/// The registry of the sound bundles: preloads the listed ones at launch, fetching each from the store's asset
/// packs when the engine has not loaded it yet, and finds the music's stem clips by name afterwards.
/// </summary>
public sealed partial class AudioResourceList : FCSingletonScriptlet<AudioResourceList>
{
    /// <summary>Where the packs are, below the content folder: the baker's sounds of the bundle folders.</summary>
    public const string PackFolder = "baked/sound/bundles";

    /// <summary>How long the preload waits after its last bundle, in seconds of game time.</summary>
    public const float SettleSeconds = 3f;

    public List<string> preloadedBundleNames = [];

    /// <summary>One list for each registered bundle, in the order of registration, holding its clips in order.</summary>
    public List<List<LoadedClip>> loadedBundles = [];

    public override void FCAwake()
    {
        if (AudioBundles.PackFolder is null && Assets.Folder is { } content)
            AudioBundles.PackFolder = System.IO.Path.Combine(content, PackFolder);
    }

    /// <summary>Loads every listed bundle, strictly one after another, then waits a moment; a failed one does not stop it.</summary>
    public async Task PreloadAsync()
    {
        foreach (var name in preloadedBundleNames)
            await LoadBundleAsync(name);
        await MainThread.Delay(SettleSeconds);
    }

    /// <summary>The bundle registered under the name, or the loaded or retrieved one, registered now; none when it fails.</summary>
    public async Task<AudioBundle?> LoadBundleAsync(string bundleName)
    {
        if (GetBundle(bundleName) is { } registered)
            return registered;
        var bundle = GetLoadedBundle(bundleName);
        if (bundle is not null)
        {
            if (onLog)
                Log.Info("Found loaded bundle. Skip load: " + bundleName, this);
        }
        else
        {
            if (onLog)
                Log.Info("LoadAsync... " + bundleName, this);
            bundle = await LoadAudioFromAssetPackAsync(bundleName);
        }
        if (bundle is null)
        {
            if (onLog)
                Log.Error("Load Fails", this);
            return null;
        }
        var clips = await LoadAllAssetsAsync(bundle);
        var entries = new List<LoadedClip>(clips.Count);
        foreach (var clip in clips)
            entries.Add(new LoadedClip { clip = clip, bundle = bundle });
        loadedBundles.Add(entries);
        return bundle;
    }

    /// <summary>Every clip of the bundle, in its order, checking once a frame until they are read.</summary>
    public static async Task<List<AudioClip>> LoadAllAssetsAsync(AudioBundle bundle)
    {
        var loading = bundle.LoadClipsAsync();
        while (!loading.IsCompleted)
            await MainThread.NextFrame();
        return [.. await loading];
    }

    /// <summary>The bundle of the first registered list that holds a clip and whose bundle has exactly that name.</summary>
    public AudioBundle? GetBundle(string name)
    {
        foreach (var entries in loadedBundles)
        {
            if (entries.Count > 0 && entries[0].bundle?.Name == name)
                return entries[0].bundle;
        }
        return null;
    }

    /// <summary>The first bundle the engine holds whose name is this name in lower case.</summary>
    public static AudioBundle? GetLoadedBundle(string name)
    {
        var lower = name.ToLowerInvariant();
        foreach (var bundle in AudioBundles.Loaded)
        {
            if (bundle.Name == lower)
                return bundle;
        }
        return null;
    }

    /// <summary>The first registered clip of that name, over the bundles in order.</summary>
    public AudioClip? GetClip(string clipName)
    {
        foreach (var entries in loadedBundles)
        {
            foreach (var entry in entries)
            {
                if (entry.clip?.Name == clipName)
                    return entry.clip;
            }
        }
        return null;
    }

    /// <summary>A clip of a registered bundle, and the bundle it came from.</summary>
    public sealed class LoadedClip
    {
        public AudioClip? clip;
        public AudioBundle? bundle;
    }
}
