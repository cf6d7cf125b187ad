using System.Collections;

namespace Lamplight.Game;

// Fetching a bundle from the store's asset packs, which may hold the download back until Wi-Fi or the player's consent.
public sealed partial class AudioResourceList
{
    /// <summary>The bundle of the asset pack of that name, or none after logging the store's error.</summary>
    public static async Task<AudioBundle?> LoadAudioFromAssetPackAsync(string bundleName)
    {
        Log.Info("Start");
        var request = AudioBundles.Retrieve(bundleName);
        while (true)
        {
            if (request.IsDone)
                return Finish(request);
            if (request.Status == AssetPackStatus.WaitingForWifi)
            {
                await AudioBundles.ConfirmCellularDownloadAsync();
                while (request.Status == AssetPackStatus.WaitingForWifi)
                    await MainThread.NextFrame();
            }
            await MainThread.NextFrame();
        }
    }

    /// <summary>The same fetch as a routine, which hands the bundle to the callback; on an error it only logs.</summary>
    public static IEnumerator LoadAudioFromAssetPackRoutine(string bundleName, Action<AudioBundle> callback)
    {
        Log.Info("Start");
        var request = AudioBundles.Retrieve(bundleName);
        while (!request.IsDone)
        {
            if (request.Status == AssetPackStatus.WaitingForWifi)
            {
                yield return Wait.For(AudioBundles.ConfirmCellularDownloadAsync());
                while (request.Status == AssetPackStatus.WaitingForWifi)
                    yield return null;
            }
            yield return null;
        }
        if (Finish(request) is { } bundle)
            callback(bundle);
    }

    private static AudioBundle? Finish(AssetPackRequest request)
    {
        if (request.Error != AssetPackError.None)
        {
            Log.Error("Error: " + request.Error);
            return null;
        }
        Log.Info("End");
        return request.Bundle;
    }
}
